using Quorinhold.Economy;
using Quorinhold.Meta.Shop;
using Quorinhold.Scenes.Economy;
using Quorinhold.Scenes.Stores;

namespace Quorinhold.Scenes.Shop;

/// <summary>The card game's counters, whose plus buttons lead to the packs that are sold for money.</summary>
static class Wallets
{
    extension(INode parent)
    {
        public void Wallet()
        {
            var coins = parent.CurrencyPill("Coins", ZYVConstant.Currencies.coin.key, PackShop.OpenCoins).Label;
            coins.Owner.Add(new CoinView { Text = coins });
            parent.GemPurse();
        }

        public void GemPurse()
        {
            var gems = parent.CurrencyPill("Gems", ZYVConstant.Currencies.gem.key, PackShop.OpenGems).Label;
            gems.Owner.Add(new GemView { Text = gems });
        }
    }
}
