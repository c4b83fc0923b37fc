namespace Quorinhold.Scenes.Kit;

/// <summary>
/// Where notices that may come over any screen lie: one above another in the strip just below a page's header, on a
/// layer beneath every popup and sheet, so that a notice covers neither a control nor a title. Pages' bodies give way
/// to the notices that are shown.
/// </summary>
static class NoticeStrip
{
    public const float Width = 1000;

    const float Spacing = 12;

    static readonly RunLocal<Stack?> Strip = new();

    /// <summary>
    /// A new notice in the strip, one notice's height, to be filled. It lasts for the whole run, or until another of
    /// its name is made in its place, as each scene does for its own.
    /// </summary>
    public static SceneObject Notice(string name)
    {
        var strip = (Strip.Value.OrAbsent() ?? (Strip.Value = Containers.Canvas("Notices", Layers.Notice).Persist()
            .Box("Strip").At(Anchor.Top, 0, Page.NoticeTop).Sized(Width, 0).Add<Stack>())).Owner;
        strip.Children.FirstOrDefault(notice => notice.Name == name)?.Destroy();
        return strip.Box(name).At(Anchor.Top).Sized(Width, Page.NoticeHeight);
    }

    /// <summary>How far down from the strip's top the notices that are shown reach; 0 with none.</summary>
    public static float Height => Strip.Value.OrAbsent()?.Height ?? 0;

    /// <summary>
    /// Lays the shown notices one below another, in the order they were built, from where the page that is up wants
    /// them.
    /// </summary>
    sealed class Stack : Component
    {
        public float Height { get; private set; }

        protected override void OnUpdate()
        {
            var wanted = Navigation.CurrentPage?.NoticesTop ?? Page.NoticeTop;
            if (Owner.Position.Y != wanted)
                Owner.At(Anchor.Top, 0, wanted);
            var isOpen = Navigation.CurrentPage?.TakesNotices ?? true;
            if (Owner.Visible != isOpen)
                Owner.Visible = isOpen;
            if (!isOpen)
            {
                Height = 0;
                return;
            }

            var top = 0f;
            foreach (var notice in Owner.Children.Where(child => child is { Active: true, Visible: true }))
            {
                if (notice.Position.Y != top)
                    notice.At(Anchor.Top, 0, top);
                top += notice.Size.Y + Spacing;
            }

            Height = Math.Max(top - Spacing, 0);
        }
    }
}
