namespace Quorinhold.Scenes.Kit;

/// <summary>
/// A short notice near the bottom that takes no input and goes by itself. A new one replaces the last, and another
/// page going up takes it away: it speaks of the page on which it came.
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
        canvas.Add(new OfOnePage { View = view });
        view.Show();
    }

    /// <summary>
    /// Hides the toast once the page changes. The page is taken a frame late: a toast may come just before the page
    /// that it speaks of, as a message on the way to the shop.
    /// </summary>
    sealed class OfOnePage : Component
    {
        Page? page;
        bool seen;

        public required View View { get; init; }

        protected override void OnUpdate()
        {
            if (!seen)
                (page, seen) = (Navigation.CurrentPage, true);
            else if (Navigation.CurrentPage != page && View.IsVisible)
                View.Hide();
        }
    }
}
