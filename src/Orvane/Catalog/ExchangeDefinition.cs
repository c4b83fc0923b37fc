namespace Orvane;

/// <summary>An amount of a currency or of an item definition.</summary>
public readonly record struct ExchangeDefinition(TradableDefinition tradableDefinition, long amount)
{
    public bool Equals(ExchangeDefinition other) =>
        ReferenceEquals(tradableDefinition, other.tradableDefinition) && amount == other.amount;

    public override int GetHashCode() =>
        unchecked(((tradableDefinition?.GetHashCode() ?? 0) * 397) ^ amount.GetHashCode());
}

/// <summary>The costs or the payout of a transaction. A definition may appear twice; each entry stands alone.</summary>
public sealed class TransactionExchangeDefinition
{
    internal static readonly TransactionExchangeDefinition Empty = new([]);

    internal TransactionExchangeDefinition(IEnumerable<ExchangeDefinition> entries) => exchanges = [.. entries];

    public IReadOnlyList<ExchangeDefinition> exchanges { get; }

    public int GetExchanges(ICollection<ExchangeDefinition>? target = null, bool clearTarget = true) =>
        exchanges.Into(target, clearTarget);

    public ExchangeDefinition GetExchange(int index) => index >= 0 && index < exchanges.Count
        ? exchanges[index]
        : throw new IndexOutOfRangeException($"index ({index}) is out of the range [0, {exchanges.Count - 1}]");

    public int GetDefinitionCount<T>() where T : TradableDefinition =>
        exchanges.Count(exchange => exchange.tradableDefinition is T);
}
