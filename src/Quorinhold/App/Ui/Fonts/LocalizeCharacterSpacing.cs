namespace Quorinhold.App.Ui.Fonts;

/// <summary>Spaces a text's letters out, except in Persian, where they must join.</summary>
sealed class LocalizeCharacterSpacing : Component
{
    public required Label text { get; init; }

    /// <summary>The same entry as the text's font follows.</summary>
    public LocalizedTextFont localizedFont { get; init; } = new("");

    public float characterSpacing { get; set; }

    /// <summary>Adopts the spacing that the text has now.</summary>
    public void GetCharacterSpacing() => characterSpacing = text.CharacterSpacing;

    protected override void OnEnable() => localizedFont.AssetChanged += Apply;

    protected override void OnDisable() => localizedFont.AssetChanged -= Apply;

    void Apply(Font? font) => text.CharacterSpacing = Locales.Selected == Locale.Persian ? 0 : characterSpacing;
}
