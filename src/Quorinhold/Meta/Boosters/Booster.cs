using Orvane;
using Quorinhold.Economy;
using Quorinhold.Hokm;

namespace Quorinhold.Meta.Boosters;

/// <summary>One of the two kinds of booster: its catalog keys and its state in the Core context.</summary>
abstract class Booster(CoreContext core, string tag, string itemKey, string useKey)
{
    /// <summary>The present, in the Unix seconds that all booster times are given in.</summary>
    public static long Now => HokmTimeUtility.DateTimeToUnixTimestamp(Clock.UtcNow);

    /// <summary>The tag of this kind's items and transactions.</summary>
    public string Tag => tag;

    /// <summary>The transaction that spends a unit.</summary>
    public string UseKey => useKey;

    /// <summary>The per-round units that the player has.</summary>
    public int Units
    {
        get => Item is { hasItemQuantity: true } item ? item.itemQuantity.value : 0;
        set => Item?.ReplaceItemQuantity(value);
    }

    /// <summary>Whether it is chosen for the next online match.</summary>
    public abstract bool IsSelected { get; set; }

    /// <summary>Whether a timed booster covers the next match.</summary>
    public abstract bool IsActiveInTimeMode { get; set; }

    /// <summary>The latest end among the timed boosters started or found in this run.</summary>
    public abstract double? MaxTime { get; }

    /// <summary>The end of the hours bought in this run.</summary>
    public abstract double? PerHourActiveTime { get; }

    public abstract VirtualTransaction? OfferByAd { get; }

    public abstract VirtualTransaction? OfferByGem { get; }

    protected CoreContext Core => core;

    CoreEntity? Item => core.GetEntityWithGameCatalogItem(itemKey);

    public static Booster[] Both(CoreContext core) => [new XpBooster(core), new TrophyBooster(core)];

    /// <summary>The seconds for which a timed item, or the transaction that sells it, lasts.</summary>
    public static long SpanOf(CatalogItem timed) =>
        HokmTimeUtility.ConvertHoursToUnixTimestamp(timed[ZYVConstant.StaticProperties.ActiveHour].AsInt());

    /// <summary>Whether this is a timed item of this kind, or a transaction that sells one.</summary>
    public bool IsTimed(CatalogItem item) =>
        item.HasTag(ZYVConstant.Tag.Booster) && item.HasTag(ZYVConstant.Tag.Timer) && item.HasTag(tag);

    public abstract void SetMaxTime(double time);

    public abstract void SetPerHourActiveTime(double time);

    public abstract void SetOfferByAd(VirtualTransaction offer);

    public abstract void SetOfferByGem(VirtualTransaction offer);
}

/// <summary>Doubles the experience that a match's result shows.</summary>
sealed class XpBooster(CoreContext core) : Booster(
    core, ZYVConstant.Tag.xp, ZYVConstant.Items.booster_Xp.key, ZYVConstant.Transactions.useXpBooster.key)
{
    public override bool IsSelected { get => Core.isXpBoosterSelected; set => Core.isXpBoosterSelected = value; }

    public override bool IsActiveInTimeMode
    {
        get => Core.isXpBoosterIsActiveInTimeMode;
        set => Core.isXpBoosterIsActiveInTimeMode = value;
    }

    public override double? MaxTime => Core.hasXpTimyBoosterMaxTime ? Core.xpTimyBoosterMaxTime.value : null;

    public override double? PerHourActiveTime =>
        Core.hasXpBoosterPerHourActiveTime ? Core.xpBoosterPerHourActiveTime.value : null;

    public override VirtualTransaction? OfferByAd =>
        Core.hasBeforeGameXpBoosterByAd ? Core.beforeGameXpBoosterByAd.value : null;

    public override VirtualTransaction? OfferByGem =>
        Core.hasBeforeGameXpBoosterByGem ? Core.beforeGameXpBoosterByGem.value : null;

    public override void SetMaxTime(double time) => Core.ReplaceXpTimyBoosterMaxTime(time);

    public override void SetPerHourActiveTime(double time) => Core.ReplaceXpBoosterPerHourActiveTime(time);

    public override void SetOfferByAd(VirtualTransaction offer) => Core.ReplaceBeforeGameXpBoosterByAd(offer);

    public override void SetOfferByGem(VirtualTransaction offer) => Core.ReplaceBeforeGameXpBoosterByGem(offer);
}

/// <summary>Has the result of a lost match show no loss of trophies.</summary>
sealed class TrophyBooster(CoreContext core) : Booster(
    core, ZYVConstant.Tag.Trophy, ZYVConstant.Items.booster_Trophy.key, ZYVConstant.Transactions.useTrophyBooster.key)
{
    public override bool IsSelected
    {
        get => Core.isTrophyBoosterSelected;
        set => Core.isTrophyBoosterSelected = value;
    }

    public override bool IsActiveInTimeMode
    {
        get => Core.isTrophyBoosterIsActiveInTimeMode;
        set => Core.isTrophyBoosterIsActiveInTimeMode = value;
    }

    public override double? MaxTime => Core.hasTrophyTimyBoosterMaxTime ? Core.trophyTimyBoosterMaxTime.value : null;

    public override double? PerHourActiveTime =>
        Core.hasTrophyBoosterPerHourActiveTime ? Core.trophyBoosterPerHourActiveTime.value : null;

    public override VirtualTransaction? OfferByAd =>
        Core.hasBeforeGameTrophyBoosterByAd ? Core.beforeGameTrophyBoosterByAd.value : null;

    public override VirtualTransaction? OfferByGem =>
        Core.hasBeforeGameTrophyBoosterByGem ? Core.beforeGameTrophyBoosterByGem.value : null;

    public override void SetMaxTime(double time) => Core.ReplaceTrophyTimyBoosterMaxTime(time);

    public override void SetPerHourActiveTime(double time) => Core.ReplaceTrophyBoosterPerHourActiveTime(time);

    public override void SetOfferByAd(VirtualTransaction offer) => Core.ReplaceBeforeGameTrophyBoosterByAd(offer);

    public override void SetOfferByGem(VirtualTransaction offer) => Core.ReplaceBeforeGameTrophyBoosterByGem(offer);
}
