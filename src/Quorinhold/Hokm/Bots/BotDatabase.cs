using System.Text.Json.Serialization;
using Quorinhold.App.Registry;

namespace Quorinhold.Hokm.Bots;

/// <summary>The name and looks under which a bot sits at a table. The keys are those of catalog items.</summary>
[method: JsonConstructor]
sealed record BotData(string botName, string avatarKey, string frameKay, string backCardKey, bool isMale)
{
    public BotData(string botName, bool male, int avatarId, int frameId)
        : this(botName, $"avatar_{avatarId}", $"frame_{frameId}", "", male) { }

    /// <summary>A bot's name, as the database spells it, in the script of the selected language.</summary>
    public static string LocalNameOf(string botName) => Locales.TextOrNull(NamesTable, botName) ?? botName;

    public const string NamesTable = "Bots";
}

/// <summary>The identities from which each bot seat draws one.</summary>
sealed class BotDatabase : PackageConfigSO
{
    public List<BotData> bots { get; set; } = [];
}

/// <summary>Holds the bots' identities for the menu scene.</summary>
sealed class HokmFakeOnlineService : HokmSceneService<HokmFakeOnlineService>
{
    public BotDatabase BotDatabase { get; init; } = ConfigAssets.Load<BotDatabase>(nameof(BotDatabase));

    /// <summary>
    /// Seating a bot compares every bot's name, in the selected language, with those at the table: their table is read
    /// with the menu, not in the frame in which a match's first bot sits down.
    /// </summary>
    protected override void OnClaimed() => Locales.Prepare(BotData.NamesTable);
}
