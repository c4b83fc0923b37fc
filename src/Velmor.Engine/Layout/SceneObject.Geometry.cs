using System.Numerics;

namespace Velmor.Engine;

/// <summary>The horizontal direction in which an object places its children.</summary>
public enum Flow
{
    /// <summary>As the parent; left to right at a root.</summary>
    Inherit,

    /// <summary>Mirrored while the selected language is written right to left.</summary>
    Locale,

    LeftToRight,
}

// Every object is a rectangle on one canvas. World space has its origin at the canvas's top left and y down;
// an object's local space has its origin at its pivot.
public sealed partial class SceneObject
{
    Vector2 sizeDelta;

    /// <summary>The pivot's offset from the anchor, or from the place that the parent's layout gave it.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees clockwise about the pivot.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// The point of this rectangle, as a fraction of it, about which it is placed, turned and scaled.
    /// </summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>
    /// With <see cref="AnchorMax"/>, the part of the parent that this object is tied to, as fractions.
    /// </summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>What is added to the span of the anchors; the whole size while they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayoutInput(ref sizeDelta, value);
    }

    /// <summary>The size before scaling, as anchors, fitting and the parent's layout resolve it.</summary>
    public Vector2 Size
    {
        get
        {
            ArrangeFromRoot();
            return ResolvedSize;
        }
        set => SizeDelta = IsLaidOut ? value : value - AnchorSpan;
    }

    public Flow Flow { get; set; }

    /// <summary>Whether the anchors, pivots and positions of the children are mirrored at present.</summary>
    public bool IsRightToLeft => Flow switch
    {
        Flow.Inherit => Parent?.IsRightToLeft ?? false,
        Flow.Locale => Locales.IsRightToLeft,
        _ => false,
    };

    /// <summary>The transform from this object's local space to the world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            ArrangeFromRoot();
            return ResolvedWorldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            ArrangeFromRoot();
            var parent = ParentFrame;
            var shift = (Parent?.ToLocal(value) ?? value) - LocalMatrix(parent).Translation;
            Position += parent.IsRightToLeft ? shift with { X = -shift.X } : shift;
        }
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect LocalBounds
    {
        get
        {
            ArrangeFromRoot();
            return ResolvedFrame.Bounds;
        }
    }

    public Rect WorldBounds => LocalBounds.Transform(ResolvedWorldMatrix);

    Vector2 AnchorSpan => AnchorMin == AnchorMax
        ? Vector2.Zero
        : (Parent?.ResolvedSize ?? Screen.CanvasSize) * (AnchorMax - AnchorMin);

    Frame ParentFrame => Parent?.ResolvedFrame ?? Frame.Canvas;

    Frame ResolvedFrame => new(BoundsFor(ResolvedSize, Parent?.IsRightToLeft ?? false), IsRightToLeft);

    Matrix3x2 ResolvedWorldMatrix => LocalMatrix(ParentFrame) * (Parent?.ResolvedWorldMatrix ?? Matrix3x2.Identity);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Converts a world point; an object scaled to nothing maps every point to its pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Moves the object under another, optionally staying where it is on the screen.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld)
    {
        if (!keepWorld)
        {
            Parent = parent;
            return;
        }

        var (position, rotation, scale) = (WorldPosition, WorldRotation, WorldScale);
        Parent = parent;
        if (parent?.WorldScale is not ({ X: 0 } or { Y: 0 }))
            Scale = scale / (parent?.WorldScale ?? Vector2.One);
        WorldRotation = float.Ieee754Remainder(rotation - (parent?.WorldRotation ?? 0), 360)
                        + (parent?.WorldRotation ?? 0);
        WorldPosition = position;
    }

    /// <summary>This object's frame and transform, for a walk that already knows the parent's frame.</summary>
    internal Frame Resolve(in Frame parent, out Matrix3x2 local)
    {
        Arrange();
        local = LocalMatrix(parent);
        var mirrored = Flow == Flow.Inherit ? parent.IsRightToLeft : IsRightToLeft;
        return new Frame(BoundsFor(ResolvedSize, parent.IsRightToLeft), mirrored);
    }

    Rect BoundsFor(Vector2 size, bool mirrored) =>
        new(-size * (mirrored ? Pivot with { X = 1 - Pivot.X } : Pivot), size);

    Matrix3x2 LocalMatrix(in Frame parent)
    {
        var anchor = IsLaidOut
            ? slot.At(Pivot)
            : parent.Bounds.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var offset = anchor + Position;
        if (parent.IsRightToLeft)
            offset.X = parent.Bounds.Width - offset.X;

        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = parent.Bounds.Min + offset;
        return matrix;
    }
}

/// <summary>What children need to know of their parent: its local rectangle and its direction.</summary>
readonly record struct Frame(Rect Bounds, bool IsRightToLeft)
{
    public static readonly Frame Canvas = new(new Rect(Vector2.Zero, Screen.CanvasSize), false);
}
