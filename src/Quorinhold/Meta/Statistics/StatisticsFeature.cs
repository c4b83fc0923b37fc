using Quorinhold.Hokm.Rules;

namespace Quorinhold.Meta.Statistics;

/// <summary>
/// Counts matches when they start and when they end. Loading and saving the counts is the store's job.
/// </summary>
sealed class StatisticsFeature : Feature
{
    public StatisticsFeature(Contexts contexts) : base("StatisticsFeature")
    {
        var counted = new OncePerMatch("totals");
        Add(new SetGameWonorLossSystem(contexts));
        Add(new SetWinStreakSystem(contexts));
        Add(new SetWinRatioSystem(contexts));
        Add(new SetTotalGameMasterClientSystem(contexts, counted));
        Add(new SetTotalGameClientSystem(contexts, counted));
        Add(new SetّTotalFakeGameMasterClientSystem(contexts, counted));
        Add(new SetTotalOfflineGameSystem(contexts, counted));
        Add(new SetOnlineStreaksSystem(contexts));
        Add(new SetOfflineStreaksSystem(contexts));
    }
}
