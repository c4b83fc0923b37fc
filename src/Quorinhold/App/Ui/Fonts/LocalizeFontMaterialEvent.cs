namespace Quorinhold.App.Ui.Fonts;

delegate void MotrixEventMaterial(TextMaterial material);

/// <summary>Hands on the selected language's material once the text has the font that it was made for.</summary>
sealed class LocalizeFontMaterialEvent : LocalizedAssetEvent<TextMaterial>
{
    const string Prefix = "[LocalizeFontMaterialEvent]";
    const double PatienceSeconds = 5;

    public required MotrixEventMaterial OnUpdateAsset { get; init; }

    /// <summary>The text whose font is awaited; the one on this object unless set.</summary>
    public Label? target { get; set; }

    public static string GetFullPath(SceneObject? item) => item?.ToString() ?? "null";

    public override void UpdateAsset(TextMaterial? asset)
    {
        target ??= Owner.Get<Label>();
        SafeUpdateFontMaterial(asset).Forget();
    }

    async Task SafeUpdateFontMaterial(TextMaterial? material)
    {
        if (material is null)
        {
            Log.Warning($"{Prefix} localizedAsset is null for '{GetFullPath(Owner)}'. Skipping.");
            return;
        }

        try
        {
            await SafeWaitUntilTextureMatches(material);
            OnUpdateAsset(material);
        }
        catch (AssetException failure)
        {
            Log.Error($"{Prefix} An asset key error occurred while loading the material for '{Owner.Name}': "
                      + failure.Message);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error($"{Prefix} Unexpected error during SafeUpdateFontMaterial for '{Owner.Name}': {failure}");
        }
    }

    /// <summary>Ends on a match or when patience runs out; it is cancelled when the component is destroyed.</summary>
    Task SafeWaitUntilTextureMatches(TextMaterial material)
    {
        var deadline = Clock.Time + PatienceSeconds;
        return Wait.Until(() => Matches() || Clock.Time >= deadline, Lifetime);

        bool Matches() => target.OrAbsent()?.Font is { } font && font.Material.FontName == material.FontName;
    }
}
