/*
 * Describes a currency and tells whether the player can pay with it. It stores no balance:
 * quantity asks the wallet on each read, and VerifyCost compares that with the cost. Where the
 * base class compares references, two currencies are equal when their keys are.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane;

public enum CurrencyType { Soft, Hard }

public sealed class Currency : TradableDefinition, IQuantifiable, IEquatable<Currency>
{
    internal Currency(CurrencyType type, long maximumBalance) =>
        (this.type, this.maximumBalance) = (type, maximumBalance);

    public CurrencyType type { get; }

    /// <summary>Zero means no maximum.</summary>
    public long maximumBalance { get; }

    /// <summary>The wallet's balance of this currency.</summary>
    public long quantity => OrvaneSdk.wallet.Get(this);

    public override bool VerifyCost(long cost, [NotNullWhen(false)] out Exception? exception)
    {
        // A balance equal to the cost is enough: with 100 held, a cost of 100 gives null and 101
        // gives the exception.
        exception = quantity < cost ? new NotEnoughBalanceException(key, cost, quantity) : null;
        return exception is null;
    }

    public bool Equals(Currency? other) => key == other?.key;

    public override bool Equals(object? obj) => Equals(obj as Currency);

    public override int GetHashCode() => key.GetHashCode();

    public override string ToString() => $"[{nameof(Currency)} {key} ({type})]";

    /// <summary>The highest balance allowed.</summary>
    internal long Ceiling => maximumBalance > 0 ? maximumBalance : long.MaxValue;
}
