namespace Quorinhold.App.Ui.Fonts;

/// <summary>An entry of the asset "config/LocalizedAssets", which names one asset for each language.</summary>
abstract class LocalizedAsset<T>(string entry) where T : class, IAsset<T>
{
    const string TableAddress = "config/LocalizedAssets";

    Action<T?>? listeners;

    /// <summary>
    /// Gives a listener the selected language's asset at once, and again after every change of language. It is null
    /// when the entry names none, or one that cannot be loaded.
    /// </summary>
    public event Action<T?> AssetChanged
    {
        add
        {
            if (listeners is null)
                Locales.Changed += Notify;
            listeners += value;
            value(Load());
        }
        remove
        {
            listeners -= value;
            if (listeners is null)
                Locales.Changed -= Notify;
        }
    }

    void Notify(Locale locale) => listeners?.Invoke(Load());

    T? Load()
    {
        try
        {
            var table = Assets.LoadJson<Dictionary<string, Dictionary<string, string>>>(TableAddress);
            var address = table.GetValueOrDefault(entry)?.GetValueOrDefault(Locales.Selected.Code);
            return address is null ? null : Assets.Load<T>(address);
        }
        catch (AssetException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }
}

sealed class LocalizedTextFont(string entry) : LocalizedAsset<Font>(entry);

sealed class LocalizedTextMaterial(string entry) : LocalizedAsset<TextMaterial>(entry);

/// <summary>
/// Applies the selected language's asset when it is enabled, and again whenever the language changes.
/// </summary>
abstract class LocalizedAssetEvent<T> : Component where T : class, IAsset<T>
{
    public required LocalizedAsset<T> AssetReference { get; init; }

    public abstract void UpdateAsset(T? asset);

    protected override void OnEnable() => AssetReference.AssetChanged += UpdateAsset;

    protected override void OnDisable() => AssetReference.AssetChanged -= UpdateAsset;
}
