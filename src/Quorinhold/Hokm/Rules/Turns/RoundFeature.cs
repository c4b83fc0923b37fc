using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Online.Writers;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Rules.Turns;

/// <summary>
/// Follows who is winning the trick, has a full one collected, and starts the wait for the next round.
/// </summary>
sealed class RoundFeature : Feature
{
    public RoundFeature(Contexts contexts) : base("RoundFeature")
    {
        Add(new CalculateEachStepOfSetMaxScorePlayerSystem(contexts));
        Add(new GroundCardViewForMaxScoreSystem(contexts));
        Add(new CollectCardsInEndOfSetSystem(contexts));
        Add(new NewRoundSystem(contexts));
    }
}

/// <summary>A trump beats the led suit, which beats the others; within a suit the higher rank wins.</summary>
sealed class CalculateEachStepOfSetMaxScorePlayerSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.GroundPileState)
{
    const int LedSuitBonus = 15;
    const int TrumpBonus = 30;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Game.CardsOnTable.OrderBy(card => card.Seat).MaxBy(Strength) is { } best)
            Core.ReplaceMaxScorePlayer(best.Seat);
    }

    int Strength(GameEntity card) =>
        card.rank.value + (card.Suit == Game.LedSuit ? LedSuitBonus : card.Suit == Game.TrumpSuit ? TrumpBonus : 0);
}

/// <summary>Leaves only the winning card bright.</summary>
sealed class GroundCardViewForMaxScoreSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.MaxScorePlayer)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        foreach (var card in Game.CardsOnTable) card.isEnableDarkSkin = card.Seat != Core.maxScorePlayer.value;
    }
}

sealed class CollectCardsInEndOfSetSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.MaxScorePlayer)
{
    protected override bool Applies(CoreEntity entity) => Game.PlaceInTrick == Seats.Count;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        var trick = Game.CardsOnTable;
        Game.topCardEntity?.isTopCard = false;
        trick.FirstOrDefault(card => card.Seat == Core.maxScorePlayer.value)?.isTopCard = true;
        if (trick.Count == Seats.Count) Game.isPhotonMessagePlayerDeck = true;
    }
}

/// <summary>
/// The points of a round arrive before its count, so a round that decided the match is known as such here.
/// </summary>
sealed class NewRoundSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.TotalRound)
{
    protected override bool Applies(CoreEntity entity) =>
        entity.totalRound.value != 0 && RoundRules.Winner(Core) is not null
        && !Core.isCreateEndRound && !Game.isEndRound;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        Core.isResetTimer = true;
        Core.resetTimerEntity?.ReplaceCoreTimer(0);
    }
}
