namespace Velmor.Engine;

public enum HapticPreset { LightImpact }

/// <summary>Vibration. A desktop has no motor, so nothing listens to <see cref="Pulsed"/> there.</summary>
public sealed class HapticMotor : EngineModule
{
    public event Action<HapticPreset>? Pulsed;

    public static HapticMotor Current => FrameLoop.Current.Module<HapticMotor>();

    public bool Enabled { get; set; } = true;

    public void Play(HapticPreset preset)
    {
        if (Enabled)
            Pulsed?.Invoke(preset);
    }
}
