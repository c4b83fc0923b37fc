using Quorinhold.App.Connectivity;
using Quorinhold.Crossword;
using Quorinhold.Economy;
using Quorinhold.Meta.Daily;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab;

// The counts of solved cells. They are kept on the device and pushed whenever the game goes to the background.
sealed partial class PlayFabConnection
{
    const string DailySolve = "dailySolve";
    const string TotalSolve = "totalSolve";
    const string DailyKey = "daily";
    const string TotalKey = "total";
    const string DailyDateKey = "dailyDate";

    /// <summary>The latest value of every statistic queued in this run. It is never cleared.</summary>
    readonly List<StatisticUpdate> StatisticUpdates = [];

    /// <summary>The day that <see cref="dailySolveStaticPrefes"/> counts.</summary>
    DateTime dailyDateTime;

    bool areCountersLoaded;

    /// <summary>The cells solved today.</summary>
    public int dailySolveStaticPrefes { get; private set; }

    /// <summary>The cells solved in all.</summary>
    public int totalSolveStaticPrefes { get; private set; }

    /// <summary>The crossword level at the last login.</summary>
    public int level { get; private set; }

    /// <summary>Today by the game clock; null until that has a time.</summary>
    public DateTime? currnetDateForDailyTime { get; set; }

    static bool IsOnline => PlayerClient.IsClientLoggedIn && InternetCheck.Instance is { hasInternet: true };

    public void InccrementDailyStatistci()
    {
        dailySolveStaticPrefes++;
        if (IsOnline)
            UpdateStatistic(DailySolve, dailySolveStaticPrefes);
    }

    public void InccrementTotalStatistci()
    {
        totalSolveStaticPrefes++;
        if (IsOnline)
            UpdateStatistic(TotalSolve, totalSolveStaticPrefes);
        QuorinholdLeaderboardReporter.Report(1);
    }

    /// <summary>Sends an update of 1 now, when logged in. It is for the statistics that the server adds up.</summary>
    public void IncreamentStatistic(string name) => Push([new(name, 1)]);

    /// <summary>Queues a statistic's new value for the next push.</summary>
    public void UpdateStatistic(string name, int value)
    {
        var index = StatisticUpdates.FindIndex(update => update.StatisticName == name);
        if (index < 0)
            StatisticUpdates.Add(new(name, value));
        else
            StatisticUpdates[index] = new(name, value);
    }

    /// <summary>Reads the server's counts, and queues what it must learn of the device's.</summary>
    public void GetStatistic() => PlayerClient.Call(new GetPlayerStatisticsRequest([DailySolve, TotalSolve]), result =>
    {
        int OnServer(string name) => result.Statistics.Find(statistic => statistic.StatisticName == name)?.Value ?? 0;

        var letters = Owner.Require<CountAnswers>();
        totalSolveStaticPrefes = ReconcileTotal(
            totalSolveStaticPrefes, OnServer(TotalSolve),
            letters.CountTillLevel(level - 1), letters.CountTillLevel(level));
        UpdateStatistic(TotalSolve, totalSolveStaticPrefes);
        if (OnServer(DailySolve) != dailySolveStaticPrefes)
            UpdateStatistic(DailySolve, dailySolveStaticPrefes);
    });

    /// <summary>
    /// The total to go on with. The device's stands once it is into the current level. Otherwise it is raised to the
    /// server's, if the levels so far hold that many letters, and at least to the letters of the finished levels.
    /// </summary>
    /// <param name="finished">The letters of the levels before the current one.</param>
    /// <param name="reachable">The letters of the levels up to and including the current one.</param>
    public static int ReconcileTotal(int onDevice, int onServer, int finished, int reachable) =>
        onDevice > finished ? onDevice : Math.Max(onServer > reachable ? finished : onServer, finished);

    protected override void OnPause(bool paused)
    {
        if (paused)
            QuorinholdLeaderboardReporter.Flush().Forget();
        if (!paused || !areCountersLoaded)
            return;

        Preferences.SetInt(DailyKey, dailySolveStaticPrefes);
        Preferences.SetInt(TotalKey, totalSolveStaticPrefes);
        if (currnetDateForDailyTime is { } today)
            Preferences.SetString(DailyDateKey, StoredTime.Write(today));
        Push(StatisticUpdates);
    }

    static void Push(List<StatisticUpdate> updates)
    {
        if (PlayerClient.IsClientLoggedIn)
            PlayerClient.Call(new UpdatePlayerStatisticsRequest(updates));
    }

    void LoadCounters()
    {
        LegacyPrefsMigration.EnsureDone();
        dailySolveStaticPrefes = Preferences.GetInt(DailyKey);
        totalSolveStaticPrefes = Preferences.GetInt(TotalKey);
        dailyDateTime = StoredTime.Read(Preferences.GetString(DailyDateKey));
        areCountersLoaded = true;
    }

    void BeginCountingDay(DateTime today)
    {
        currnetDateForDailyTime = today;
        if (today.Day != dailyDateTime.Day)
            (dailySolveStaticPrefes, dailyDateTime) = (0, today);
    }
}
