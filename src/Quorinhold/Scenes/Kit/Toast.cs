namespace Quorinhold.Scenes.Kit;

/// <summary>
/// A short notice near the bottom that takes no input and goes by itself. A new one replaces the last.
/// </summary>
static class Toast
{
    static readonly RunLocal<SceneObject?> Last = new();

    /// <param name="text">The finished text.</param>
    public static void Show(string text, float seconds = 2.5f)
    {
        Last.Value?.Destroy();
        var canvas = Last.Value = Containers.Canvas("Toast", Layers.Toast).Persist();
        var bubble = canvas.Column().Fitted().On(Surface.Bubble).Padded(48, 26).At(Anchor.Bottom, 0, -260);
        bubble.MaxWidth = 940;
        bubble.Value(text).Named("ToastText");

        var view = bubble.AsView(autoHideSeconds: seconds);
        view.Hidden += canvas.Destroy;
        view.Show();
    }
}
