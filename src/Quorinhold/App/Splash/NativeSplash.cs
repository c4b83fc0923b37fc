namespace Quorinhold.App.Splash;

/// <summary>Reports the moment at which the first frame has been drawn.</summary>
static class NativeSplash
{
    static readonly RunLocal<Action?> Subscribers = new();
    static readonly RunLocal<bool> Rendered = new();

    public static event Action OnFirstFrame
    {
        add => Subscribers.Value += value;
        remove => Subscribers.Value -= value;
    }

    public static bool IsFirstFrameRendered => Rendered.Value;

    /// <summary>Calls back once: at the first frame, or now if that is past.</summary>
    public static void WhenFirstFrame(Action? callback)
    {
        if (IsFirstFrameRendered)
            callback?.Invoke();
        else
            Subscribers.Value += callback;
    }

    public static IEnumerable<Task?> WaitForFirstFrame()
    {
        while (!IsFirstFrameRendered)
            yield return null;
    }

    public static void ResetState() => (Subscribers.Value, Rendered.Value) = (null, false);

    public static void InstallFirstFrameProbe()
    {
        if (!IsFirstFrameRendered)
            new SceneObject("[Velmor NativeSplash first frame]").Persist().Add<Probe>();
    }

    static void MarkFirstFrame()
    {
        var waiting = Subscribers.Value;
        (Subscribers.Value, Rendered.Value) = (null, true);
        Log.GuardEach(waiting);
    }

    sealed class Probe : Component
    {
        // The host draws a frame after its step, so the one in which this starts has been drawn by the next.
        protected override void OnStart() => After(0, () =>
        {
            MarkFirstFrame();
            Owner.Destroy();
        });
    }
}
