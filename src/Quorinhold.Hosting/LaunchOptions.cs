using System.Globalization;

namespace Quorinhold.Hosting;

/// <summary>The command-line options that every host of the game takes.</summary>
public record LaunchOptions
{
    public const string Usage = "[--data DIR] [--server URL|none] [--locale fa|en] [--size WIDTHxHEIGHT]";

    const string LocalePreference = "selected-locale";

    /// <summary>Null leaves the choice to the host.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A server to use in place of the embedded one.</summary>
    public Uri? Server { get; init; }

    public bool EmbedServer { get; init; } = true;

    public Locale? Locale { get; init; }

    /// <summary>In pixels. Null leaves the choice to the host.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>These options, changed by the arguments.</summary>
    /// <exception cref="LaunchException">An option is unknown, or its value is missing or wrong.</exception>
    public LaunchOptions With(IEnumerable<string> arguments)
    {
        var options = this;
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var name))
        {
            options = options.With(name, () =>
                rest.TryDequeue(out var value) ? value : throw new LaunchException($"{name} needs a value."));
        }

        return options;
    }

    /// <summary>Stores <see cref="Locale"/> as the player's choice. Call it in a run, before the game starts.</summary>
    public void SelectLocale()
    {
        if (Locale is null)
            return;

        Preferences.SetString(LocalePreference, Locale.Code);
        Locales.Selected = Locale;
    }

    public static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var width, var height] && (Side(width), Side(height)) is ( > 0, > 0) size
            ? size
            : throw new LaunchException($"'{text}' is not a size such as 540x960, with sides from 100 to 8192.");

    protected virtual LaunchOptions With(string name, Func<string> takeValue) => name switch
    {
        "--data" => this with { DataFolder = takeValue() },
        "--server" => this with { Server = ParseServer(takeValue()), EmbedServer = false },
        "--locale" => this with
        {
            Locale = Locales.Find(takeValue()) ?? throw new LaunchException("--locale takes fa or en."),
        },
        "--size" => this with { Size = ParseSize(takeValue()) },
        _ => throw new LaunchException($"'{name}' is not an option; see --help."),
    };

    static int Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var pixels) && pixels is >= 100 and <= 8192 ? pixels : 0;

    static Uri? ParseServer(string text) => text switch
    {
        "none" => null,
        _ when Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" => url,
        _ => throw new LaunchException($"'{text}' is not a server address such as http://127.0.0.1:7350."),
    };
}
