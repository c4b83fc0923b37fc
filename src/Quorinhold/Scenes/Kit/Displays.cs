namespace Quorinhold.Scenes.Kit;

/// <summary>A player's picture in its frame.</summary>
sealed record AvatarPicture(SceneObject Node, Image Face, Image Frame) : INode;

/// <summary>A pill with an icon and a number.</summary>
sealed record CounterPill(SceneObject Node, Image Icon, Label Label) : INode;

/// <summary>Builders of what is only looked at.</summary>
static class Displays
{
    const float FrameHole = 0.79f;

    extension(INode parent)
    {
        /// <summary>
        /// The text "Table/key", which follows the language. It fits around itself and wraps in a column.
        /// </summary>
        public Label Text(string key, TextStyle? style = null, params object?[] arguments)
        {
            var label = parent.Value("", style).Named(key);
            label.Localize(key, arguments);
            return label;
        }

        /// <summary>A text that code fills in: a name, an amount, a time.</summary>
        public Label Value(string text = "", TextStyle? style = null)
        {
            var label = parent.Box("Text").Fitted().Add((style ?? TextStyle.Body).NewLabel());
            label.Text = text;
            return label;
        }

        /// <summary>The picture at an address; with null, an empty image for code to fill.</summary>
        public Image Picture(string? address, float width, float? height = null) => parent
            .Box(address is null ? "Picture" : Path.GetFileName(address)).Sized(width, height ?? width)
            .Add(new Image { Sprite = address is null ? null : Sprite.Load(address) });

        /// <summary>One of the ivory pictograms under "art/icons".</summary>
        public Image Icon(string name, float size = 64)
        {
            var icon = parent.Picture($"art/icons/{name}", size).Tinted(Palette.Ivory);
            icon.Mirrors = name is "back" or "forward" or "exit";
            return icon;
        }

        /// <summary>A picture that covers the parent.</summary>
        public Image Backdrop(string? address)
        {
            var backdrop = parent.Picture(address, 0).Named("Backdrop").Stretched();
            (backdrop.Mode, backdrop.PreparesAhead) = (ImageMode.Cover, true);
            return backdrop;
        }

        public AvatarPicture Avatar(
            float size, string? face = "art/avatars/avatar_1", string? frame = "art/frames/frame_1")
        {
            var root = parent.Box("Avatar").Sized(size);
            var portrait = root.Picture(face, size * FrameHole).Named("Face");
            (portrait.Mode, portrait.CornerRadius) = (ImageMode.Cover, Surface.Round);
            return new AvatarPicture(root, portrait, root.Picture(frame, size).Named("Frame"));
        }

        /// <summary>A balance. With <paramref name="onPlus"/> it has a plus button named NAME + "Plus".</summary>
        public CounterPill Counter(string name, string picture, Action? onPlus = null)
        {
            var pill = parent.Box(name).Sized(onPlus is null ? 230 : 280, 76).On(Surface.Pill);
            var icon = pill.Picture(picture, 88).At(Anchor.Left, -12);
            var label = pill.Value("0", TextStyle.Number with { Size = 42 }).OneLine()
                .Stretched(new Insets(80, 0, onPlus is null ? 24 : 76, 0));
            if (onPlus is not null)
                pill.IconButton($"{name}Plus", "plus", onPlus, Tone.Secondary, 72).At(Anchor.Right, 0, 2);
            return new CounterPill(pill, icon, label);
        }

        /// <summary>A small picture with a number beside it: a price, a prize.</summary>
        public CounterPill Amount(string? picture, string text = "", TextStyle? style = null)
        {
            style ??= TextStyle.Number;
            var row = parent.Row(10).Named("Amount");
            return new CounterPill(row, row.Picture(picture, style.Size * 1.3f), row.Value(text, style).OneLine());
        }

        /// <summary>A bar that fills in reading direction; as wide as its column unless sized.</summary>
        public Slider Progress(float height = 44, Tone? tone = null)
        {
            var track = parent.Box("Progress").Sized(0, height).On(Surface.Pill);
            var look = (tone ?? Tone.Primary).Panel with { Radius = Surface.Round, Depth = 0, BorderWidth = 0 };
            var fill = track.Box("Fill").Stretched(6).Add(new Panel { Style = look });
            return track.Add(new Slider { Fill = fill });
        }

        /// <summary>A red mark at the parent's upper trailing corner, with a count or a sign.</summary>
        public Label Badge(string text = "!")
        {
            var look = new PanelStyle(Palette.Pomegranate, Surface.Round) { Border = Palette.Ivory, BorderWidth = 4 };
            var label = parent.Box("Badge").At(Anchor.TopRight, 12, -12).Sized(56).On(look)
                .Add((TextStyle.Number with { Size = 34, Finish = null }).NewLabel());
            label.Text = text;
            return label.OneLine();
        }

        /// <summary>A thin line across a column.</summary>
        public SceneObject Divider() =>
            parent.Box("Divider").Sized(0, 3).On(new PanelStyle(Palette.Turquoise.WithAlpha(0.25f)));

        /// <summary>A turning arc: something is being waited for.</summary>
        public Ring Spinner(float size = 110) => parent.Box("Spinner").Sized(size).With(new Spin { Speed = 320 })
            .Add(new Ring { Color = Palette.Saffron, Thickness = size / 9, FillAmount = 0.72f });
    }
}

/// <summary>Turns its object steadily.</summary>
sealed class Spin : Component
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float Speed { get; init; }

    protected override void OnUpdate() => Owner.Rotation = (Owner.Rotation + Speed * Clock.RealDelta) % 360;
}
