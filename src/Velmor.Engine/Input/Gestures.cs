namespace Velmor.Engine;

/// <summary>Raises events for taps on its object's <see cref="HitArea"/>, with no look of its own.</summary>
public sealed class TapGesture : Component, ITapHandler, ILongPressHandler
{
    /// <summary>Every tap, both halves of a double tap included.</summary>
    public event Action<PointerEvent>? Tapped;

    public event Action<PointerEvent>? DoubleTapped;

    public event Action<PointerEvent>? LongPressed;

    void ITapHandler.OnTap(PointerEvent pointer)
    {
        Tapped?.Invoke(pointer);
        if (pointer.TapCount == 2)
            DoubleTapped?.Invoke(pointer);
    }

    bool ILongPressHandler.OnLongPress(PointerEvent pointer)
    {
        LongPressed?.Invoke(pointer);
        return LongPressed is not null;
    }
}

/// <summary>Raises events for drags that begin on its object's <see cref="HitArea"/>.</summary>
public sealed class DragGesture : Component, IDragHandler
{
    public event Action<PointerEvent>? Started;

    public event Action<PointerEvent>? Moved;

    public event Action<PointerEvent>? Ended;

    void IDragHandler.OnDragStart(PointerEvent pointer) => Started?.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Moved?.Invoke(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => Ended?.Invoke(pointer);
}

/// <summary>Uses up the back key while its object is the frontmost shown one that wants it.</summary>
public sealed class BackKey : Component, IBackHandler
{
    public Action? Pressed { get; set; }

    bool IBackHandler.OnBack()
    {
        Pressed?.Invoke();
        return true;
    }
}
