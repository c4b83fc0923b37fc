using Quorinhold.Economy;
using Quorinhold.Meta.Shop;
using Quorinhold.Scenes.Economy;

namespace Quorinhold.Scenes.Shop;

/// <summary>The card game's counters, whose plus buttons lead to the packs that are sold for money.</summary>
static class Wallets
{
    /// <summary>Asks for the pack shop. Its value is the key of the currency that the player is after.</summary>
    public static readonly SignalId ShowPacks = new("Stores", "ShowPacks");

    extension(INode parent)
    {
        public void Wallet()
        {
            var coins = parent.CurrencyPill("Coins", ZYVConstant.Currencies.coin.key, GetCoins).Label;
            coins.Owner.Add(new CoinView { Text = coins });
            parent.GemPurse();
        }

        public void GemPurse()
        {
            var gems = parent.CurrencyPill("Gems", ZYVConstant.Currencies.gem.key, GetGems).Label;
            gems.Owner.Add(new GemView { Text = gems });
        }
    }

    public static void GetCoins() => Signals.Send(ShowPacks, ZYVConstant.Currencies.coin.key);

    public static void GetGems() => Signals.Send(ShowPacks, ZYVConstant.Currencies.gem.key);
}
