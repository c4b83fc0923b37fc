namespace Quorinhold.App.Language;

/// <summary>At the menu's start, sets the language controls and announces the language to the systems.</summary>
sealed class FlagsView : Component
{
    public required Toggle en { get; init; }
    public required Toggle fa { get; init; }

    protected override void OnStart()
    {
        (Locales.Selected == Locale.English ? en : fa).IsOn = true;
        Contexts.sharedInstance.core.ReplaceCoreLanguage(Locales.Selected.Code);
    }
}
