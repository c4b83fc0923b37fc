/*
 * Works out, from the stored claims and a given time, which item of a reward sequence can be
 * claimed and whether the sequence is over. Both public methods start from Latest, the claim
 * furthest along the list, and add the items that Missed counts as skipped since then.
 */
namespace Orvane;

public enum RewardItemState { Locked = 0, Claimable = 10, Claimed = 20, Missed = 30 }

/// <summary>When each item of a reward sequence may be claimed. Times are UTC ticks.</summary>
sealed class RewardSchedule(IEnumerable<string> itemKeys, long cooldownSeconds, long expirationSeconds, bool resets)
{
    readonly List<string> _itemKeys = [.. itemKeys];
    readonly long _cooldown = cooldownSeconds * TimeSpan.TicksPerSecond;
    readonly long _expiration = expirationSeconds * TimeSpan.TicksPerSecond;

    /// <summary>Whether the sequence has run out or lapsed, so that it starts again.</summary>
    public bool IsOver(IReadOnlyList<ClaimedRewardData> claims, long now)
    {
        var (index, elapsed) = Latest(claims, now);
        // With three items, a claim on index 2 ends the sequence once the cooldown has passed, and
        // so does index 0 with two missed.
        return index >= 0 && elapsed >= _cooldown
            && (index + Missed(elapsed) >= _itemKeys.Count - 1
                || (resets && _expiration > 0 && elapsed >= _cooldown + _expiration));
    }

    public RewardItemState StateOf(string itemKey, IReadOnlyList<ClaimedRewardData> claims, long now)
    {
        if (claims.Any(claim => claim.rewardItemKey == itemKey))
            return RewardItemState.Claimed;

        var position = _itemKeys.IndexOf(itemKey);
        var (index, elapsed) = Latest(claims, now);
        // Latest yields -1 when no claim names a listed item, and then the first item alone is
        // open.
        if (index < 0)
            return position == 0 ? RewardItemState.Claimable : RewardItemState.Locked;

        var due = index + 1 + Missed(elapsed);
        return position < due ? RewardItemState.Missed
            : position > due || elapsed < _cooldown ? RewardItemState.Locked
            : RewardItemState.Claimable;
    }

    (int Index, long Elapsed) Latest(IReadOnlyList<ClaimedRewardData> claims, long now) => claims
        .Select(claim => (Index: _itemKeys.IndexOf(claim.rewardItemKey), Elapsed: now - claim.timestamp))
        .Append((Index: -1, Elapsed: 0))
        .MaxBy(claim => claim.Index);

    /// <summary>
    /// With a 10 s cooldown, a 20 s expiration and 50 s elapsed, (50 - 10) / 20 gives 2 missed, so
    /// after index 0 the item due is index 3.
    /// </summary>
    long Missed(long elapsed) =>
        elapsed > _cooldown && _expiration > 0 && !resets ? (elapsed - _cooldown) / _expiration : 0;
}
