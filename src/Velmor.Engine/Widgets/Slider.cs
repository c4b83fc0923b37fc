namespace Velmor.Engine;

/// <summary>Shows a value within a range by filling a graphic. It takes no input.</summary>
public sealed class Slider : Component
{
    public Graphic? Fill { get; set { field = value; Show(); } }

    public float MinValue { get; set { field = value; Show(); } }

    public float MaxValue { get; set { field = value; Show(); } } = 1;

    /// <summary>Clamped to the range.</summary>
    public float Value
    {
        get => Clamp(field);
        set
        {
            field = Clamp(value);
            Show();
        }
    }

    float Clamp(float value) => Math.Max(MinValue, Math.Min(value, MaxValue));

    void Show() => Fill?.FillAmount = MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
}
