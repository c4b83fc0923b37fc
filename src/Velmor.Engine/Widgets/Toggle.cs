namespace Velmor.Engine;

/// <summary>A control that is on or off. In a <see cref="ToggleGroup"/> it is one of several choices.</summary>
public sealed class Toggle : Control
{
    readonly Glide glide;
    bool state;

    public Toggle() => glide = new Glide(this);

    /// <summary>The state changed, by the player or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>The player tapped the toggle; raised after any change that the tap made.</summary>
    public event Action? Clicked;

    public bool IsOn
    {
        get => state;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            field?.Join(this);
        }
    }

    /// <summary>Draws the state, from 0 (off) to 1 (on). Called when set, and then whenever the state moves.</summary>
    public Action<float>? Look
    {
        get;
        set
        {
            field = value;
            value?.Invoke(glide.Amount);
        }
    }

    /// <summary>Changes the state without raising this toggle's <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    protected override void OnTap(PointerEvent pointer)
    {
        if (!IsOn || Group is not { AllowsNone: false })
            IsOn = !IsOn;
        Clicked?.Invoke();
    }

    protected override void OnDestroy() => Group = null;

    void Set(bool isOn, bool notify)
    {
        if (state == isOn)
            return;
        state = isOn;
        if (isOn)
            Group?.SwitchOffAllBut(this);
        Motions.Start(glide);
        if (notify)
            Changed?.Invoke(isOn);
    }

    sealed class Glide(Toggle toggle) : IMoving
    {
        public float Amount { get; private set; }

        public bool Advance(float seconds)
        {
            if (toggle.IsDestroyed)
                return false;
            var target = toggle.IsOn ? 1 : 0;
            Amount = toggle.Owner.IsShown ? Motions.Approach(Amount, target, 22, seconds, 0.02f) : target;
            toggle.Look?.Invoke(Amount);
            return Amount != target;
        }
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    /// <summary>Whether the player may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Selected => toggles.Find(toggle => toggle.IsOn);

    public void Add(Toggle toggle) => toggle.Group = this;

    public void SwitchAllOff() => SwitchOffAllBut(null);

    internal void Join(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? chosen)
    {
        foreach (var toggle in toggles.FindAll(toggle => toggle != chosen))
            toggle.IsOn = false;
    }
}
