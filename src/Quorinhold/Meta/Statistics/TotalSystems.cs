using Quorinhold.Hokm.Rules;

namespace Quorinhold.Meta.Statistics;

/// <summary>Counts a match when its first round starts, in the total of its kind and in the total of all matches.</summary>
abstract class TotalGameSystem(Contexts contexts, bool asMaster, OncePerMatch once)
    : MatchEntrySystem(contexts, asMaster, once)
{
    protected virtual void CountKind() => Core.ReplaceTotalGameOnline(Core.totalGameOnline.value + 1);

    protected sealed override void Enter()
    {
        Core.ReplaceTotalGames(Core.totalGames.value + 1);
        CountKind();
    }
}

sealed class SetTotalGameMasterClientSystem(Contexts contexts, OncePerMatch once)
    : TotalGameSystem(contexts, asMaster: true, once)
{
    protected override bool Serves => base.Serves && !Core.isFakeOnline;
}

sealed class SetTotalGameClientSystem(Contexts contexts, OncePerMatch once)
    : TotalGameSystem(contexts, asMaster: false, once);

sealed class SetّTotalFakeGameMasterClientSystem(Contexts contexts, OncePerMatch once)
    : TotalGameSystem(contexts, asMaster: true, once)
{
    protected override bool Serves => base.Serves && Core.isFakeOnline;

    protected override void CountKind() => Core.ReplaceTotalGameFakeOnline(Core.totalGameFakeOnline.value + 1);
}

/// <summary>
/// Counts an offline match among all matches played, so that every match that can be won or lost is in the total that
/// the win rate is taken of. The stored offline total is left as it was.
/// </summary>
sealed class SetTotalOfflineGameSystem(Contexts contexts, OncePerMatch once)
    : TotalGameSystem(contexts, asMaster: true, once)
{
    protected override bool Serves => Core.isOfflineGame;

    protected override void CountKind() { }
}

/// <summary>
/// The share of the matches played that were won. A match given up before its end counts as played and not won. Wins
/// of offline matches that older versions left out of the total cannot lift the share above the whole.
/// </summary>
sealed class SetWinRatioSystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.TotalGames.Added(), CoreMatcher.GameWon.Added())
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        if (contexts.core is { hasGameWon: true, hasTotalGames: true, totalGames.value: > 0 and var played } core)
            core.ReplaceWinRatio((int)(Math.Min(core.gameWon.value, played) * 100L / played));
    }
}
