using Quorinhold.Economy;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Economy;

/// <summary>How a counter follows its balance.</summary>
enum CounterKind
{
    /// <summary>Every change at once, large balances abbreviated.</summary>
    Simple,

    /// <summary>Every change at once, in full digits: for the crossword, where single coins matter.</summary>
    Exact,

    /// <summary>Gains count up as coins land. Only where every gain comes with a flight.</summary>
    Progressive,
}

/// <summary>The coin and gem counters, for any screen of any scene. They are named "Coins" and "Gems".</summary>
static class BalanceCounters
{
    extension(INode parent)
    {
        public CounterPill CoinCounter(Action? onPlus = null, CounterKind kind = CounterKind.Simple) =>
            parent.BalanceCounter("Coins", ZYVConstant.Currencies.coin.key, onPlus, kind);

        public CounterPill GemCounter(Action? onPlus = null, CounterKind kind = CounterKind.Simple) =>
            parent.BalanceCounter("Gems", ZYVConstant.Currencies.gem.key, onPlus, kind);

        /// <summary>A counter that its currency flies to, with no view yet to fill it.</summary>
        public CounterPill CurrencyPill(string name, string currency, Action? onPlus)
        {
            var counter = parent.Counter(name, $"art/currency/{currency}", onPlus);
            counter.Icon.Owner.Add(new CoinFlight.Landing(currency));
            return counter;
        }

        CounterPill BalanceCounter(string name, string currency, Action? onPlus, CounterKind kind)
        {
            var counter = parent.CurrencyPill(name, currency, onPlus);
            counter.Label.Owner.Add<CurrencyView>(kind switch
            {
                CounterKind.Exact => new QuorinholdSimpleCurrencyView { currencyName = currency },
                CounterKind.Progressive => new ProgressiveCurrencyView { currencyName = currency },
                _ => new SimpleCurrencyView { currencyName = currency },
            });
            return counter;
        }
    }
}
