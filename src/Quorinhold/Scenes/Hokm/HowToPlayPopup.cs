/*
 * Builds the rules popup, with a row of picture and text for each entry of Topics, and returns it
 * unshown; the card game's menu and the match menu both open that same popup.
 */
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>The rules of Hokm. It can open over a match, so it is not announced to the systems.</summary>
static class HowToPlayPopup
{
    /// <summary>
    /// Rows appear in this order. An entry pairs a picture path with a text key, so a rule is added
    /// here alone.
    /// </summary>
    static readonly (string Picture, string Key)[] Topics =
    [
        ("art/ui/menu_online", "Hokm/ruleTeams"),
        ("art/ui/hakem_crown", "Hokm/ruleTrump"),
        ("art/suits/hearts_badge", "Hokm/ruleTricks"),
        ("art/ui/star_gold", "Hokm/rulePoints"),
        ("art/cards/spades_ace", "Hokm/rulePlaying"),
    ];

    public static Popup Build()
    {
        var popup = new Popup("", "HokmRules", "Hokm/howToPlay", width: 980);
        var topics = popup.Body.Column(16);
        foreach (var (picture, key) in Topics)
        {
            var row = topics.Row(24).Wide(0).On(Surface.Well).Padded(24, 20);
            row.Picture(picture, 120);
            row.Text(key, TextStyle.Body with { Size = 35 }).Growing().Aligned(Anchor.Left);
        }

        popup.Body.Button("Ok", "Kit/ok", popup.Hide);
        return popup;
    }
}
