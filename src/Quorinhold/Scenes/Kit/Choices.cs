namespace Quorinhold.Scenes.Kit;

/// <summary>Builders of switches, tabs, selectable cards and text fields.</summary>
static class Choices
{
    extension(INode parent)
    {
        /// <summary>
        /// An on/off switch; <paramref name="onClick"/> gets the new state, and only when the player taps.
        /// </summary>
        public Toggle Switch(string name, Action<bool>? onClick = null, bool isOn = false)
        {
            const float Travel = 34;
            var toggle = parent.Box(name).Sized(156, 88).AsToggle(Surface.Pill);
            var lit = toggle.Box("Lit").Stretched()
                .On(Tone.Secondary.Panel with { Radius = Surface.Round, Depth = 0, Gloss = default });
            var knob = toggle.Box("Knob").Sized(68, 72).On(Surface.Paper with { Radius = Surface.Round, Depth = 4 });
            toggle.Look = on => (lit.Opacity, knob.Position) = (on, new(float.Lerp(-Travel, Travel, on), 0));
            toggle.IsOn = isOn;
            return toggle.OnClick(() => onClick?.Invoke(toggle.IsOn));
        }

        /// <summary>A strip with an icon and the text "Table/key"; add a switch or a button to its end.</summary>
        public SceneObject SettingRow(string icon, string key)
        {
            var row = parent.Strip(128, Surface.Well);
            row.Icon(icon).Tinted(Palette.Saffron);
            row.Text(key, TextStyle.Heading with { Size = 46 }).OneLine().Aligned(Anchor.Left).Growing();
            return row;
        }

        /// <summary>A bar for <c>Tab</c>s, as wide as its column. It also serves as a segmented choice.</summary>
        public ToggleGroup Tabs(float height = 112) => parent.Box("Tabs").Sized(0, height)
            .On(Surface.Pill with { Fill = Palette.FeltDeep.Darker(0.4f), Radius = 40 })
            .AsRow(6).Padded(8).Add<ToggleGroup>();

        /// <summary>
        /// A card that is framed while it is the chosen one. Size it and build its content on the result.
        /// </summary>
        public Toggle Choice(string name, ToggleGroup? group = null, PanelStyle? surface = null) =>
            parent.Box(name).AsChoice(group, surface);

        /// <summary>A line to type in, as wide as its column unless sized.</summary>
        public TextField Field(string name, string? placeholderKey = null, int maxLength = 40)
        {
            var idle = new PanelStyle(Palette.Ivory, 32) { Border = Palette.FeltDeep, BorderWidth = 5 };
            var root = parent.Box(name).Sized(0, 120).On(idle);
            var margins = new Insets(32, 0);
            var hint = TextStyle.Body with { Color = Palette.Ink.WithAlpha(0.45f) };
            var label = root.Value("", TextStyle.Ink).OneLine().Stretched(margins);
            label.LocalDigits = false;

            var input = root.Add(new TextField { Label = label, MaxLength = maxLength });
            if (placeholderKey is not null)
                input.Placeholder = root.Text(placeholderKey, hint).OneLine().Stretched(margins).Owner;
            input.FocusChanged += focused => root.On(focused ? idle with { Border = Palette.Saffron } : idle);
            return input;
        }
    }

    /// <summary>
    /// Adds a tab with the text "Table/key", an icon or both. The first tab starts selected. Its page is visible only
    /// while it is selected, and stays active all the time.
    /// </summary>
    public static Toggle Tab(this ToggleGroup tabs, string name, string? key, INode? page = null, string? icon = null)
    {
        var tab = tabs.Box(name).Growing().AsToggle().AsRow(10).Padded(new Insets(14, 0, 14, 4));
        var plate = tab.Box("Plate").Stretched().On(Surface.Gold with { Radius = 32, Depth = 6 });
        var mark = icon is null ? null : tab.Icon(icon, 52);
        var caption = key is null
            ? null
            : tab.Text(key, TextStyle.Heading with { Size = 40, Finish = null }).Named("Caption").OneLine().Tall(0);

        tab.IsOn = tabs.Toggles.Count == 0;
        tab.Group = tabs;
        tab.Look = on =>
        {
            var ink = Color.Lerp(Palette.Mist, Tone.Primary.Ink, on);
            plate.Opacity = on;
            mark?.Color = ink;
            caption?.Color = ink;
        };
        page?.Node.Visible = tab.IsOn;
        tab.Changed += isOn => page?.Node.Visible = isOn;
        return tab;
    }

    /// <summary>Makes an existing object, such as the root of a template, a <c>Choice</c>.</summary>
    public static Toggle AsChoice(this SceneObject root, ToggleGroup? group = null, PanelStyle? surface = null)
    {
        var choice = root.AsToggle(surface ?? Surface.Card);
        var frame = root.Box("Selection").Stretched(-4).On(Surface.Selection);
        frame.Box("Tick").At(Anchor.TopRight, 6, -6).Sized(60).On(new PanelStyle(Palette.Saffron, Surface.Round))
            .Icon("check", 38).Tinted(Tone.Primary.Ink);
        choice.Group = group;
        choice.Swell = 0.02f;
        choice.Look = on => frame.Opacity = on;
        return choice;
    }

    /// <summary>Makes an existing object a toggle with no look of its own.</summary>
    public static Toggle AsToggle(this SceneObject root, PanelStyle? surface = null) =>
        root.Add(new Toggle { Face = Buttons.FaceOf(root, surface) }).OnClick(KitSounds.Tick);

    /// <summary>Takes the kit's tick off a toggle whose handler plays a sound of its own.</summary>
    public static Toggle Silent(this Toggle toggle)
    {
        toggle.Clicked -= KitSounds.Tick;
        return toggle;
    }

    public static Toggle OnClick(this Toggle toggle, Action onClick)
    {
        toggle.Clicked += onClick;
        return toggle;
    }
}
