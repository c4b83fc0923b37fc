using System.Numerics;

namespace Velmor.Engine;

/// <summary>The axes on which an object takes the size of its content: its text or its laid-out children.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

/// <summary>A component whose object can be fitted around it.</summary>
interface IContent
{
    /// <summary>The size wanted when no more than <paramref name="maxWidth"/> is to be had.</summary>
    Vector2 Measure(float maxWidth);
}

// Layout is lazy: changes mark the ancestors, and the work is done when somebody draws, hits or asks for a size.
public sealed partial class SceneObject
{
    Fit fit;
    float grow;
    float widthLimit = float.PositiveInfinity;
    bool ignoresLayout;

    Rect slot;
    Vector2 fitted;
    Vector2 arrangedFor;
    bool needsArranging = true;

    public Fit Fit
    {
        get => fit;
        set => SetLayoutInput(ref fit, value);
    }

    /// <summary>The limit of a fitted width; text wraps there.</summary>
    public float MaxWidth
    {
        get => widthLimit;
        set => SetLayoutInput(ref widthLimit, value);
    }

    /// <summary>This object's share of the space left over in its parent's row or column.</summary>
    public float Grow
    {
        get => grow;
        set => SetLayoutInput(ref grow, value);
    }

    /// <summary>Keeps the object on its anchors although its parent has a layout.</summary>
    public bool IgnoresLayout
    {
        get => ignoresLayout;
        set => SetLayoutInput(ref ignoresLayout, value);
    }

    /// <summary>The size that the text or the laid-out children would like, given all the room they want.</summary>
    public Vector2 ContentSize => Content?.Measure(float.PositiveInfinity) ?? Vector2.Zero;

    internal IContent? Content
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    internal bool IsLaidOut => !IgnoresLayout && Parent?.Content is LayoutGroup;

    /// <summary>Neither set nor fitted: a layout stretches such an axis.</summary>
    internal bool HasOpenWidth => SizeDelta.X <= 0 && (Fit & Fit.Width) == 0;

    internal bool HasOpenHeight => SizeDelta.Y <= 0 && (Fit & Fit.Height) == 0;

    Vector2 OfferedSize => IsLaidOut ? slot.Size : AnchorSpan + SizeDelta;

    Vector2 ResolvedSize
    {
        get
        {
            var size = OfferedSize;
            if (Fit == Fit.None || IsLaidOut || Content is null)
                return size;
            return new Vector2(
                (Fit & Fit.Width) != 0 ? fitted.X : size.X,
                (Fit & Fit.Height) != 0 ? fitted.Y : size.Y);
        }
    }

    internal void InvalidateLayout()
    {
        for (var item = this; item is not null; item = item.Parent)
            item.needsArranging = true;
    }

    /// <summary>Gives the object its place, measured from the leading top corner of the parent.</summary>
    internal void Place(Rect place) => slot = place;

    internal float PreferredWidth(float available) => (Fit & Fit.Width) != 0 && Content is not null
        ? Math.Min(Content.Measure(Math.Min(available, MaxWidth)).X, Math.Min(available, MaxWidth))
        : Math.Max(SizeDelta.X, 0);

    internal float PreferredHeight(float width) => (Fit & Fit.Height) != 0 && Content is not null
        ? Content.Measure(width).Y
        : Math.Max(SizeDelta.Y, 0);

    partial void OnHierarchyChanged() => InvalidateLayout();

    void ArrangeFromRoot()
    {
        Parent?.ArrangeFromRoot();
        Arrange();
    }

    /// <summary>Fits this object and places its children; the parent must have been arranged.</summary>
    void Arrange()
    {
        if (Content is null)
            return;
        var offered = OfferedSize;
        if (!needsArranging && offered == arrangedFor)
            return;

        (needsArranging, arrangedFor) = (false, offered);
        if (Fit != Fit.None && !IsLaidOut)
        {
            fitted.X = (Fit & Fit.Width) != 0 ? PreferredWidth(float.PositiveInfinity) : offered.X;
            fitted.Y = PreferredHeight(fitted.X);
        }

        (Content as LayoutGroup)?.Arrange(ResolvedSize);
    }

    void SetLayoutInput<T>(ref T input, T value)
    {
        if (EqualityComparer<T>.Default.Equals(input, value))
            return;
        input = value;
        InvalidateLayout();
    }
}
