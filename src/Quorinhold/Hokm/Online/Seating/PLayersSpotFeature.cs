/*
 * Registers the seating systems in the order in which one's output feeds the next. A seated spot
 * gives its entity a player, the player is then marked as self or bot, and the room's flags may
 * later change the bot mark.
 */
using Quorinhold.Hokm.Online.Readers;

namespace Quorinhold.Hokm.Online.Seating;

/// <summary>Turns seat requests into player entities, and keeps track of which of them bots play.</summary>
sealed class PLayersSpotFeature : Feature
{
    public PLayersSpotFeature(Contexts contexts) : base("PLayersSpotFeature")
    {
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot1System(contexts));
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot2System(contexts));
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot3System(contexts));
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot4System(contexts));
        Add(new CreateComponentForLocalPlayerSpot1System(contexts));
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot1InHalalModeSystem(contexts));
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot2InHalalModeSystem(contexts));
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot3InHalalModeSystem(contexts));
        Add(new CreateComponentFromPlayerPropertiesPlayerSpot4InHalalModeSystem(contexts));
        // Must precede the self and bot systems: they react to the Player component that this one
        // sets, and so can do their work in the same pass.
        Add(new AddPlayerPlayerAfterAddSpotSystem(contexts));
        Add(new AddSelfPlayerSystem(contexts));
        Add(new AddBotPlayerSystem(contexts));
        Add(new AddPlayerViewToPlayerAfterAddSpotSystem(contexts));
        Add(new ReplaceBotWithLeftPLayerSystem(contexts));
        // Runs after the self mark is set, because it reads isSelf to keep the local player from
        // becoming a bot.
        Add(new DicPlayersBotHandlingSystem(contexts));
        Add(new SetBotPLayersRorRoomPropertiesSystem(contexts));
        Add(new ClearSpotInMatchFoundSystem(contexts));
    }
}
