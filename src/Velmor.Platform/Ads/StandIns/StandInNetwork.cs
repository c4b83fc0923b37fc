using Velmor.Engine;

namespace Velmor.Platform.Ads.StandIns;

/// <summary>How a stand-in network treats requests.</summary>
public enum AdConduct
{
    Fill,
    NoFill,

    /// <summary>Requests are never answered.</summary>
    Silence,

    /// <summary>Ads load, but cannot be shown.</summary>
    ShowFailure,
}

/// <summary>
/// What the stand-in networks share: a conduct, first read from the asset "AdStandIns", and a short delay.
/// </summary>
public abstract class StandInNetwork : EngineModule
{
    internal const double LatencySeconds = 0.1;

    const string SettingsAddress = "config/AdStandIns";

    protected StandInNetwork(string name)
    {
        Name = name;
        if (Assets.Exists(SettingsAddress))
            Conduct = Assets.LoadJson<Dictionary<string, AdConduct>>(SettingsAddress).GetValueOrDefault(name);
    }

    public string Name { get; }

    public AdConduct Conduct { get; set; }

    /// <summary>The formats that are treated otherwise than <see cref="Conduct"/> says.</summary>
    public Dictionary<AdFormat, AdConduct> Exceptions { get; } = [];

    internal static AdError NoFill { get; } = new("No fill.");

    /// <summary>Runs the action in real seconds, unless it is cancelled first.</summary>
    internal static void Later(Action action, double seconds = LatencySeconds, CancellationToken cancel = default)
    {
        Run().Forget();

        async Task Run()
        {
            await Wait.RealSeconds(seconds, cancel);
            action();
        }
    }

    internal AdConduct ConductOf(AdFormat format) => Exceptions.GetValueOrDefault(format, Conduct);

    /// <summary>Answers a request in a moment, or never.</summary>
    internal void Answer(AdFormat format, Action filled, Action empty) => Later(() =>
    {
        if (ConductOf(format) == AdConduct.NoFill)
            empty();
        else if (ConductOf(format) != AdConduct.Silence)
            filled();
    });
}
