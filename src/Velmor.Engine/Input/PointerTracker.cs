using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// Turns the movements and the button of one pointer into hovers, presses, taps, long presses and drags.
/// </summary>
/// <remarks>
/// A control that has just come under a pointer at rest, because it appeared there or because what covered it went,
/// takes no tap for a moment: the second click of a double click, or a tap begun just before a popup opened, was
/// meant for what lay there before. A pointer that moves onto a control, or lands on a new place, aims at it.
/// </remarks>
sealed class PointerTracker(DisplayList display)
{
    /// <summary>How long a control that came under the pointer at rest waits before it takes a tap.</summary>
    public const double SettleSeconds = 0.4;

    const float DragThreshold = 22;
    const float DoubleTapReach = 60;
    const double DoubleTapSeconds = 0.35;
    const double LongPressSeconds = 0.6;
    const double HoverRefreshSeconds = 0.1;

    /// <summary>How often what lies under a resting pointer is looked at. A press always looks.</summary>
    const double WatchSeconds = 0.05;

    Press? current;
    SceneObject? hoveredObject;
    bool hovers;
    double hoverCheckedAt;
    (SceneObject? Receiver, Vector2 Position, double Time) lastTap;

    /// <summary>What a tap at the pointer would reach, and since when it has lain there.</summary>
    (SceneObject? Receiver, double Since) under;

    int lookedAt;
    double watchedAt = double.NegativeInfinity;

    public Vector2 Position { get; private set; }

    public bool IsDown => current is not null;

    public CursorShape Cursor => hoveredObject.OrAbsent()?.Handler<IHoverHandler>()?.Cursor ?? CursorShape.Arrow;

    public void Move(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        if (current is not { } press)
        {
            hovers = true;
            if (delta != Vector2.Zero)
                Aim(display.HitTest(position));
            RefreshHover();
        }
        else if (press.Dragged is not null)
        {
            press.Dragged.Deliver<IDragHandler>(handler => handler.OnDrag(EventOf(press, delta)));
        }
        else if (Vector2.Distance(position, press.Origin) > DragThreshold)
        {
            press.HasMoved = true;
            TryStartDrag(press);
        }
    }

    /// <returns>The object that was hit.</returns>
    public SceneObject? Down(Vector2 position)
    {
        Cancel();
        var hit = display.HitTest(position);
        if (position != Position)
            Aim(hit);
        Position = position;
        var settled = IsSettled(hit);
        current = new Press(hit, position, Clock.RealTime)
        {
            Held = settled ? hit.Receiver<IPressHandler>().IfInteractable() : null, IsUsedUp = !settled,
        };
        current.Held.Deliver<IPressHandler>(handler => handler.OnPress(true));
        return hit;
    }

    public void Up(Vector2 position)
    {
        if (current is not { } press)
            return;
        if (position != Position)
            Move(position);

        // The control may have shrunk under the press: a release where the press began still counts.
        var released = press.HasMoved ? display.HitTest(position) : press.Hit;
        if (press.HasMoved)
            Aim(released);
        Cancel();
        if (press is { Dragged: null, IsUsedUp: false, Hit.IsShown: true }
            && press.Hit.Receiver<ITapHandler>().IfInteractable() is { } receiver
            && released.Receiver<ITapHandler>() == receiver)
            Tap(receiver, press);
    }

    /// <summary>Ends the press, if there is one, without a tap.</summary>
    public void Cancel()
    {
        if (current is not { } press)
            return;
        current = null;
        LetGo(press);
        press.Dragged.Deliver<IDragHandler>(handler => handler.OnDragEnd(EventOf(press, Vector2.Zero)));
    }

    public void Leave()
    {
        hovers = false;
        SetHovered(null);
    }

    public void Wheel(float notches) => display.HitTest(Position).Receiver<IWheelHandler>().IfInteractable()
        .Deliver<IWheelHandler>(handler => handler.OnWheel(notches));

    /// <summary>Whether a press at the point now could become a tap, as far as the settling of controls goes.</summary>
    public bool TakesTapAt(Vector2 point) => point != Position || IsSettled(display.HitTest(point));

    public void Update()
    {
        if (Clock.RealTime - watchedAt >= WatchSeconds)
            Watch();
        if (current is { HasMoved: false, IsLong: false } press && Clock.RealTime - press.Time >= LongPressSeconds)
            LongPress(press);
        else if (current is null && hoveredObject is not null && Clock.RealTime - hoverCheckedAt >= HoverRefreshSeconds)
            RefreshHover();
    }

    /// <summary>Notes what the pointer has come to rest on by moving there.</summary>
    void Aim(SceneObject? hit) => under = (TapReceiver(hit), double.NegativeInfinity);

    /// <summary>Notes what has come under the pointer while it rested. Drawing's collection serves when there is one.</summary>
    void Watch()
    {
        watchedAt = Clock.RealTime;
        var placed = display.Collections != lookedAt ? display.Collected : display.Collect();
        lookedAt = display.Collections;
        var receiver = TapReceiver(display.HitTest(placed, Position));
        if (receiver != under.Receiver)
            under = (receiver, Clock.RealTime);
    }

    bool IsSettled(SceneObject? hit) =>
        TapReceiver(hit) == under.Receiver && Clock.RealTime - under.Since >= SettleSeconds;

    static SceneObject? TapReceiver(SceneObject? hit) => hit.Receiver<ITapHandler>().IfInteractable();

    static void LetGo(Press press)
    {
        press.Held.Deliver<IPressHandler>(handler => handler.OnPress(false));
        press.Held = null;
    }

    PointerEvent EventOf(Press press, Vector2 delta) => new(Position, delta, press.Origin);

    void LongPress(Press press)
    {
        press.IsLong = true;
        press.Hit.Receiver<ILongPressHandler>().IfInteractable()
            .Deliver<ILongPressHandler>(handler => press.IsUsedUp |= handler.OnLongPress(EventOf(press, Vector2.Zero)));
    }

    void TryStartDrag(Press press)
    {
        var pointer = EventOf(press, Position - press.Origin);
        press.Dragged = press.Hit.Receiver<IDragHandler>(handler => handler.AcceptsDrag(pointer)).IfInteractable();
        if (press.Dragged is null)
            return;

        LetGo(press);
        SetHovered(null);
        press.Dragged.Deliver<IDragHandler>(handler => handler.OnDragStart(pointer));
        press.Dragged.Deliver<IDragHandler>(handler => handler.OnDrag(pointer));
    }

    void Tap(SceneObject receiver, Press press)
    {
        var isSecond = lastTap.Receiver == receiver && Clock.RealTime - lastTap.Time <= DoubleTapSeconds
                                                     && Vector2.Distance(lastTap.Position, Position) <= DoubleTapReach;
        lastTap = isSecond ? default : (receiver, Position, Clock.RealTime);
        var pointer = EventOf(press, Vector2.Zero) with { TapCount = isSecond ? 2 : 1 };
        receiver.Deliver<ITapHandler>(handler => handler.OnTap(pointer));
    }

    void RefreshHover()
    {
        hoverCheckedAt = Clock.RealTime;
        SetHovered(hovers ? display.HitTest(Position).Receiver<IHoverHandler>().IfInteractable() : null);
    }

    void SetHovered(SceneObject? hovered)
    {
        if (hovered == hoveredObject)
            return;
        hoveredObject.Deliver<IHoverHandler>(handler => handler.OnHover(false));
        hoveredObject = hovered;
        hoveredObject.Deliver<IHoverHandler>(handler => handler.OnHover(true));
    }

    sealed record Press(SceneObject? Hit, Vector2 Origin, double Time)
    {
        public SceneObject? Held { get; set; }
        public SceneObject? Dragged { get; set; }
        public bool HasMoved { get; set; }
        public bool IsLong { get; set; }
        public bool IsUsedUp { get; set; }
    }
}
