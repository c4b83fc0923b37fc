using Quorinhold.App;
using Quorinhold.App.Connectivity;
using Quorinhold.App.Ui;
using Quorinhold.Crossword;
using Quorinhold.Meta.Daily;
using Quorinhold.Monetization.Markets;
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab;

/// <summary>
/// The crossword side's connection to the player service, and the hub of what hangs on it: the solve statistics, the
/// daily and video rewards, and the plain analytics events. This part keeps the device logged in.
/// </summary>
sealed partial class PlayFabConnection : PersistentSingleton<PlayFabConnection>
{
    const int CrosswordFrameRate = 30;
    static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(10);

    Routine? internetChecker;
    bool calledClockInOfflineMode;

    /// <summary>Raised at every login with the title data.</summary>
    public event Action<Dictionary<string, string>>? onTitleDataRecieved;

    /// <summary>Raised at every login with the player's user data.</summary>
    public event Action<Dictionary<string, UserDataRecord>>? onUserDataRecieved;

    public static string market => MarketsName.MYKETT;

    /// <summary>The build's number, as the login event reports it.</summary>
    public int version { get; init; }

    /// <summary>The player's id, which is also their referral code. Empty until the first login.</summary>
    public string playfabID { get; private set; } = "";

    public ISerializerPlugin pluginPlayfab => PlayerJson.Plugin;

    /// <summary>The title data of the last login.</summary>
    public Dictionary<string, string>? titleData { get; private set; }

    /// <summary>Whether the last ping or login got through.</summary>
    public bool internetAvailiblity { get; private set; }

    public bool loginRequestSent { get; private set; }

    /// <summary>Whether this is the game's first run on the device.</summary>
    public bool newPlayer { get; set; }

    public bool showdFeedBackForm { get; set; }

    /// <summary>Whether the player has been asked for a rating in this run.</summary>
    public bool showdRateUsRequest { get; set; }

    /// <summary>Whether the crossword may show ads.</summary>
    public bool AllowAds { get; set; } = true;

    public void SetNewPlayer(bool isNew) => newPlayer = isNew;

    /// <summary>Logs in, also when logged in already, unless a login is under way.</summary>
    public void Login()
    {
        if (loginRequestSent)
            return;

        loginRequestSent = true;
        PlayerClient.Call(
            PlayfabExtension.DeviceLogin(new() { GetTitleData = true, GetUserData = true }), OnLoginSuccess, OnError);
    }

    /// <summary>Logs in unless that is done, and tells whether there is a session in the end.</summary>
    public async Task<bool> EnsureLoggedIn()
    {
        if (!PlayerClient.IsClientLoggedIn)
        {
            Login();
            await Wait.Until(() => !loginRequestSent, Lifetime);
        }

        return PlayerClient.IsClientLoggedIn;
    }

    /// <summary>Pings until the server answers, unless it is known to or a login is about to tell.</summary>
    public void CheckConnection()
    {
        if (internetAvailiblity || loginRequestSent)
            return;

        GlobalValue.Trace("Check internet");
        if (internetChecker is not null)
            return;

        GlobalValue.Trace("Start coroutin");
        internetChecker = StartRoutine(Ping());
    }

    /// <summary>Needs no work: the ping repeats by itself until it gets through.</summary>
    public void CheckInternetInGame() { }

    protected override void OnClaimed()
    {
        FrameLoop.Current.TargetFrameRate = CrosswordFrameRate;
        FollowFirebase();
    }

    protected override void OnStart()
    {
        LoadCounters();
        CheckConnection();
        MyClock.Required.newDayComing += NewDayComing;
        MyClock.Required.new18DayComing += New18DayComing;
        dailyReward.reward += DailyReward;
        Login();
    }

    IEnumerable<Task?> Ping()
    {
        yield return Wait.Seconds(1);
        var ping = NetworkProbe.Ping(PingTimeout);
        yield return ping;
        OnConnectionChecked(ping is { IsCompletedSuccessfully: true, Result: true });
    }

    void OnConnectionChecked(bool isAvailable)
    {
        GlobalValue.Trace($"Return coroutin with {isAvailable}");
        internetChecker = null;
        internetAvailiblity = isAvailable;
        if (isAvailable)
        {
            Login();
            EndInternetWarning();
            return;
        }

        if (!calledClockInOfflineMode)
        {
            calledClockInOfflineMode = true;
            MyClock.Required._Start();
        }

        CheckConnection();
    }

    void OnLoginSuccess(LoginResult result)
    {
        internetAvailiblity = true;
        EndInternetWarning();
        titleData = result.InfoResultPayload.TitleData ?? [];
        Log.GuardEach(onTitleDataRecieved, titleData);
        var records = result.InfoResultPayload.UserData ?? [];
        Log.GuardEach(onUserDataRecieved, records);
        (playfabID, userData) = (result.PlayFabId, records);

        WritePlayerEvent($"Player_Login_{market}_{version}");
        level = SelectedLevelStore.Get(1);
        GetInventory();
        UpdateStatistic("level", level);
        IncreamentStatistic("login");
        loginRequestSent = false;
        MyClock.Required._Start();
        GetStatistic();
    }

    void OnError(PlayFabError error)
    {
        LoadingError.Instance?.StopLoading();
        loginRequestSent = false;

        // Only a lost connection is worth pinging for: a server that refuses the login would refuse it again.
        if (error.Error == PlayerErrorCode.ServiceUnreachable)
            internetAvailiblity = false;
        CheckConnection();
    }
}
