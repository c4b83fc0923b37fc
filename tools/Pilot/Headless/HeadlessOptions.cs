using System.Globalization;

namespace Quorinhold.Pilot.Headless;

/// <summary>How a game without a window is run. With no data folder it gets a temporary one.</summary>
public sealed record HeadlessOptions : LaunchOptions
{
    public new const string Usage =
        LaunchOptions.Usage + " [--seed N] [--real-time] [--utc-offset +HH:MM] [--start TIME] [--content DIR] [--log]"
        + " [--daily on|off] [--consent on|off] [--app-open on|off]";

    public int Seed { get; init; } = 1;

    /// <summary>Whether frames keep pace with the real clock, as they must when other processes take part.</summary>
    public bool RealTime { get; init; }

    public TimeSpan UtcOffset { get; init; }

    /// <summary>What the wall clock shows at first; see <see cref="GameClock"/> for the default.</summary>
    public DateTimeOffset? Start { get; init; }

    /// <summary>Folders whose files take the place of the shipped assets of the same address.</summary>
    public IReadOnlyList<string> ExtraContent { get; init; } = [];

    /// <summary>Whether the log is printed to standard error as it is written.</summary>
    public bool PrintLog { get; init; }

    /// <summary>
    /// Whether the daily wheel and its offline warning are put on the screen. They come up by themselves, over whatever
    /// is there, so a script about something else does without them.
    /// </summary>
    public bool ShowsDaily { get; init; } = true;

    /// <summary>Whether a new player is asked to consent to ads. If not, ads are allowed from the start.</summary>
    public bool AsksConsent { get; init; }

    /// <summary>Whether there are app-open ads, one of which covers the game whenever it is restored.</summary>
    public bool HasAppOpenAds { get; init; }

    protected override LaunchOptions With(string name, Func<string> takeValue) => name switch
    {
        "--seed" => this with { Seed = Parse<int>(takeValue(), "a whole number") },
        "--real-time" => this with { RealTime = true },
        "--utc-offset" => this with { UtcOffset = ParseOffset(takeValue()) },
        "--start" => this with { Start = Parse<DateTimeOffset>(takeValue(), "a time such as 2031-03-21T09:00Z") },
        "--content" => this with { ExtraContent = [.. ExtraContent, takeValue()] },
        "--log" => this with { PrintLog = true },
        "--daily" => this with { ShowsDaily = ParseSwitch(takeValue()) },
        "--consent" => this with { AsksConsent = ParseSwitch(takeValue()) },
        "--app-open" => this with { HasAppOpenAds = ParseSwitch(takeValue()) },
        _ => base.With(name, takeValue),
    };

    static TimeSpan ParseOffset(string text) =>
        TimeSpan.TryParse(text.TrimStart('+'), CultureInfo.InvariantCulture, out var offset)
        && offset is { Seconds: 0, TotalHours: >= -14 and <= 14 }
            ? offset
            : throw new LaunchException($"'{text}' is not an offset such as +03:30.");

    static bool ParseSwitch(string text) =>
        text is "on" or "off" ? text == "on" : throw new LaunchException($"'{text}' is neither on nor off.");

    static T Parse<T>(string text, string expected) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new LaunchException($"'{text}' is not {expected}.");
}
