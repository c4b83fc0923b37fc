using Quorinhold.App.Registry;

namespace Quorinhold.Hokm.Rules;

/// <summary>The card game's time limits, in seconds unless said otherwise, and its switches.</summary>
sealed class HokmConfig : PackageConfigSO
{
    /// <summary>How long a search lasts before bots fill the table.</summary>
    public float MaxMatchFoundTime { get; set; } = 10;

    /// <summary>A bot hakem's wait before it names the trump.</summary>
    public float BotTimeForSetHokm { get; set; } = 3;

    /// <summary>A bot's wait before it plays.</summary>
    public float MaxBotTimeForOfflineAction { get; set; } = 1;

    /// <summary>How long into an online turn the player may still play.</summary>
    public float MaxPlayersTimeForPlay { get; set; } = 12;

    /// <summary>How long into an online turn or trump choice the master acts in the player's place.</summary>
    public float MaxPlayersTimeForTurn { get; set; } = 14;

    /// <summary>For how many milliseconds a room keeps the place of a player who is away.</summary>
    public int playerTTL { get; set; } = 7_200_000;

    /// <summary>For how many milliseconds a room outlives its last active player.</summary>
    public int emptyRoomTTL { get; set; } = 60_000;

    /// <summary>Whether rooms hold the map's full number of people. If not, two play against two bots.</summary>
    public bool isFullOnlinePossible { get; set; } = true;

    /// <summary>Whether a search that runs out of time becomes a match against bots.</summary>
    public bool FakeOnline { get; set; } = true;
}

/// <summary>Holds the card game's configuration for the menu scene.</summary>
sealed class HokmGameConfigService : SceneSingleton<HokmGameConfigService>
{
    public static HokmGameConfigService instance => Required;

    public HokmConfig config { get; set; } = CreateConfig();

    /// <summary>Whether this client meets only others that are being tested.</summary>
    public bool TestGame { get; init; }

    /// <summary>
    /// The seconds from one dealt card to the next. The first turn starts during the deal: keep it short.
    /// </summary>
    public float MoveDelay { get; init; } = 0.1f;

    /// <summary>The same for the hands that are put back after a return.</summary>
    public float ReconnectMoveDelay { get; init; } = 0.02f;

    public static HokmConfig CreateConfig() => PackageConfigSO.LoadOrCreate<HokmConfig>(nameof(HokmConfig)) ?? new();
}
