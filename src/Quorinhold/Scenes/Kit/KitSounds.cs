namespace Quorinhold.Scenes.Kit;

/// <summary>The sounds that the kit's own widgets make. A press is also felt.</summary>
static class KitSounds
{
    public static void Click() => Press("click");

    public static void Tick() => Press("checkbox");

    public static void PopupOpens() => SoundMixer.Current.Play("PopupOpen");

    static void Press(string sound)
    {
        SoundMixer.Current.Play(sound);
        HapticMotor.Current.Play(HapticPreset.LightImpact);
    }
}
