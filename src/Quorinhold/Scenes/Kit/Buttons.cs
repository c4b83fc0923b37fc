namespace Quorinhold.Scenes.Kit;

/// <summary>Builders of buttons. A button's name is what signals and scripted players know it by.</summary>
static class Buttons
{
    extension(INode parent)
    {
        /// <summary>
        /// A raised button with the text "Table/key". With a null key the caption is left for code to fill (see
        /// <c>Caption</c>). More may be added to its row, such as a price.
        /// </summary>
        public Button Button(string name, string? key, Action? onClick = null, Tone? tone = null, string? icon = null)
        {
            tone ??= Tone.Primary;
            var button = parent.Tappable(name, onClick, tone.Panel).Sized(520, 132)
                .AsRow(16).Padded(new Insets(28, 0, 28, tone.Panel.Depth));
            if (icon is not null)
                button.Icon(icon, 60).Tinted(tone.Ink);

            var style = TextStyle.Title with { Size = 50, Color = tone.Ink, Finish = tone.Finish };
            (key is null ? button.Value("", style) : button.Text(key, style)).Named("Caption").OneLine().Tall(0);
            return button;
        }

        /// <summary>A round button with one of the pictograms under "art/icons".</summary>
        public Button IconButton(string name, string icon, Action? onClick = null, Tone? tone = null, float size = 112)
        {
            tone ??= Tone.Quiet;
            var look = tone.Panel with { Radius = Surface.Round, Depth = MathF.Round(size / 14), Gloss = default };
            var button = parent.Tappable(name, onClick, look).Sized(size, size + look.Depth);
            button.Icon(icon, size * 0.54f).Tinted(tone.Ink).At(0, -look.Depth / 2);
            button.Swell = 0.08f;
            button.Owner.GetOrAdd<HitArea>().Margin = 12;
            return button;
        }

        /// <summary>A button with no content of its own: a card, a picture or a list row that can be tapped.</summary>
        public Button Tappable(string name, Action? onClick = null, PanelStyle? surface = null) =>
            parent.Box(name).AsButton(onClick, surface);
    }

    /// <summary>
    /// Makes an existing object, such as the root of a template, a button. Build its content on the result.
    /// </summary>
    public static Button AsButton(this SceneObject root, Action? onClick = null, PanelStyle? surface = null)
    {
        var button = root.Add(new Button { Face = FaceOf(root, surface) });
        button.Clicked += KitSounds.Click;
        return button.OnClick(onClick);
    }

    public static Button OnClick(this Button button, Action? onClick)
    {
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Takes the kit's click off a button whose handler plays a sound of its own.</summary>
    public static Button Silent(this Button button)
    {
        button.Clicked -= KitSounds.Click;
        return button;
    }

    extension(Control control)
    {
        /// <summary>The label of a button or a tab.</summary>
        public Label Caption => control.Owner.Find("Caption")?.Get<Label>()
                                ?? throw new InvalidOperationException($"'{control.Owner}' has no caption.");
    }

    /// <summary>The child of a control that answers to the pointer and holds its content.</summary>
    public static SceneObject FaceOf(SceneObject root, PanelStyle? surface)
    {
        var face = root.Child("Face").Stretched();
        return surface is null ? face : face.On(surface);
    }
}
