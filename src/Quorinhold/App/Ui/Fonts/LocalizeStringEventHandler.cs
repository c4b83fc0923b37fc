namespace Quorinhold.App.Ui.Fonts;

/// <summary>An aid to whoever sets up a localised text. It does nothing in play.</summary>
sealed class LocalizeStringEventHandler : Component
{
    /// <summary>The text whose string is being set up.</summary>
    public Label? LocalizeStringEvent { get; init; }

    /// <summary>Its right-to-left counterpart.</summary>
    public Label? RTL { get; init; }

    public static void LogHowToUse() => Log.Info(
        "Click on SetValue button and then click on removeComponent. Now set the String Reference and you're done.");

    public void removeComponent() => Remove();
}
