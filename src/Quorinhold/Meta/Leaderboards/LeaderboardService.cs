using Quorinhold.Backend;
using Quorinhold.Economy;
using Quorinhold.Meta.Profiles;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>The menu scene's door to the leaderboards: their configuration, refreshes, scores and rewards.</summary>
sealed partial class LeaderboardService : SceneSingleton<LeaderboardService>
{
    const double FirstExpiryCheckSeconds = 3;

    /// <summary>The service of the menu scene; null in every other scene.</summary>
    public static LeaderboardService? instance => Instance ?? Stage.Find<LeaderboardService>();

    public LeaderboardConfig? LeaderboardConfig { get; set; }

    /// <summary>The seconds of game time after a refresh during which further ones are dropped.</summary>
    public int LeaderboardRefreshCooldown { get; init; } = 60;

    public bool canRefresh { get; private set; } = true;

    // The profile that UpdateAvatarURL publishes.
    public int avatarID { get; init; }
    public int borderID { get; init; }
    public string username { get; init; } = "";

    /// <summary>The boards that have a panel.</summary>
    public IEnumerable<LeaderboardConfigInstance> PublicBoards =>
        LeaderboardConfig?.configs.Where(board => board.HasPublicView) ?? [];

    static CoreContext Core => Contexts.sharedInstance.core;

    public void loadLeaderboardConfig() => LeaderboardConfig = LeaderboardConfig.Load();

    public bool isConfigNull() => LeaderboardConfig is null;

    /// <summary>Null, with an error in the log, for a board that is not configured.</summary>
    public LeaderboardConfigInstance? FindConfig(string leaderboardName) =>
        FindConfig(LeaderboardConfig, leaderboardName);

    /// <inheritdoc cref="FindConfig(string)"/>
    static LeaderboardConfigInstance? FindConfig(LeaderboardConfig? config, string leaderboardName)
    {
        if (config?.configs.Find(board => board.StatisticsName == leaderboardName) is { } found)
            return found;

        Log.Error(config is null
            ? "[Leaderboard] LeaderboardService has no LeaderboardConfig assigned."
            : $"[Leaderboard] '{leaderboardName}' is not in LeaderboardConfig.configs. Add an entry for it, then run "
                + "Tools > Velmor > Leaderboard > Setup Validator to confirm the board exists on the server.");
        return null;
    }

    /// <summary>Loads every board that has a panel, unless the cooldown is running.</summary>
    public void RequestLeaderboards()
    {
        if (!canRefresh)
            return;

        foreach (var board in PublicBoards)
            board.requestLeaderboard();
        StartLeaderboardCooldown();
    }

    /// <summary>Loads one board, unless the cooldown is running.</summary>
    public void RequestLeaderboard(string leaderboardName)
    {
        if (!canRefresh || FindConfig(leaderboardName) is not { } board)
            return;

        board.requestLeaderboard();
        StartLeaderboardCooldown();
    }

    /// <summary>
    /// Submits points. The task ends when the write has begun; the game-server service logs its failure.
    /// </summary>
    public Task UpdateLeaderboard(LeaderboardNames statisticsName, int value) =>
        SubmitAsync(LeaderboardConfig, statisticsName, value, report: null, awaitsAnswer: false);

    /// <summary>
    /// Submits points as configured, in any scene. A write with a report id may be sent again, since the server
    /// takes each id once.
    /// </summary>
    /// <returns>Whether the server took the write, or the board is not configured and so never will.</returns>
    public static async Task<bool> SubmitAsync(
        LeaderboardConfig? config, LeaderboardNames statisticsName, int value, string? report, bool awaitsAnswer)
    {
        var name = statisticsName.ToString();
        if (FindConfig(config, name) is not { } board)
            return true;

        // Such a board takes the total, so without the old score a write would wipe it.
        int? earlier = board.AggregationMethod == AggregationMethod.Set ? await ReadOwnScoreAsync(name) : 0;
        if (earlier is null)
            return false;

        var updates = new Dictionary<string, int> { [name] = board.RaiseToMinimum(earlier.Value + value) };
        var taken = false;
        var write = VelmorNakamaService.Required.UpdatePlayerStatistics(updates, _ => taken = true, report: report);
        if (!awaitsAnswer)
        {
            write.Forget();
            return true;
        }

        await write;
        return taken;
    }

    public void UpdateLeaderboardWithMapId(LeaderboardNames leaderboardName, string mapId, bool simulateWin) =>
        UpdateLeaderboard(leaderboardName, GetTrophyDelta(mapId, simulateWin)).Forget();

    /// <summary>The change in trophies after a Hokm match, as configured; 0 for a map without an entry.</summary>
    public int GetTrophyDelta(string mapID, bool isWin) =>
        LeaderboardConfig?.leaderboardTrophyConfig.Find(entry => entry.mapID == mapID) is { } map
            ? isWin ? map.win : map.lose
            : 0;

    /// <summary>Publishes the profile that this component was set up with.</summary>
    public void UpdateAvatarURL()
    {
        var userId = VelmorNakamaService.Required.UserId;
        var profile = new VelmorProfileData(username, $"avatar{avatarID}")
        {
            id = userId, UserName = userId, borderItemKey = $"border{borderID}",
        };
        ZYVService.ProfileService.SaveProfileAsync(profile).Forget();
    }

    protected override void OnClaimed() => After(FirstExpiryCheckSeconds, CheckExpiryDateOnLoad);

    // What was solved in a crossword goes out at once, so that it counts when the player opens the boards.
    protected override void OnStart() => QuorinholdLeaderboardReporter.Flush().Forget();

    void StartLeaderboardCooldown()
    {
        canRefresh = false;
        After(LeaderboardRefreshCooldown, RefreshLeaderboardCooldown);
    }

    void RefreshLeaderboardCooldown() => canRefresh = true;

    /// <returns>Null when the score could not be read; 0 when the player has none.</returns>
    static async Task<int?> ReadOwnScoreAsync(string name)
    {
        int? score = null;
        await VelmorNakamaService.Required.ListLeaderboardRecordsAroundOwnerAsync(
            name,
            limit: 1,
            list => score = list.Records.FirstOrDefault() is { } own ? own.ParseScore() : 0,
            error => Log.Warning($"[Leaderboard] No points were submitted to '{name}': {error.Message}"));
        return score;
    }
}
