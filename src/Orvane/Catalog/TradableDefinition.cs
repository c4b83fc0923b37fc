using System.Diagnostics.CodeAnalysis;

namespace Orvane;

/// <summary>Something that can be a cost or a payout.</summary>
public abstract class TradableDefinition : CatalogItem
{
    private protected TradableDefinition() { }

    /// <summary>Whether the player holds that much; when not, the exception tells how much is there.</summary>
    public abstract bool VerifyCost(long cost, [NotNullWhen(false)] out Exception? exception);
}

/// <summary>Something of which the player holds an amount.</summary>
public interface IQuantifiable
{
    long quantity { get; }
}
