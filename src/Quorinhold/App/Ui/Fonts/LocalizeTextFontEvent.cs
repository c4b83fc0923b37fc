/*
 * Passes the font from the base class to a required callback, including null when none could be
 * loaded.
 */
namespace Quorinhold.App.Ui.Fonts;

delegate void MotrixEventTextFont(Font? font);

/// <summary>Hands on the selected language's font.</summary>
sealed class LocalizeTextFontEvent : LocalizedAssetEvent<Font>
{
    public required MotrixEventTextFont OnUpdateAsset { get; init; }

    public override void UpdateAsset(Font? asset) => OnUpdateAsset(asset);
}
