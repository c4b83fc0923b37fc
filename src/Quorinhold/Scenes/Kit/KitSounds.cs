namespace Quorinhold.Scenes.Kit;

/// <summary>The sounds that the kit's own widgets make.</summary>
static class KitSounds
{
    public static void Click() => SoundMixer.Current.Play("click");

    public static void Tick() => SoundMixer.Current.Play("checkbox");

    public static void PopupOpens() => SoundMixer.Current.Play("PopupOpen");
}
