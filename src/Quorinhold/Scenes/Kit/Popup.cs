namespace Quorinhold.Scenes.Kit;

/// <summary>
/// A window over a dimmed screen, as tall as its content. Popups stack in the order they are shown; one that another
/// lies in front of hides its window, so that the screen shows one way out and no title plate of a larger window
/// beneath stands out round a smaller one. It shows again as soon as the one in front begins to go.
/// </summary>
sealed class Popup : Sheet
{
    const float DimmerOpacity = 0.74f;

    /// <param name="titleKey">The title "Table/key", or null for a window without a title plate.</param>
    /// <param name="closable">Whether the button "Close", the back key and a tap beside the window close it.</param>
    /// <param name="parent">An object that covers the canvas, for popups that are switched off together.</param>
    public Popup(
        string category, string name, string? titleKey, bool closable = true, int layer = Layers.Popup,
        float width = 900, INode? parent = null)
        : base(category, name, layer, parent)
    {
        Layer = layer;
        var dimmer = Root.Box("Dimmer").Stretched().On(new PanelStyle(Palette.Night.WithAlpha(DimmerOpacity)));
        Body = Root.Column(32).Named("Window").Wide(width).On(Surface.Window).With(new HitArea())
            .Padded(new Insets(52, titleKey is null ? 64 : 108, 52, 64));
        if (titleKey is not null)
            AddTitle(titleKey);
        if (closable)
            MakeClosable(dimmer);
        Root.Add(new InFrontOnly { Popup = this, Part = Body, ReturnsAsFrontGoes = true });

        var pop = SheetSignals.Pop(Body);
        View.ShowSeconds = 0.28f;
        View.Transition = shown =>
        {
            dimmer.Opacity = shown;
            pop(shown);
        };
        View.Showing += () => Navigation.Stack(this);
        View.Showing += KitSounds.PopupOpens;
    }

    public int Layer { get; }

    /// <summary>The window: a column.</summary>
    public SceneObject Body { get; }

    public Label? Title { get; private set; }

    void AddTitle(string key)
    {
        var plaque = Body.Box("Plaque").At(Anchor.Top, 0, -62).Sized(620, 132).On(Surface.Plaque);
        Title = plaque.Title(key, 56).Stretched(new Insets(48, 0, 48, Surface.Plaque.Depth));
    }

    void MakeClosable(SceneObject dimmer)
    {
        Back = Hide;
        var close = Body.IconButton("Close", "close", GoBack, Tone.Danger, 96).At(Anchor.TopRight, 22, -30);
        Root.Add(new InFrontOnly { Popup = this, Part = close.Owner });
        dimmer.With(new HitArea()).Add<TapGesture>().Tapped += _ =>
        {
            // The second half of a double click on the opener would otherwise close the window at once.
            if (View.State == ViewState.Shown)
                GoBack();
        };
    }
}

/// <summary>Shows a part of a popup only while no other popup lies in front of it.</summary>
sealed class InFrontOnly : Component
{
    public required Popup Popup { get; init; }

    public required SceneObject Part { get; init; }

    /// <summary>Whether the part shows again while the popup in front is on its way out.</summary>
    public bool ReturnsAsFrontGoes { get; init; }

    protected override void OnUpdate()
    {
        var inFront = Navigation.TopPopup is not { } top || top == Popup
                      || (ReturnsAsFrontGoes && top.View.State == ViewState.Hiding);
        if (Part.Visible != inFront)
            Part.Visible = inFront;
    }
}
