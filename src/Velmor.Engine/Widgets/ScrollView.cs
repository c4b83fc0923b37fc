using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// Moves its content inside its object, by drag with inertia and by wheel. The content is anchored at the leading
/// top corner and is at its start at position zero. Laid-out rows that are out of view are not drawn.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler, IMoving
{
    const float WheelStep = 190;
    const float Friction = 3.2f;
    const float RestingSpeed = 12;
    const float OverscrollResistance = 0.35f;
    const float ThumbWidth = 6;
    const float MinThumbLength = 80;

    bool isDragging;
    float velocity;
    float draggedThisFrame;
    float? destination;

    /// <summary>The content moved; the argument is <see cref="Fraction"/>.</summary>
    public event Action<float>? Scrolled;

    public SceneObject Content { get; set; } = null!;

    /// <summary>The rectangle through which the content is seen.</summary>
    public SceneObject Viewport => Owner;

    public bool IsHorizontal { get; set; }

    /// <summary>A child that is sized and moved along the trailing edge to show where a vertical view stands.</summary>
    public SceneObject? Thumb { get; set; }

    /// <summary>How far the content is scrolled from its start. Setting it stops any movement.</summary>
    public float Offset
    {
        get => -Along(Content.Position);
        set
        {
            (velocity, destination) = (0, null);
            MoveTo(Limit(value));
        }
    }

    public float MaxOffset => Math.Max(Along(Content.Size) - Along(Owner.Size), 0);

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Fraction => MaxOffset > 0 ? Offset / MaxOffset : 0;

    /// <summary>Scrolls at once so that an object of the content is as near the middle as it can be.</summary>
    public void Reveal(SceneObject item) =>
        Offset += Towards(Owner.ToLocal(item.WorldBounds.Center) - Owner.LocalBounds.Center);

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) =>
        Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y) == IsHorizontal
        || Owner.Parent.Receiver<IDragHandler>() is null;

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        (isDragging, velocity, destination) = (true, 0, null);
        Motions.Start(this);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var step = -Towards(pointer.Delta);
        var inside = Limit(Offset + step) - Limit(Offset);
        draggedThisFrame += step;
        MoveTo(Offset + inside + (step - inside) * OverscrollResistance);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => isDragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        (velocity, destination) = (0, Limit((destination ?? Offset) - notches * WheelStep));
        Motions.Start(this);
    }

    bool IMoving.Advance(float seconds)
    {
        if (isDragging)
        {
            if (seconds > 0)
                velocity = float.Lerp(velocity, draggedThisFrame / seconds, Math.Min(seconds * 18, 1));
            draggedThisFrame = 0;
            return true;
        }

        if (destination is null && Offset != Limit(Offset))
            (velocity, destination) = (0, Limit(Offset));
        if (destination is { } target)
        {
            MoveTo(Motions.Approach(Offset, target, 16, seconds, 0.5f));
            destination = Offset == target ? null : target;
            return destination is not null;
        }

        if (Math.Abs(velocity) < RestingSpeed)
            return false;
        MoveTo(Offset + velocity * seconds);
        velocity *= MathF.Exp(-Friction * seconds);
        return true;
    }

    protected override void OnCreate()
    {
        Owner.GetOrAdd<HitArea>();
        Owner.GetOrAdd<Mask>();
    }

    protected override void OnUpdate()
    {
        if (!Owner.IsShown)
            return;

        // The content may have shrunk under a scrolled view.
        if (Offset > 0 && Offset > MaxOffset)
            Motions.Start(this);
        if (Thumb is not null)
            PlaceThumb(Thumb);
    }

    protected override void OnDisable() => isDragging = false;

    void PlaceThumb(SceneObject thumb)
    {
        thumb.Visible = MaxOffset > 0;
        if (!thumb.Visible)
            return;

        var track = Owner.Size.Y;
        var length = Math.Max(track * track / Content.Size.Y, MinThumbLength);
        thumb.AnchorMin = thumb.AnchorMax = thumb.Pivot = Anchor.TopRight;
        thumb.SizeDelta = new Vector2(ThumbWidth, length);
        thumb.Position = new Vector2(0, (track - length) * Math.Clamp(Fraction, 0, 1));
    }

    float Along(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;

    /// <summary>The part of a movement on the screen that points towards the end of the content.</summary>
    float Towards(Vector2 movement) => IsHorizontal && Owner.IsRightToLeft ? -movement.X : Along(movement);

    float Limit(float offset) => Math.Clamp(offset, 0, MaxOffset);

    void MoveTo(float offset)
    {
        if (offset == Offset)
            return;
        Content.Position = IsHorizontal ? Content.Position with { X = -offset } : Content.Position with { Y = -offset };
        Scrolled?.Invoke(Fraction);
    }
}
