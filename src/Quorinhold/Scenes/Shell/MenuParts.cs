using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>What the main menu and the card game's menu are made of.</summary>
static class MenuParts
{
    /// <summary>The same for cards of any height, so that their titles line up.</summary>
    const float EmblemWidth = 250;

    /// <summary>A large card that opens a game.</summary>
    public static (Button Button, Label Subtitle) GameCard(
        this INode column, string name, string titleKey, string subtitleKey, string picture, Tone tone, float height,
        Action? open = null)
    {
        var card = column.Tappable(name, open).AsStrip(height, tone.Panel with { Radius = 52, Depth = 14 });
        card.Swell = 0.02f;
        card.Box("Emblem").Sized(EmblemWidth, 0).Picture(picture, height - 30);
        var texts = card.Column(0).Growing();
        var title = TextStyle.Title with { Size = Math.Min(height / 3.2f, 76), Color = tone.Ink, Finish = tone.Finish };
        texts.Text(titleKey, title).OneLine().Wide(0).Aligned(Anchor.Left);
        card.Icon("forward", 64).Tinted(tone.Ink);
        var subtitle = texts.Text(subtitleKey, TextStyle.Body with { Size = 38, Color = tone.Ink });
        return (card, subtitle.Wide(0).Aligned(Anchor.Left));
    }

    /// <summary>A round button with a caption, for a dock.</summary>
    public static Button Errand(
        this INode dock, string name, string icon, string captionKey, Action open, Tone? tone = null)
    {
        var slot = dock.Column(6).Growing();
        var button = slot.IconButton(name, icon, open, tone ?? Tone.Calm, 128);
        slot.Text(captionKey, TextStyle.Overlay with { Size = 31 }).OneLine().Wide(0);
        return button;
    }
}
