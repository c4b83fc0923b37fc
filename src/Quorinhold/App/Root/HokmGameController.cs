using Quorinhold.App.Audio;
using Quorinhold.App.Registry;

namespace Quorinhold.App.Root;

/// <summary>
/// Owns the system tree and runs it once a frame. It lives with the menu scene: no system runs while a crossword is
/// open, and on return a new tree is built over the same contexts.
/// </summary>
sealed partial class HokmGameController : Component
{
    const int FrameRate = 120;

    static readonly RunLocal<HokmGameController?> Running = new();

    /// <summary>The controller whose tree is running, if any.</summary>
    public static HokmGameController? Instance => Running.Value.OrAbsent();

    public static HokmGameController Required =>
        Instance ?? throw new InvalidOperationException("No system tree is running.");

    public Feature systems { get; private set; } = new();

    static Contexts Contexts => Contexts.sharedInstance;

    public void send() => Signals.Send("Hokm", "Shop");

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        FrameLoop.Current.TargetFrameRate = FrameRate;
        ApplySoundSettings();
        Running.Value = this;
        systems = new AllFeature(Contexts).Add(new HokmAllFeature(Contexts));
        systems.Initialize();
        AppStartWithDelay().Forget();
    }

    protected override void OnUpdate()
    {
        systems.Execute();
        systems.Cleanup();
    }

    protected override void OnDestroy() => systems.DeactivateReactiveSystems();

    // Silent until the settings are loaded. A later tree finds them in place, and no system reacts to them again.
    static void ApplySoundSettings()
    {
        if (VelmorApp.Services.Get<IVelmorAudioService>() is not { } audio)
            return;

        audio.MuteBus(SoundBus.Music);
        audio.MuteBus(SoundBus.SFX);
        if (Contexts.core is { hasMusicState: true, musicState.value: not 0 })
            audio.UnmuteBus(SoundBus.Music);
        if (Contexts.core is { hasSFXState: true, sFXState.value: not 0 })
            audio.UnmuteBus(SoundBus.SFX);
    }

    static async Task AppStartWithDelay()
    {
        await Wait.NextFrame();
        Contexts.core.isAppStart = true;
    }
}
