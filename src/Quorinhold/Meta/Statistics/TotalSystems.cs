using Quorinhold.Hokm.Rules;

namespace Quorinhold.Meta.Statistics;

/// <summary>Counts a match that was searched for. Offline matches are in none of the totals.</summary>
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
/// The share of finished matches that were won. Offline matches are in none of the totals, but their wins and losses
/// count, so the share is taken of the matches that wins and losses count.
/// </summary>
sealed class SetWinRatioSystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.GameWon.Added(), CoreMatcher.GameLoss.Added())
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        if (contexts.core is { hasGameWon: true, hasGameLoss: true } core
            && core.gameWon.value + core.gameLoss.value is > 0 and var finished)
            core.ReplaceWinRatio((int)(core.gameWon.value * 100L / finished));
    }
}
