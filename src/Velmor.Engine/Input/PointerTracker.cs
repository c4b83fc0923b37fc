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
/// <para>
/// The pointer lies on a spot of the host's surface. The canvas can move under a resting pointer, when a page makes
/// room for a banner or the window is resized: what then comes under the spot came under a resting pointer, and a
/// click there is at the same place as the click before.
/// </para>
/// </remarks>
sealed class PointerTracker(DisplayList display, Screen screen)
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
    (Seen Control, Vector2 Spot, double Time) lastTap;

    /// <summary>The control that lay under the pointer at the last look, enabled or not.</summary>
    Seen under;

    int lookedAt;
    double watchedAt = double.NegativeInfinity;

    /// <summary>Where the pointer lies on the host's surface, in pixels.</summary>
    Vector2 spot;

    /// <summary>The point of the canvas under the pointer.</summary>
    public Vector2 Position => screen.ToCanvas(spot);

    public bool IsDown => current is not null;

    public CursorShape Cursor => hoveredObject.OrAbsent()?.Handler<IHoverHandler>()?.Cursor ?? CursorShape.Arrow;

    /// <param name="to">The spot of the surface, in pixels.</param>
    public void Move(Vector2 to)
    {
        var delta = screen.ToCanvas(to) - Position;
        var moved = !IsSameSpot(to, spot);
        spot = to;
        if (current is not { } press)
        {
            hovers = true;
            if (moved)
                Aim(display.HitTest(Position));
            RefreshHover();
        }
        else if (press.Dragged is not null)
        {
            press.Dragged.Deliver<IDragHandler>(handler => handler.OnDrag(EventOf(press, delta)));
        }
        else if (Vector2.Distance(Position, CanvasOf(press.Origin)) > DragThreshold)
        {
            press.HasMoved = true;
            TryStartDrag(press);
        }
    }

    /// <returns>The object that was hit.</returns>
    public SceneObject? Down(Vector2 at)
    {
        Cancel();
        var hit = display.HitTest(screen.ToCanvas(at));
        if (!IsSameSpot(at, spot))
            Aim(hit);
        spot = at;
        var meant = IsMeantFor(hit);
        current = new Press(hit, at, Clock.RealTime)
        {
            Held = meant ? hit.Receiver<IPressHandler>().IfInteractable() : null, IsUsedUp = !meant,
        };
        current.Held.Deliver<IPressHandler>(handler => handler.OnPress(true));
        return hit;
    }

    public void Up(Vector2 at)
    {
        if (current is not { } press)
            return;
        if (!IsSameSpot(at, spot))
            Move(at);

        // The control may have shrunk under the press: a release where the press began still counts.
        var released = press.HasMoved ? display.HitTest(Position) : press.Hit;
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
    public bool TakesTapAt(Vector2 point) => screen.ToSurface(point) is var at && !IsSameSpot(at, spot)
        ? !IsSecondClickForGone(display.HitTest(point), at)
        : IsMeantFor(display.HitTest(point));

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
    bool IsMeantFor(SceneObject? hit) => !IsSecondClickForGone(hit, spot)
                                        && under.IsSameAs(SeenOf(display.Collected, hit.Receiver<ITapHandler>()));

    bool IsSecondClickForGone(SceneObject? hit, Vector2 at)
    {
        if (lastTap.Control.Receiver is null || Clock.RealTime - lastTap.Time > DoubleTapSeconds
                                             || !IsWithinDoubleTapReach(at))
            return false;

        var placed = display.Collected;
        var now = SeenOf(placed, hit.Receiver<ITapHandler>());
        var there = SeenOf(placed, display.HitTest(placed, CanvasOf(lastTap.Spot)).Receiver<ITapHandler>());
        return !lastTap.Control.IsSameAs(now) && !lastTap.Control.IsSameAs(there);
    }

    bool IsWithinDoubleTapReach(Vector2 at) =>
        Vector2.Distance(CanvasOf(lastTap.Spot), CanvasOf(at)) <= DoubleTapReach;

    Vector2 CanvasOf(Vector2 at) => screen.ToCanvas(at);

    /// <summary>Whether two spots are one, but for what the host's conversions to the canvas and back round off.</summary>
    static bool IsSameSpot(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-4f;

    static SceneObject? TapReceiver(SceneObject? hit) => hit.Receiver<ITapHandler>().IfInteractable();

    /// <summary>A control as the player sees it, from the collection that holds it.</summary>
    static Seen SeenOf(ReadOnlySpan<Placed> placed, SceneObject? receiver)
    {
        if (receiver is null)
            return default;
        for (var i = placed.Length - 1; i >= 0; i--)
        {
            if (placed[i].Object == receiver)
                return new Seen(receiver, receiver.Name, placed[i].WorldBounds, SceneObject.MadeSoFar);
        }

        return new Seen(receiver, receiver.Name, default, SceneObject.MadeSoFar);
    }

    static void LetGo(Press press)
    {
        press.Held.Deliver<IPressHandler>(handler => handler.OnPress(false));
        press.Held = null;
    }

    PointerEvent EventOf(Press press, Vector2 delta) => new(Position, delta, CanvasOf(press.Origin));

    void LongPress(Press press)
    {
        press.IsLong = true;
        press.Hit.Receiver<ILongPressHandler>().IfInteractable()
            .Deliver<ILongPressHandler>(handler => press.IsUsedUp |= handler.OnLongPress(EventOf(press, Vector2.Zero)));
    }

    void TryStartDrag(Press press)
    {
        var pointer = EventOf(press, Position - CanvasOf(press.Origin));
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
                                                             && IsWithinDoubleTapReach(spot);
        lastTap = isSecond ? default : (SeenOf(display.Collected, receiver), spot, Clock.RealTime);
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

    /// <summary>
    /// A control, with the name and the place by which the player knows it, and how many objects had been made when it
    /// was seen.
    /// </summary>
    readonly record struct Seen(SceneObject? Receiver, string? Name, Rect Bounds, long MadeBefore)
    {
        const float Slack = 2;

        /// <summary>
        /// Whether what is seen later is the same object, or one rebuilt in its place under its name since this was
        /// seen. One that stood there already, covered, is another: the button "Ok" of the message beneath.
        /// </summary>
        public bool IsSameAs(Seen later) =>
            Receiver == later.Receiver
            || (Receiver is not null && later.Receiver is not null && later.Receiver.Birth >= MadeBefore
                && Name == later.Name
                && Vector2.Distance(Bounds.Min, later.Bounds.Min) <= Slack
                && Vector2.Distance(Bounds.Max, later.Bounds.Max) <= Slack);
    }

    /// <param name="Origin">The spot of the surface where the press began.</param>
    sealed record Press(SceneObject? Hit, Vector2 Origin, double Time)
    {
        public SceneObject? Held { get; set; }
        public SceneObject? Dragged { get; set; }
        public bool HasMoved { get; set; }
        public bool IsLong { get; set; }
        public bool IsUsedUp { get; set; }
    }
}
