namespace Quorinhold.App.Ui.Fonts;

/// <summary>
/// Shows its object only in Persian, or only in the other languages. It is off until the language is known.
/// </summary>
sealed class ActiveDeactiveLocalizer : Component, IAnyCoreLanguageListener
{
    public bool isActiveInPersian { get; init; }

    public void OnAnyCoreLanguage(CoreEntity entity, string value) =>
        Owner.Active = (value == Locale.Persian.Code) == isActiveInPersian;

    protected override void OnCreate()
    {
        Owner.Active = false;
        var core = Contexts.sharedInstance.core;
        var holder = core.getAnyUniqueEntity();
        holder.AddAnyCoreLanguageListener(this);
        WhenDestroyed(() =>
        {
            if (holder is { IsDestroyed: false, hasAnyCoreLanguageListener: true })
                holder.RemoveAnyCoreLanguageListener(this);
        });

        if (core.coreLanguageEntity is { } language)
            OnAnyCoreLanguage(language, language.coreLanguage.value);
    }
}
