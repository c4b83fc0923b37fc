using Orvane;

namespace Quorinhold.Economy;

/// <summary>Gives the economy package the engine's frames, log, clock and content for the length of one run.</summary>
sealed class OrvaneHost : EngineModule, IOrvaneHost
{
    Action? ticks;

    public OrvaneHost() => OrvaneSdk.Attach(this);

    public long Frame => Clock.Frame;

    public float DeltaTime => Clock.Delta;

    public DateTime UtcNow => Clock.UtcNow;

    public string PersistentDataPath => Device.DataFolder;

    /// <summary>Must come before anything subscribes to the package. Later calls do nothing.</summary>
    public static void Install() => FrameLoop.Current.Module<OrvaneHost>();

    public IDisposable EveryFrame(Action tick)
    {
        ticks += tick;
        return new Subscription(this, tick);
    }

    public string? ReadResource(string name) =>
        Assets.Exists($"config/{name}") ? Assets.ReadText($"config/{name}") : null;

    void IOrvaneHost.Log(OrvaneLogLevel level, string message, Exception? exception)
    {
        Action<string> write = level switch
        {
            OrvaneLogLevel.Info => Log.Info,
            OrvaneLogLevel.Warning => Log.Warning,
            _ => Log.Error,
        };
        write(message);
        if (exception is not null)
            Log.Error(exception);
    }

    protected override void BeforeUpdate() => ticks?.Invoke();

    // The package is static, and the next run must not find this one's economy.
    protected override void Shutdown() => OrvaneSdk.Attach(this);

    sealed class Subscription(OrvaneHost host, Action tick) : IDisposable
    {
        public void Dispose() => host.ticks -= tick;
    }
}
