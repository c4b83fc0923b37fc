namespace Velmor.Engine;

/// <summary>A control that acts when tapped. It announces itself on the button stream by its object's name.</summary>
public sealed class Button : Control, ILongPressHandler
{
    public event Action? Clicked;

    public event Action? DoubleClicked;

    /// <summary>While somebody listens to this, a long press is not also a click.</summary>
    public event Action? LongClicked;

    public string Category { get; set; } = "General";

    /// <summary>Acts as a tap would, whatever the button's state.</summary>
    public void Click() => Raise(Clicked, ButtonTrigger.Click);

    bool ILongPressHandler.OnLongPress(PointerEvent pointer)
    {
        if (LongClicked is null)
            return false;
        Raise(LongClicked, ButtonTrigger.LongClick);
        return true;
    }

    protected override void OnTap(PointerEvent pointer)
    {
        Click();
        if (pointer.TapCount == 2 && DoubleClicked is not null)
            Raise(DoubleClicked, ButtonTrigger.DoubleClick);
    }

    void Raise(Action? listeners, ButtonTrigger trigger)
    {
        Signals.Send(Signals.Buttons, new ButtonSignal(Category, Owner.Name, trigger));
        listeners?.Invoke();
    }
}
