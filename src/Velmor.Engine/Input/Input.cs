using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// Takes the host's pointer and keyboard events, in canvas units, and delivers them at the start of the next frame.
/// </summary>
public sealed class Input : EngineModule
{
    readonly Queue<Action> pending = new();
    double touchedAt = double.NegativeInfinity;

    public static Input Current => FrameLoop.Current.Module<Input>();

    /// <summary>Every press of the pointer, with the object that it hit, if any.</summary>
    public event Action<SceneObject?>? Pressed;

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The cursor that the host should show.</summary>
    public CursorShape Cursor => Pointer.Cursor;

    public Vector2 PointerPosition => Pointer.Position;

    public bool IsPointerDown => Pointer.IsDown;

    /// <summary>How long ago the player last moved or used the pointer, or typed.</summary>
    public double IdleSeconds => Clock.RealTime - touchedAt;

    /// <summary>
    /// Whether a press at the point would be taken as a tap now: false for a moment after a control came under the
    /// pointer where it rests.
    /// </summary>
    public bool TakesTapAt(Vector2 point) => Pointer.TakesTapAt(point);

    /// <summary>Whether the back key was pressed in this frame, whoever used it.</summary>
    public bool WasBackPressed { get; private set; }

    /// <summary>Who receives typed text and editing keys.</summary>
    public IKeyboardHandler? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    static DisplayList DisplayList => FrameLoop.Current.Module<DisplayList>();

    PointerTracker Pointer => field ??= new PointerTracker(DisplayList, Screen.Current);

    // The host gives points of the canvas as it lies on the surface now; the pointer keeps the spot of the surface,
    // since the canvas may have moved on it by the time the event is delivered.
    public void PointerMove(Vector2 position)
    {
        var at = Screen.Current.ToSurface(position);
        pending.Enqueue(() => Pointer.Move(at));
    }

    public void PointerDown(Vector2 position)
    {
        var at = Screen.Current.ToSurface(position);
        pending.Enqueue(() => PressAt(at));
    }

    public void PointerUp(Vector2 position)
    {
        var at = Screen.Current.ToSurface(position);
        pending.Enqueue(() => Pointer.Up(at));
    }

    void PressAt(Vector2 at)
    {
        var hit = Pointer.Down(at);
        if (hit != Focus?.Owner)
            Focus = null;
        Pressed?.Invoke(hit);
    }

    /// <summary>The pointer left the window: nothing is hovered any more.</summary>
    public void PointerLeave() => pending.Enqueue(() => Pointer.Leave());

    /// <summary>Ends a press whose release will never be reported, without a tap.</summary>
    public void PointerCancel() => pending.Enqueue(() => Pointer.Cancel());

    /// <param name="notches">Positive when the wheel is rolled away from the player.</param>
    public void Wheel(float notches) => pending.Enqueue(() => Pointer.Wheel(notches));

    public void Type(string text) => pending.Enqueue(() => Focus?.OnText(text));

    public void Press(Key key) => pending.Enqueue(() => Focus?.OnKey(key));

    /// <summary>
    /// The back key leaves a text field; otherwise it goes to the frontmost <see cref="IBackHandler"/> and is then
    /// sent as the signal "Input"/"BackButton", with this module as its value.
    /// </summary>
    public void Back() => pending.Enqueue(DeliverBack);

    protected internal override void BeginFrame()
    {
        WasBackPressed = false;
        if (Focus is { Owner.IsShown: false })
            Focus = null;
        if (pending.Count > 0)
            touchedAt = Clock.RealTime;
        while (pending.TryDequeue(out var deliver))
            Log.Guard(deliver);
        Pointer.Update();
    }

    void DeliverBack()
    {
        if (Focus is not null)
        {
            Focus = null;
            return;
        }

        WasBackPressed = true;
        var frontToBack = DisplayList.Collect().ToArray().Select(placed => placed.Object).Reverse();
        foreach (var item in frontToBack)
        {
            if (item.IsInteractable && item.Handler<IBackHandler>()?.OnBack() == true)
                break;
        }

        Signals.Send("Input", "BackButton", this);
    }
}
