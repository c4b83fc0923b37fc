/*
 * Describes a reward as a sequence of items with a cooldown and an expiration, both authored in a
 * unit of choice and compiled to seconds. Compile checks the payouts and builds the definition
 * from the schedule; Link later adds the items with their resolved payouts.
 */
namespace Orvane;

public enum TimeUnit { Seconds, Minutes, Hours, Days }

public readonly record struct Duration(long amount, TimeUnit unit = TimeUnit.Seconds)
{
    /// <summary>
    /// The switch binds tighter than the multiplication, so 24 Hours is 24 * 3600 = 86400. Seconds,
    /// and any undefined unit, multiply by 1.
    /// </summary>
    public long seconds => amount * unit switch
    {
        TimeUnit.Minutes => TimeSpan.SecondsPerMinute,
        TimeUnit.Hours => TimeSpan.SecondsPerHour,
        TimeUnit.Days => TimeSpan.SecondsPerDay,
        _ => 1,
    };
}

public sealed record RewardItemAsset(string key, IReadOnlyList<ExchangeAsset?> payout);

public sealed record RewardAsset(string key) : CatalogItemAsset(key)
{
    /// <summary>The wait between two claims.</summary>
    public Duration cooldown { get; init; }

    /// <summary>How long an item stays claimable; zero for ever.</summary>
    public Duration expiration { get; init; }

    /// <summary>Whether missing an item restarts the sequence, or only skips that item.</summary>
    public bool resetIfExpired { get; init; }

    public IReadOnlyList<RewardItemAsset> items { get; init; } = [];

    internal override string Kind => nameof(Reward);

    internal RewardSchedule Schedule() =>
        new(items.Select(item => item.key), cooldown.seconds, expiration.seconds, resetIfExpired);

    internal override CatalogItem Compile(CatalogCompilation compilation)
    {
        // The item's key stands in for the field name, so a fault tells which step of the reward
        // it is in.
        foreach (var item in items)
            compilation.CheckExchanges(this, item.payout, item.key);
        return new Reward(Schedule());
    }

    /// <summary>
    /// Keeps the order and keys that Schedule gave to the definition.
    /// </summary>
    internal override void Link(CatalogItem item, CatalogCompilation compilation) => ((Reward)item).items =
        [.. items.Select(step => new RewardItem(step.key, compilation.LinkExchanges(this, step.payout, step.key)))];

    /// <summary>
    /// The provider works in seconds whatever the authored unit: 24 Hours is offered as 86400 and
    /// returns as 86400 Seconds, the same length.
    /// </summary>
    internal override CatalogItemAsset Override(ExternalValues values) => (RewardAsset)base.Override(values) with
    {
        cooldown = new Duration(values.Get("cooldownSeconds", cooldown.seconds).AsLong()),
        expiration = new Duration(values.Get("expirationSeconds", expiration.seconds).AsLong()),
        resetIfExpired = values.Get("resetIfExpired", resetIfExpired).AsBool(),
    };
}
