namespace Quorinhold.Scenes.Kit;

/// <summary>A full screen. Showing it hides the other pages and closes the ordinary popups.</summary>
sealed class Page : Sheet
{
    public const float Margin = 40;
    public const float HeaderHeight = 170;

    /// <summary>Where the <see cref="NoticeStrip"/> lies, just below the header, and the height of one notice.</summary>
    public const float NoticeTop = HeaderHeight + 10, NoticeHeight = 108;

    const float BodyTop = HeaderHeight + 24;

    const float Rise = 36;

    /// <summary>The tint that keeps the backdrop of a page with a header from competing with its lists.</summary>
    static readonly Color Subdued = new(0.42f, 0.56f, 0.58f);

    /// <param name="parent">An object that covers the canvas, for pages that are switched off together.</param>
    public Page(string category, string name, string? backdrop = "art/ui/backdrop_menu", INode? parent = null)
        : base(category, name, Layers.Screen, parent)
    {
        Backdrop = Root.Backdrop(backdrop);
        Content = Root.Box("Content").Stretched();
        View.Transition = shown =>
        {
            var eased = Ease.OutCubic.Evaluate(shown);
            (Content.Opacity, Content.Position) = (eased, new(0, (1 - eased) * Rise));
        };
        View.Showing += () => Navigation.Enter(this);
    }

    public Image Backdrop { get; }

    /// <summary>
    /// Where the <see cref="NoticeStrip"/> begins while this page is up: below the header, or below whatever bar a
    /// page without one has at its top.
    /// </summary>
    public float NoticesTop { get; set; } = NoticeTop;

    /// <summary>
    /// Whether the <see cref="NoticeStrip"/> shows while this page is up. A page whose every part is in play, such as
    /// a match's table, holds the notices back until another page shows, all but the urgent ones.
    /// </summary>
    public bool TakesNotices { get; set; } = true;

    /// <summary>
    /// A page that lasts only while something goes on, such as a search. Once another page shows, the way back no
    /// longer leads through it.
    /// </summary>
    public bool IsPassing { get; set; }

    /// <summary>The whole canvas, for what is placed by anchors.</summary>
    public SceneObject Content { get; }

    /// <summary>A column below the header, filled from the top. It moves down while a notice is shown.</summary>
    public SceneObject Body => field ??= Content.Box("Body")
        .Stretched(BodyInsets(BodyTop)).AsColumn(28).Aligned(Anchor.Top).With(new GivingWay());

    static Insets BodyInsets(float top) => new(Margin, top, Margin, Margin);

    /// <summary>
    /// Has the pictures and the texts' glyphs now on the page made on other threads while it is hidden, at the sizes at
    /// which it shows them, as its backdrop's is: for a page that is soon to open, whose first frame would otherwise
    /// draw each of them first.
    /// </summary>
    public void PrepareAhead()
    {
        foreach (var picture in Content.GetAllBelow<Image>())
            picture.PreparesAhead = true;
        foreach (var text in Content.GetAllBelow<Label>())
            text.PreparesAhead = true;
    }

    public override void Show()
    {
        Navigation.ClosePopups();
        base.Show();
    }

    /// <summary>
    /// Adds the top bar, with a button "Back" and the title "Table/key", and returns its row, which has room for
    /// counters. Back leads to the previous page unless <paramref name="back"/> says otherwise.
    /// </summary>
    public SceneObject Header(string titleKey, Action? back = null)
    {
        Back = back ?? Navigation.Back;
        Backdrop.Color = Subdued;
        var bar = Content.Box("Header").Docked(Anchor.Top, HeaderHeight).AsRow(28).Padded(Margin - 8, 0);
        bar.Box("Band").Stretched(new Insets(-8, -Rise - 8, -8, 0))
            .On(Surface.Band);
        bar.IconButton("Back", "back", GoBack, size: 104);
        bar.Title(titleKey).Aligned(Anchor.Left).Growing();
        return bar;
    }

    /// <summary>Keeps a page's body clear of the <see cref="NoticeStrip"/> while a notice is shown there.</summary>
    sealed class GivingWay : Component
    {
        const float Gap = 20;

        float top = BodyTop;

        protected override void OnUpdate()
        {
            var wanted = NoticeStrip.Height is > 0 and var height ? NoticeTop + height + Gap : BodyTop;
            if (wanted != top)
                Owner.Stretched(BodyInsets(top = wanted));
        }
    }
}
