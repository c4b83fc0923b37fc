using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Ads;

/// <summary>An opaque sheet over the game and its banner. Systems do not hear of it, and it closes no popup.</summary>
sealed class AdSheet : Sheet
{
    static readonly PanelStyle Night = new(Palette.Night) { FillBottom = Palette.Lapis.Darker(0.55f) };

    public AdSheet(string name, INode? parent = null) : base("", name, Layers.Ads, parent)
    {
        Root.Box("Backdrop").Stretched(new Insets(0, -Screen.CanvasSize.Y / 2)).On(Night);
        Interruptions.CountAsOpen(View);
    }
}
