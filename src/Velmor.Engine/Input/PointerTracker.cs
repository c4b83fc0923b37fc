using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// Turns the movements and the button of one pointer into hovers, presses, taps, long presses and drags.
/// </summary>
/// <remarks>
/// A press is dropped only when it was meant for what lay there before: it reaches a control that came under the
/// resting pointer after the last look, so the player pressed before it was shown; or it is the second click of a
/// double click whose first went to a control that has gone from under it since. A control that is rebuilt, enabled
/// or lit in the same place, under the same name, is the same control to the player and takes the tap at once. A
/// pointer that moves onto a control, or lands on a new place, aims at it.
/// </remarks>
sealed class PointerTracker(DisplayList display)
{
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
    (Seen Control, Vector2 Position, double Time) lastTap;

    /// <summary>The control that lay under the pointer at the last look, enabled or not.</summary>
    Seen under;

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
        var meant = IsMeantFor(hit);
        current = new Press(hit, position, Clock.RealTime)
        {
            Held = meant ? hit.Receiver<IPressHandler>().IfInteractable() : null, IsUsedUp = !meant,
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

    /// <summary>Whether a press at the point now could become a tap, as far as what it was meant for goes.</summary>
    public bool TakesTapAt(Vector2 point) =>
        point != Position ? !IsSecondClickForGone(display.HitTest(point), point) : IsMeantFor(display.HitTest(point));

    public void Update()
    {
        Watch();
        if (current is { HasMoved: false, IsLong: false } press && Clock.RealTime - press.Time >= LongPressSeconds)
            LongPress(press);
        else if (current is null && hoveredObject is not null && Clock.RealTime - hoverCheckedAt >= HoverRefreshSeconds)
            RefreshHover();
    }

    /// <summary>Notes what the pointer has come to rest on by moving there.</summary>
    void Aim(SceneObject? hit) => under = SeenOf(display.Collected, hit.Receiver<ITapHandler>());

    /// <summary>
    /// Notes what lies under the resting pointer. Drawing's collection serves when there is one, which is every drawn
    /// frame in a window; without one the list is collected only so often.
    /// </summary>
    void Watch()
    {
        var fresh = display.Collections != lookedAt;
        if (!fresh && Clock.RealTime - watchedAt < WatchSeconds)
            return;

        watchedAt = Clock.RealTime;
        var placed = fresh ? display.Collected : display.Collect();
        lookedAt = display.Collections;
        under = SeenOf(placed, display.HitTest(placed, Position).Receiver<ITapHandler>());
    }

    /// <summary>
    /// Whether a press that hit this was meant for it: what it reaches lay under the pointer at the last look, and it
    /// is not the second click of a double click whose first went to a control that has gone.
    /// </summary>
    bool IsMeantFor(SceneObject? hit) => !IsSecondClickForGone(hit, Position)
                                        && under.IsSameAs(SeenOf(display.Collected, hit.Receiver<ITapHandler>()));

    bool IsSecondClickForGone(SceneObject? hit, Vector2 point)
    {
        if (lastTap.Control.Receiver is null || Clock.RealTime - lastTap.Time > DoubleTapSeconds
                                             || Vector2.Distance(lastTap.Position, point) > DoubleTapReach)
            return false;

        var placed = display.Collected;
        var now = SeenOf(placed, hit.Receiver<ITapHandler>());
        var there = SeenOf(placed, display.HitTest(placed, lastTap.Position).Receiver<ITapHandler>());
        return !now.IsSameAs(lastTap.Control) && !there.IsSameAs(lastTap.Control);
    }

    static SceneObject? TapReceiver(SceneObject? hit) => hit.Receiver<ITapHandler>().IfInteractable();

    /// <summary>A control as the player sees it, from the collection that holds it.</summary>
    static Seen SeenOf(ReadOnlySpan<Placed> placed, SceneObject? receiver)
    {
        if (receiver is null)
            return default;
        for (var i = placed.Length - 1; i >= 0; i--)
        {
            if (placed[i].Object == receiver)
                return new Seen(receiver, receiver.Name, placed[i].WorldBounds);
        }

        return new Seen(receiver, receiver.Name, default);
    }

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
        var isSecond = lastTap.Control.Receiver == receiver && Clock.RealTime - lastTap.Time <= DoubleTapSeconds
                                                             && Vector2.Distance(lastTap.Position, Position) <= DoubleTapReach;
        lastTap = isSecond ? default : (SeenOf(display.Collected, receiver), Position, Clock.RealTime);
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

    /// <summary>A control, with the name and the place by which the player knows it.</summary>
    readonly record struct Seen(SceneObject? Receiver, string? Name, Rect Bounds)
    {
        const float Slack = 2;

        /// <summary>The same object, or one rebuilt in its place under its name.</summary>
        public bool IsSameAs(Seen other) =>
            Receiver == other.Receiver
            || (Receiver is not null && other.Receiver is not null && Name == other.Name
                && Vector2.Distance(Bounds.Min, other.Bounds.Min) <= Slack
                && Vector2.Distance(Bounds.Max, other.Bounds.Max) <= Slack);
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
