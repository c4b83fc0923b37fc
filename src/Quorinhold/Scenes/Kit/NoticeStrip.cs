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

    const string PlaceSuffix = "Place";

    static readonly RunLocal<Stack?> Strip = new();

    /// <summary>
    /// A new notice in the strip, one notice's height, to be filled. It lasts for the whole run, or until another of
    /// its name is made in its place, as each scene does for its own.
    /// </summary>
    /// <param name="name">The notice's name, which a later notice of the same name replaces.</param>
    /// <param name="isUrgent">
    /// Whether it tells of something that the player must know at once, such as progress that cannot be saved: it
    /// shows also over a page that holds the other notices back.
    /// </param>
    public static SceneObject Notice(string name, bool isUrgent = false)
    {
        var strip = (Strip.Value.OrAbsent() ?? (Strip.Value = Containers.Canvas("Notices", Layers.Notice).Persist()
            .Box("Strip").At(Anchor.Top, 0, Page.NoticeTop).Sized(Width, 0).Add<Stack>())).Owner;
        strip.Children.FirstOrDefault(place => place.Name == name + PlaceSuffix)?.Destroy();

        // Each notice lies in a place of its own, so that the strip can hold it back without touching whether the
        // notice itself is shown.
        var place = strip.Box(name + PlaceSuffix).At(Anchor.Top).Sized(Width, Page.NoticeHeight);
        if (isUrgent)
            place.Add<Urgent>();
        return place.Box(name).At(Anchor.Top).Sized(Width, Page.NoticeHeight);
    }

    /// <summary>How far down from the strip's top the notices that are shown reach; 0 with none.</summary>
    public static float Height => Strip.Value.OrAbsent()?.Height ?? 0;

    /// <summary>
    /// Lays the shown notices one below another, in the order they were built, from where the page that is up wants
    /// them.
    /// </summary>
    /// <summary>Marks the place of a notice that shows over every page.</summary>
    sealed class Urgent : Component;

    sealed class Stack : Component
    {
        public float Height { get; private set; }

        protected override void OnUpdate()
        {
            var wanted = Navigation.CurrentPage?.NoticesTop ?? Page.NoticeTop;
            if (Owner.Position.Y != wanted)
                Owner.At(Anchor.Top, 0, wanted);
            var isOpen = Navigation.CurrentPage?.TakesNotices ?? true;
            var top = 0f;
            foreach (var place in Owner.Children)
            {
                var isHeld = !isOpen && place.Get<Urgent>() is null;
                if (place.Visible == isHeld)
                    place.Visible = !isHeld;
                if (isHeld || place.Children.FirstOrDefault() is not { Active: true, Visible: true } notice)
                    continue;

                if (place.Position.Y != top)
                    place.At(Anchor.Top, 0, top);
                if (place.Size.Y != notice.Size.Y)
                    place.Sized(Width, notice.Size.Y);
                top += notice.Size.Y + Spacing;
            }

            Height = Math.Max(top - Spacing, 0);
        }
    }
}
