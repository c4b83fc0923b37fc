using System.Text.RegularExpressions;
using Orvane;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Shaking;

/// <summary>What must hold at any moment.</summary>
sealed partial class Invariants
{
    /// <summary>The keys that cannot be mistaken for a word, such as "leaveQuestion" and "buy_title".</summary>
    readonly HashSet<string> bareKeys =
    [
        .. from path in Directory.EnumerateFiles(Path.Combine(FrameLoop.Current.Options.ContentFolders[0], "strings"))
        from key in Locales.Table(Path.GetFileNameWithoutExtension(path)).Keys
        where key.Contains('_') || key.Skip(1).Any(char.IsUpper) && key.Any(char.IsLower)
        select key,
    ];

    /// <summary>"Table/key", or a placeholder that was not filled.</summary>
    [GeneratedRegex(@"(?<!\S)[A-Z][A-Za-z]+/[A-Za-z_]{2}|\{[0-9]\}")]
    private static partial Regex Unfinished { get; }

    public void Check()
    {
        if (Inspector.Current.Texts().FirstOrDefault(IsRaw) is { } raw)
            throw new PilotException($"{raw.Name} shows the raw text \"{raw.Text}\".");

        if (!OrvaneSdk.IsInitialized)
            return;

        var currencies = new List<Currency>();
        OrvaneSdk.catalog!.GetItems(currencies);
        if (currencies.Find(currency => OrvaneSdk.wallet!.Get(currency) < 0) is { } overdrawn)
            throw new PilotException($"The balance of {overdrawn.key} is negative.");
    }

    bool IsRaw(Sighting text) => bareKeys.Contains(text.Text) || Unfinished.IsMatch(text.Text);
}
