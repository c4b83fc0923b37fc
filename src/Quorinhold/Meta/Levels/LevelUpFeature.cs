/*
 * Turns the balance of the "xp" currency into a level through a chain of reactive systems. Two of
 * them copy the balance into LUM_TotalXp, one from the currency's own entity and one from reported
 * changes. Each new total then sets off the other two: one derives the level and the experience
 * within it, the other holds the balance to the tables' maximum.
 */
using Quorinhold.Economy;

namespace Quorinhold.Meta.Levels;

/// <summary>Follows the balance of experience, and works the player's level out from it.</summary>
sealed class LevelUpFeature : Feature
{
    public LevelUpFeature(Contexts contexts) : base("LevelUpFeature")
    {
        // The two systems that write the total are added before the two that react to it, so a new
        // balance can reach the level in the same pass.
        Add(new LUM_LoadXpSystem(contexts));
        Add(new LUM_XpChangesSystem(contexts));
        Add(new LUM_CalculateLevelSystem(contexts));
        Add(new LUM_PlayerReachToMaxXpSystem(contexts));
    }
}

sealed class LUM_LoadXpSystem(Contexts contexts)
    : PerEntitySystem<FoundationEntity>(contexts.foundation, FoundationMatcher.ZYVCurrency.Added())
{
    /// <summary>
    /// Any currency that is added sets this system off, and only the experience passes.
    /// </summary>
    protected override bool Filter(FoundationEntity entity) =>
        entity is { hasZYVCurrency: true, zYVCurrency.value.key: LevelUpService.XpCurrency };

    /// <summary>
    /// Saturating keeps a balance too large for an int from wrapping into a negative total:
    /// 3,000,000,000 becomes 2,147,483,647.
    /// </summary>
    protected override void Execute(FoundationEntity entity) =>
        contexts.core.ReplaceLUM_TotalXp(int.CreateSaturating(entity.zYVCurrency.value.quantity));
}

sealed class LUM_XpChangesSystem(Contexts contexts)
    : PerEntitySystem<FoundationEntity>(contexts.foundation, FoundationMatcher.ZYVCurrencyBalanceChanged.Added())
{
    protected override bool Filter(FoundationEntity entity) =>
        entity.hasZYVCurrencyBalanceChanged
        && entity.zYVCurrencyBalanceChanged.currency.key == LevelUpService.XpCurrency;

    protected override void Execute(FoundationEntity entity) =>
        contexts.core.ReplaceLUM_TotalXp(int.CreateSaturating(entity.zYVCurrencyBalanceChanged.currentBalance));
}

sealed class LUM_CalculateLevelSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.LUM_TotalXp.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasLUM_TotalXp;

    protected override void Execute(CoreEntity entity)
    {
        // With levels of 100, 200 and 300, a total of 250 gives level 1, counted from 0, with 150
        // in it. LevelDisplay finds the bar's maximum by this level, so both values must come from
        // the same total.
        var (level, inLevelXp) = LevelUpService.Required.LevelAt(entity.lUM_TotalXp.Value);
        contexts.core.ReplaceLUM_InLevelXp(inLevelXp);
        contexts.core.ReplaceLUM_Level(level);
    }
}

/// <summary>Sets a balance beyond the maximum back, and marks the maximum when that change is reported.</summary>
sealed class LUM_PlayerReachToMaxXpSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.LUM_TotalXp.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasLUM_TotalXp;

    protected override void Execute(CoreEntity entity)
    {
        var (total, most) = (entity.lUM_TotalXp.Value, LevelUpService.Required.GetGameMaxXp());
        // With a maximum of 600, a total of 650 only resets the balance and leaves the mark alone;
        // 600 sets the mark, and 599 clears it. While it is set, LevelUpService grants no
        // experience.
        if (total > most) ZYVService.CurrencyService.SetCurrencyBalance(LevelUpService.XpCurrency, most);
        else contexts.core.isLUM_ReachToMaxXp = total == most;
    }
}
