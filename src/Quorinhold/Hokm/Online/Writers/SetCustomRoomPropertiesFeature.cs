/*
 * Registers the writers of the room's keys in the order in which they run. They do not call one
 * another, so this list and their triggers are what coordinate them. Several share a trigger, and
 * for these the position here decides which write comes first. Check what a writer's IsDue and
 * Publish read before moving it.
 */
using Quorinhold.Hokm.Online.Interruptions;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>
/// Publishes what the match logic decided in this run. A change takes effect when its key comes back.
/// </summary>
sealed class SetCustomRoomPropertiesFeature : Feature
{
    public SetCustomRoomPropertiesFeature(Contexts contexts) : base("SetCustomRoomPropertiesFeature")
    {
        Add(new SetBotPlayerWhenUserIdIsBotBeforeStartRoomPropertiesSystem(contexts));
        Add(new SetStartRoomPropertySystem(contexts));
        Add(new SetTeamsRoomPropertySystem(contexts));
        Add(new SetFirstCardStateRoomPropertieSystem(contexts));
        Add(new SetHakemRoomPropertiesSystem(contexts));
        Add(new SetHokmRoomPropertiesSystem(contexts));
        Add(new SetFirstTurnRoomPropertiesSystem(contexts));
        Add(new SetNoneZamineRoomPropertiesSystem(contexts));
        Add(new SetZamineRoomPropertiesSystem(contexts));
        // Shares its trigger with the trump writer above, so the trump is written before the order
        // to deal.
        Add(new SetDealOrderRoomPropertiesSystem(contexts));
        Add(new SetHand1StateDealRoomPropertiesSystem(contexts));
        Add(new SetHand2StateDealRoomPropertiesSystem(contexts));
        Add(new SetHand3StateDealRoomPropertiesSystem(contexts));
        Add(new SetHand4StateDealRoomPropertiesSystem(contexts));
        Add(new SetDealingDeckStateRoomPropertiesSystem(contexts));
        // Must stay ahead of the ground writer. Both refuse to act while a write to the seat's
        // place is pending, so in the other order the card would be laid but remain in the hand's
        // list.
        Add(new SetHandCardsAfterSendCardFromHandToGroundRoomPropertiesSystem(contexts));
        Add(new SetGroundCardsAfterSendCardFromHandToGroundRoomPropertiesSystem(contexts));
        // Clearing the table first does not cost the next writer its trick: that one collects the
        // cards from the entities in the ground pile, not from the ground keys.
        Add(new setGroundForPlayersOutRoomPropertiesSystem(contexts));
        Add(new setOutForPlayersOutRoomPropertiesSystem(contexts));
        Add(new SetTurnRoomPropertiesSystem(contexts));
        Add(new SetTurnCounterRoomPropertiesSystem(contexts));
        Add(new SetTimeOfStartTurnRoomPropertiesSystem(contexts));
        // Writes the same three keys as the turn writers above, but with the trick's winner and a
        // counter of 1.
        Add(new SetTurnForNewSetRoomPropertiesSystem(contexts));
        Add(new SetEachTeamSetScoreRoomPropertiesSystem(contexts));
        Add(new SetTotalSetRoomPropertiesSystem(contexts));
        Add(new SetFirstTeamWonRoundsRoomPropertiesSystem(contexts));
        Add(new SetSecondTeamWonRoundsRoomPropertiesSystem(contexts));
        // This writer and the next wait for the trick count, not the trick. A team on 6 tricks has
        // 7 written by the score writer above, and they find a winner only once the score reads 7.
        Add(new SetTotalRoundsRoomPropertiesSystem(contexts));
        Add(new SetNewNextHakemRoomPropertiesSystem(contexts));
        Add(new SetQuitedPlayerRoomPropertiesSystem(contexts));
        Add(new SetDisconnectedPlayerAfterPlayerLeftRoomRoomPropertiesSystem(contexts));
        Add(new SetDisconnectedPlayerAfterJoinRoomRoomPropertiesSystem(contexts));
        Add(new SetDisconnectedPlayerAfterMyTurnRoomRoomPropertiesSystem(contexts));
        Add(new SetBotPlayerWhenUserIdIsBotAfterStartRoomPropertiesSystem(contexts));
        Add(new SetEndMatchRoomPropertiesSystem(contexts));
        Add(new CatchUpWithRoomSystem(contexts));
        Add(new FalseReconnect(contexts));
    }
}
