namespace Quorinhold.Meta.Levels;

/// <summary>
/// Shows some of the player's level. It stops listening when it is destroyed, as every component does.
/// </summary>
abstract class LevelDisplay : Component
{
    protected static CoreContext Core => Contexts.sharedInstance.core;

    /// <summary>The experience that fills the bar of the current level.</summary>
    protected static int BarMaximum =>
        LevelUpService.Required.LevelsMaxXp[Core.hasLUM_Level ? Core.lUM_Level.Value : 0].value;

    /// <summary>Players count levels from 1.</summary>
    protected static void ShowLevel(Label? label, int level) => label?.Text = $"{level + 1}";

    protected static void ShowBar(Slider bar, int xp, Label? current, Label? maximum)
    {
        bar.MaxValue = BarMaximum;
        bar.Value = xp;
        if (current is null || maximum is null) return;

        current.Text = $"{xp}";
        maximum.Text = $"{BarMaximum}";
    }
}

/// <summary>The level's number and its bar.</summary>
sealed class LevelView : LevelDisplay, IAnyLUM_LevelListener, IAnyLUM_InLevelXpListener
{
    public Slider? Slider { get; init; }
    public Label? LevelText { get; init; }
    public Label? MaxLevelXp { get; init; }
    public Label? CurrentXp { get; init; }

    public void OnAnyLUM_Level(CoreEntity entity, int Value) => ShowLevel(LevelText, Value);

    public void OnAnyLUM_InLevelXp(CoreEntity entity, int Value)
    {
        if (Slider is not null) ShowBar(Slider, Value, CurrentXp, MaxLevelXp);
    }

    protected override void OnCreate()
    {
        Core.getAnyUniqueEntity().AddAnyLUM_LevelListener(this);
        Core.getAnyUniqueEntity().AddAnyLUM_InLevelXpListener(this);
        if (Core.lUM_LevelEntity is { } level) OnAnyLUM_Level(level, level.lUM_Level.Value);
        if (Core.lUM_InLevelXpEntity is { } xp) OnAnyLUM_InLevelXp(xp, xp.lUM_InLevelXp.Value);
    }
}

/// <summary>The level's bar, with a mark for a player who has all the experience there is.</summary>
sealed class LevelUpSliderView
    : LevelDisplay, IAnyLUM_InLevelXpListener, IAnyLUM_ReachToMaxXpListener, IAnyLUM_ReachToMaxXpRemovedListener
{
    public Slider? Slider { get; init; }
    public SceneObject? MaxXp { get; init; }
    public Label? CurrentXp { get; init; }
    public Label? CurrentMaxXp { get; init; }

    public void OnAnyLUM_InLevelXp(CoreEntity entity, int Value)
    {
        if (Slider is not null) ShowBar(Slider, Value, CurrentXp, CurrentMaxXp);
    }

    public void OnAnyLUM_ReachToMaxXp(CoreEntity entity) => MaxXp?.Active = true;

    public void OnAnyLUM_ReachToMaxXpRemoved(CoreEntity entity) => MaxXp?.Active = false;

    protected override void OnCreate()
    {
        var holder = Core.getAnyUniqueEntity();
        holder.AddAnyLUM_InLevelXpListener(this);
        holder.AddAnyLUM_ReachToMaxXpListener(this);
        holder.AddAnyLUM_ReachToMaxXpRemovedListener(this);
        if (Core.lUM_InLevelXpEntity is { } xp) OnAnyLUM_InLevelXp(xp, xp.lUM_InLevelXp.Value);
        MaxXp?.Active = Core.isLUM_ReachToMaxXp;
    }
}

/// <summary>
/// The level and its experience as texts, from the first change after its start, with a mark that goes up when the
/// level rises. Whoever shows the mark takes it down.
/// </summary>
sealed class LevelUpTextsView : LevelDisplay, IAnyLUM_LevelListener, IAnyLUM_InLevelXpListener
{
    int? known;

    public Label? XpText { get; init; }
    public Label? LevelText { get; init; }
    public SceneObject? Risen { get; init; }

    public void OnAnyLUM_Level(CoreEntity entity, int Value)
    {
        ShowLevel(LevelText, Value);
        if (Value > known)
            Risen?.Active = true;
        known = Value;
    }

    public void OnAnyLUM_InLevelXp(CoreEntity entity, int Value) => XpText?.Text = $"{Value}/{BarMaximum}";

    protected override void OnStart()
    {
        // The level that the economy first reports is where the player stands, not a rise.
        known = Core.hasLUM_Level ? Core.lUM_Level.Value : null;
        var holder = Core.CreateEntity();
        holder.AddAnyLUM_LevelListener(this);
        holder.AddAnyLUM_InLevelXpListener(this);
        WhenDestroyed(holder.Destroy);
    }
}
