using System.Numerics;

namespace Quorinhold.Scenes.Kit;

/// <summary>
/// Chainable settings for anything that a builder has made. Everything is described left to right, with y down.
/// </summary>
static class Placement
{
    extension<T>(T item) where T : INode
    {
        public T Named(string name) => item.Set(node => node.Name = name);

        /// <summary>Puts the centre this far from the parent's centre.</summary>
        public T At(float x, float y) => item.At(Anchor.Center, x, y);

        /// <summary>Puts the item's own <paramref name="anchor"/> point this far from the parent's.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => item.Set(node =>
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
            (node.Position, node.IgnoresLayout) = (new Vector2(x, y), true);
        });

        /// <summary>Fixes the size. In a column a width of 0 fills it, as does a height of 0 in a row.</summary>
        public T Sized(float width, float height) =>
            item.Set(node => (node.SizeDelta, node.Fit, node.Grow) = (new Vector2(width, height), Fit.None, 0));

        public T Sized(float side) => item.Sized(side, side);

        /// <summary>Fixes the width only; 0 fills a column.</summary>
        public T Wide(float width) => item.Set(node =>
            (node.SizeDelta, node.Fit) = (node.SizeDelta with { X = width }, node.Fit & ~Fit.Width));

        /// <summary>Fixes the height only; 0 fills a row.</summary>
        public T Tall(float height) => item.Set(node =>
            (node.SizeDelta, node.Fit) = (node.SizeDelta with { Y = height }, node.Fit & ~Fit.Height));

        /// <summary>Takes the size of the content.</summary>
        public T Fitted(Fit axes = Fit.Both) => item.Set(node => node.Fit |= axes);

        /// <summary>Takes a share of what is left in the parent's row or column.</summary>
        public T Growing(float share = 1) => item.Set(node => node.Grow = share);

        /// <summary>Covers the parent, less the margins.</summary>
        public T Stretched(Insets margins = default) => item.Set(node =>
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center);
            (node.SizeDelta, node.Position) = (-margins.Total, margins.TopLeft - margins.Total / 2);
            (node.Fit, node.IgnoresLayout) = (Fit.None, true);
        });

        /// <summary>Spans the parent's width along its top or bottom <paramref name="edge"/>.</summary>
        public T Docked(Vector2 edge, float height, float margin = 0, float y = 0) =>
            item.At(edge, 0, y).Sized(-2 * margin, height).Set(node =>
                (node.AnchorMin, node.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 }));

        /// <summary>Keeps the children unmirrored in Persian: the table, cards, the crossword grid.</summary>
        public T LeftToRight() => item.Set(node => node.Flow = Flow.LeftToRight);

        public T OnLayer(int layer) => item.Set(node => node.Order = layer);

        public T Tagged(string category, string name) => item.Set(node => node.Tag = new SceneTag(category, name));

        /// <summary>
        /// Starts switched off: it takes no place in a layout, and its components are not yet created.
        /// </summary>
        public T Inactive() => item.Set(node => node.Active = false);

        /// <summary>Draws a panel behind the item's children.</summary>
        public T On(PanelStyle surface) => item.Set(node => node.GetOrAdd<Panel>().Style = surface);

        /// <summary>Sets the padding of the item's row, column, grid or list.</summary>
        public T Padded(Insets padding) => item.Set(_ => item.Inside.Require<LayoutGroup>().Padding = padding);

        public T Padded(float horizontal, float vertical) => item.Padded(new Insets(horizontal, vertical));

        /// <summary>Says where a label's text lies, or where the children of a row, column or grid gather.</summary>
        public T Aligned(Vector2 anchor) => item.Set(node =>
        {
            if (item is Label label)
                label.Alignment = anchor;
            else
                item.Inside.Require<LayoutGroup>().Alignment = anchor;
        });

        /// <summary>Adds a component to the item's object.</summary>
        public T With(Component component) => item.Set(node => node.Add(component));

        T Set(Action<SceneObject> change)
        {
            change(item.Node);
            return item;
        }
    }

    extension(INode item)
    {
        /// <summary>
        /// Where the item's children go: a control's face, a list's content, otherwise its own object.
        /// </summary>
        public SceneObject Inside => item switch
        {
            Control { Face: { } face } => face,
            ScrollView list => list.Content,
            _ => item.Node,
        };
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label FontSized(this Label label, float size)
    {
        label.FontSize = size;
        return label;
    }

    /// <summary>Shrinks the text instead of wrapping it.</summary>
    public static Label OneLine(this Label label)
    {
        label.Wraps = false;
        return label;
    }
}
