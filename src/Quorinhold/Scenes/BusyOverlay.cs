/*
 * Builds the dimmed layer with a turning ring that LoadingError shows and hides, as when the shop
 * opens.
 */
using Quorinhold.App.Ui;
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes;

/// <summary>Builds the overlay of <see cref="LoadingError"/>.</summary>
static class BusyOverlay
{
    public static void Build()
    {
        var root = Containers.Canvas("Busy", Layers.Busy).On(new PanelStyle(Palette.Night.WithAlpha(0.6f)))
            .With(new HitArea()).With(new BackKey());
        // Made before the ring and LoadingError, which both refer to it.
        var view = root.Add<View>();

        var bubble = root.Column().Fitted().On(Surface.Bubble).Padded(72, 56);
        // A fill of 0.72 draws about 259 of 360 degrees; the gap is what makes the turning
        // visible.
        var arc = bubble.Box("Spinner").Sized(130)
            .Add(new Ring { Color = Palette.Saffron, Thickness = 14, FillAmount = 0.72f });
        arc.With(new RotateAround
        {
            parentUiElement = view, image = arc, speed = -320, timeColor = 0.6f,
            colors = [Palette.Saffron, Palette.Turquoise, Palette.Ivory],
        });
        bubble.Text("Kit/loading");
        root.Add(new LoadingError { panel = view });
    }
}
