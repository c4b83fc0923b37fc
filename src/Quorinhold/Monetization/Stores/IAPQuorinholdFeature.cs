using Orvane;
using Quorinhold.App.Registry;
using Quorinhold.Crossword.Board;
using Quorinhold.Economy;
using Quorinhold.Meta.Rewards;

namespace Quorinhold.Monetization.Stores;

/// <summary>The keys of the twelve packs that are sold for money.</summary>
static class CrosswordPacks
{
    public static IReadOnlyList<string> Coins { get; } = Sizes("coin");

    public static IReadOnlyList<string> Gems { get; } = Sizes("gem");

    static string[] Sizes(string currency) =>
        [.. Enumerable.Range(1, 6).Select(size => $"irvelmorcrossword_{currency}{size}")];
}

sealed class IAPQuorinholdFeature : Feature
{
    public IAPQuorinholdFeature(Contexts contexts) : base("IAPQuorinholdFeature") =>
        Add(new IncreaseQuorinholdCoinWithSuccessIAPSystem(contexts));
}

/// <summary>Shows what a bought pack held. It grants nothing: the transaction has paid already.</summary>
static class PackReward
{
    public static void Show(BaseTransaction pack)
    {
        if (CrosswordPacks.Coins.Contains(pack.key) || CrosswordPacks.Gems.Contains(pack.key))
            VelmorApp.Services.Require<IZYVRewardView>().ShowReward(pack, "Icon", ChestSpineType.None);
    }

    /// <summary>
    /// A board runs no system tree, so the popup that the menu's system shows for a pack is asked for here, and a
    /// pack bought on a board is confirmed as one bought in the menus.
    /// </summary>
    public static void ShowOnBoard(BaseTransaction pack)
    {
        if (BoardManager.Instance is not null)
            Show(pack);
    }
}

sealed class IncreaseQuorinholdCoinWithSuccessIAPSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.OnIAPTransactionPurchaseSuccess)
{
    protected override void Execute(FoundationEntity entity) => PackReward.Show(entity.onIAPTransactionPurchaseSuccess.value);
}
