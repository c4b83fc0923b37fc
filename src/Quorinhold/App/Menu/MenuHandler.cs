namespace Quorinhold.App.Menu;

/// <summary>What the buttons of the main menu do.</summary>
sealed partial class MenuHandler : Component
{
    /// <summary>The help panel. The daily wheel waits while it is open.</summary>
    public required View helpElements { get; init; }

    protected override void OnStart() => ReportVisit();
}
