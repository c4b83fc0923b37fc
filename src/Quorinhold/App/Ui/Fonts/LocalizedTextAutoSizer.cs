/*
 * Sets the label's size and auto-size mode on creation and at each change of language.
 * UpdateFontSize works from two tables keyed by language code, which the public setters fill for
 * the current language.
 */
namespace Quorinhold.App.Ui.Fonts;

/// <summary>Keeps a font size for each language, and lets translations shrink from the English size to fit.</summary>
sealed class LocalizedTextAutoSizer : Component
{
    const float SmallestSize = 10;
    const float SmallestShare = 0.6f;

    readonly Dictionary<string, float> localeFontSizes = [];
    readonly Dictionary<string, bool> localeAutoSizeOverrides = [];

    public bool useAutoSizeInNonEnglish { get; init; } = true;

    public string englishLocale { get; init; } = Locale.English.Code;

    /// <summary>Whether the English text is auto-sized too.</summary>
    public bool englishAutoSizeState { get; init; }

    static string currentLocaleCode => Locales.Selected.Code;

    Label tmp => field ??= Owner.Require<Label>();

    public void UpdateFontSize()
    {
        var isEnglish = currentLocaleCode == englishLocale;
        tmp.AutoSize = isEnglish
            ? englishAutoSizeState
            : localeAutoSizeOverrides.GetValueOrDefault(currentLocaleCode, useAutoSizeInNonEnglish);

        // TryAdd keeps the first size seen, so later updates do not overwrite it. It also
        // guarantees that the lookup below finds its key whenever auto-sizing is off.
        if (isEnglish || !tmp.AutoSize)
            localeFontSizes.TryAdd(currentLocaleCode, tmp.FontSize);

        // An English size of 40 gives a range of 24 to 40; with 12, the floor of 10 replaces 7.2.
        // Until an English size is stored, the limits stay as they are.
        if (!tmp.AutoSize)
            tmp.FontSize = localeFontSizes[currentLocaleCode];
        else if (!isEnglish && localeFontSizes.TryGetValue(englishLocale, out var english))
            (tmp.MaxFontSize, tmp.MinFontSize) = (english, Math.Max(SmallestSize, SmallestShare * english));
    }

    public void SetCurrentFontSizeForLocale() => localeFontSizes[currentLocaleCode] = tmp.FontSize;

    public void EnableAutoSizeForCurrentLocale() => SetAutoSizeForCurrentLocale(true);

    public void DisableAutoSizeForCurrentLocale() => SetAutoSizeForCurrentLocale(false);

    /// <summary>Takes effect at the next <see cref="UpdateFontSize"/>.</summary>
    public void SetAutoSizeForCurrentLocale(bool enable) => localeAutoSizeOverrides[currentLocaleCode] = enable;

    protected override void OnCreate()
    {
        Locales.Changed += OnLocaleChanged;
        UpdateFontSize();
    }

    /// <summary>
    /// The static event would otherwise go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => Locales.Changed -= OnLocaleChanged;

    void OnLocaleChanged(Locale locale) => UpdateFontSize();
}
