/*
 * Creates the title label and attaches four localisation components to it, so that its font,
 * material and character spacing come from localised assets, then returns the label for further
 * chaining.
 */
using Quorinhold.App.Ui.Fonts;

namespace Quorinhold.Scenes.Kit;

static class Titles
{
    /// <summary>
    /// Shared by the font event and the character spacing, so that both look up the same entry.
    /// </summary>
    const string FontEntry = "TitleFont";

    /// <summary>
    /// The one-line title "Table/key" of a page or a popup, in each language's own weight and spacing.
    /// </summary>
    public static Label Title(this INode parent, string key, float size = 64)
    {
        // Held in a local because the callbacks below write the localised font and material to
        // this same label, over those from the style.
        var title = parent.Text(key, TextStyle.Title with { Size = size }).Named("Title").OneLine();
        return title
            .With(new LocalizeTextFontEvent
            {
                AssetReference = new LocalizedTextFont(FontEntry), OnUpdateAsset = font => title.Font = font,
            })
            .With(new LocalizeFontMaterialEvent
            {
                AssetReference = new LocalizedTextMaterial("TitleMaterial"),
                OnUpdateAsset = material => title.Material = material,
            })
            .With(new LocalizeCharacterSpacing { text = title, localizedFont = new(FontEntry), characterSpacing = 2 })
            .With(new LocalizedTextAutoSizer { englishAutoSizeState = true });
    }
}
