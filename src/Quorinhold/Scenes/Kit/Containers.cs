using System.Numerics;

namespace Quorinhold.Scenes.Kit;

/// <summary>Builders of the objects that hold others.</summary>
static class Containers
{
    const float Gap = 24;

    /// <summary>A new root that covers the canvas and mirrors in Persian.</summary>
    public static SceneObject Canvas(string name, int layer) =>
        new SceneObject(name) { Flow = Flow.Locale, Order = layer }.Stretched();

    extension(INode parent)
    {
        /// <summary>An empty object whose children are placed by anchors.</summary>
        public SceneObject Box(string name = "Box") => parent.Inside.Child(name);

        /// <summary>
        /// Children side by side. It fits around them until it is given a size; <c>Wide(0)</c> fills a column.
        /// </summary>
        public SceneObject Row(float spacing = Gap) => parent.Box("Row").AsRow(spacing).Fitted();

        /// <summary>Children one below another. It fills a column's width and is as tall as they are.</summary>
        public SceneObject Column(float spacing = Gap) => parent.Box("Column").AsColumn(spacing).Fitted(Fit.Height);

        /// <summary>
        /// Equal cells that divide its width; a <paramref name="cellHeight"/> of 0 makes them square.
        /// </summary>
        public SceneObject Grid(int columns, float cellHeight = 0, float spacing = Gap) =>
            parent.Box("Grid").AsGrid(columns, cellHeight, spacing).Fitted(Fit.Height);

        /// <summary>A padded column on a surface.</summary>
        public SceneObject Card(PanelStyle? surface = null) =>
            parent.Column().Named("Card").On(surface ?? Surface.Card).Padded(32);

        /// <summary>A full-width row on a surface: one entry of a list.</summary>
        public SceneObject Strip(float height = 140, PanelStyle? surface = null) =>
            parent.Box("Strip").AsStrip(height, surface);

        /// <summary>Takes up the spare room of a row or column.</summary>
        public SceneObject Spacer() => parent.Box("Spacer").Growing();

        /// <summary>A box that takes the spare room of a column, or covers a parent that has no layout.</summary>
        public SceneObject Area(string name = "Area")
        {
            var area = parent.Box(name).Stretched().Growing();
            area.IgnoresLayout = false;
            return area;
        }

        /// <summary>A scrolling column that fills an <see cref="Area"/>.</summary>
        public ScrollView List(string name, float spacing = 20)
        {
            var list = Scroller(parent.Area(name), horizontal: false);
            list.Content.AsColumn(spacing);
            return list.Padded(12);
        }

        /// <summary>A scrolling grid that fills an <see cref="Area"/>.</summary>
        public ScrollView GridList(string name, int columns, float cellHeight = 0, float spacing = Gap)
        {
            var list = Scroller(parent.Area(name), horizontal: false);
            list.Content.AsGrid(columns, cellHeight, spacing);
            return list.Padded(12);
        }

        /// <summary>A row that scrolls sideways, as wide as the parent.</summary>
        public ScrollView Carousel(string name, float height, float spacing = Gap)
        {
            var area = parent.Box(name).Sized(0, height);
            (area.AnchorMin, area.AnchorMax) = (Anchor.Left, Anchor.Right);
            var list = Scroller(area, horizontal: true);
            list.Content.AsRow(spacing);
            return list.Padded(12);
        }
    }

    // These give a layout to something that exists already, such as the root of a template or a tappable card.
    extension<T>(T item) where T : INode
    {
        public T AsRow(float spacing = Gap) => item.LaidOutBy(new RowLayout { Spacing = spacing });

        public T AsColumn(float spacing = Gap) => item.LaidOutBy(new ColumnLayout { Spacing = spacing });

        public T AsGrid(int columns, float cellHeight = 0, float spacing = Gap) => item.LaidOutBy(
            new GridLayout { Columns = columns, CellSize = new Vector2(0, cellHeight), Spacing = spacing });

        public T AsStrip(float height = 140, PanelStyle? surface = null)
        {
            surface ??= Surface.Card;
            item.Inside.On(surface);
            return item.AsRow().Padded(new Insets(28, 0, 28, surface.Depth)).Sized(0, height);
        }

        T LaidOutBy(LayoutGroup layout)
        {
            item.Inside.Add(layout);
            return item;
        }
    }

    static ScrollView Scroller(SceneObject viewport, bool horizontal)
    {
        var content = viewport.Child("Content").Fitted(horizontal ? Fit.Width : Fit.Height);
        content.AnchorMin = content.Pivot = Anchor.TopLeft;
        content.AnchorMax = horizontal ? Anchor.BottomLeft : Anchor.TopRight;
        var list = viewport.Add(new ScrollView { Content = content, IsHorizontal = horizontal });
        if (!horizontal)
            list.Thumb = viewport.Child("Thumb").On(new PanelStyle(Palette.Ivory.WithAlpha(0.4f), Surface.Round));
        return list;
    }
}
