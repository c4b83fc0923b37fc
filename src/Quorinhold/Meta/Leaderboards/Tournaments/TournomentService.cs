/*
 * Keeps one tournament's state between scenes. PlayFabConnection delivers title data, which gives
 * the description, and user data, which gives the progress stored under that description's ID.
 * LoadSceneAsTournoment turns the tournament on, and the loading of any other scene turns it off;
 * IncreamentScore counts only in between. Each point is announced locally first, then sent as a
 * statistic whose outcome comes back through the success and failure events.
 */
using Quorinhold.Backend;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Meta.Leaderboards.Tournaments;

/// <summary>
/// Runs a crossword tournament on the player service: reads its description and the player's progress, loads its
/// scene and sends each point. No scene of the game carries it at present.
/// </summary>
sealed class TournomentService : PersistentSingleton<TournomentService>
{
    public event Action<PlayfabTournamentData>? onReceivedTournamentData;
    public event Action<PlayfabTournamentUserData>? onTournamentUserData;

    /// <summary>Carries the new score and the daily maximum.</summary>
    public event Action<int, int>? onGetScore;

    public event Action? onScoreUpdateSuccess;
    public event Action? onScoreUpdateFailed;

    public static TournomentService? instance => Instance;

    /// <summary>Whether received data is announced.</summary>
    public bool isEnable { get; init; } = true;

    public required string playfabTitleDataKey { get; init; }

    public required string sceneName { get; init; }

    public PlayfabTournamentData? receivedTournamentData { get; private set; }

    /// <summary>
    /// Never null: it holds the record's defaults, a score of 0 and a maximum of 0, until stored
    /// progress replaces it.
    /// </summary>
    public PlayfabTournamentUserData tournamentUserData { get; private set; } = new();

    /// <summary>Whether the tournament's scene is running, or about to.</summary>
    public bool isTorunomentOn { get; private set; }

    public void LoadSceneAsTournoment()
    {
        // Set before the load begins, because the handlers of SceneLoaded, here and in
        // InGameTournomentScoreView, read it when the scene arrives.
        isTorunomentOn = true;
        Stage.Load(sceneName).Forget();
    }

    /// <summary>Scores a point, in the tournament's scene only.</summary>
    public void IncreamentScore()
    {
        if (!isTorunomentOn)
            return;

        // The count rises without waiting for the service's answer: with 4 points and a maximum of
        // 10, listeners get 5 and 10 before anything is sent.
        tournamentUserData = tournamentUserData with { currentFarmedScore = tournamentUserData.currentFarmedScore + 1 };
        onGetScore?.Invoke(tournamentUserData.currentFarmedScore, tournamentUserData.maxScoreFarmPerDay);
        SendScore();
    }

    /// <summary>
    /// Can be called on its own: it neither checks isTorunomentOn nor changes the local count.
    /// </summary>
    public void SendScore()
    {
        // Only the first metadata entry names the statistic. A missing description, a null or
        // empty list, or a null first entry is reported as a failure without any request.
        if (receivedTournamentData?.metaData is not [{ } first, ..])
        {
            onScoreUpdateFailed?.Invoke();
            return;
        }

        // Sends the single point, not the running total.
        PlayerClient.Call(
            new UpdatePlayerStatisticsRequest([new(first.satisticsName, 1)]),
            _ => onScoreUpdateSuccess?.Invoke(),
            _ => onScoreUpdateFailed?.Invoke());
    }

    internal void ReceiveTitleData(Dictionary<string, string> titleData)
    {
        if (Parse<PlayfabTournamentData>(titleData.GetValueOrDefault(playfabTitleDataKey)) is not { } tournament)
            return;

        receivedTournamentData = tournament;
        // The description is stored even when announcements are off, so code that reads
        // receivedTournamentData still finds it.
        if (isEnable)
            onReceivedTournamentData?.Invoke(tournament);
    }

    internal void ReceiveUserData(Dictionary<string, UserDataRecord> userData)
    {
        // Title data has to be received first, since the key of the progress is the TournamentID
        // in it. Without a description there is no key, and the current progress stays as it is.
        var stored = receivedTournamentData is { TournamentID: var id } ? userData.GetValueOrDefault(id) : null;
        if (Parse<PlayfabTournamentUserData>(stored?.Value) is not { } progress)
            return;

        tournamentUserData = progress;
        if (isEnable)
            onTournamentUserData?.Invoke(progress);
    }

    protected override void OnClaimed()
    {
        Stage.SceneLoaded += OnSceneLoaded;
        WhenDestroyed(() => Stage.SceneLoaded -= OnSceneLoaded);
    }

    protected override void OnStart()
    {
        if (PlayFabConnection.Instance is not { } connection)
            return;

        connection.onTitleDataRecieved += ReceiveTitleData;
        connection.onUserDataRecieved += ReceiveUserData;
        // The handlers are removed from the same captured connection to which they were added,
        // whatever Instance holds by then.
        WhenDestroyed(() =>
        {
            connection.onTitleDataRecieved -= ReceiveTitleData;
            connection.onUserDataRecieved -= ReceiveUserData;
        });
    }

    static T? Parse<T>(string? json) where T : class
    {
        var value = BackendJson.TryParse<T>(json);
        // An absent entry is passed over silently; the warning is for text that was there but gave
        // no value.
        if (json is not null && value is null)
            Log.Warning($"[Leaderboard] A malformed {typeof(T).Name} was ignored.");
        return value;
    }

    void OnSceneLoaded(Scene scene)
    {
        // Loading the tournament's scene does not turn the flag on. If it was opened other than
        // through LoadSceneAsTournoment, the flag stays false and points are not counted.
        if (scene.Name != sceneName)
            isTorunomentOn = false;
        else if (isTorunomentOn)
            Log.Info("tournoment started");
    }
}
