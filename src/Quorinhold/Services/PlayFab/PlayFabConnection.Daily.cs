using Quorinhold.App;
using Quorinhold.App.Menu;
using Quorinhold.App.Registry;
using Quorinhold.Crossword.Board;
using Quorinhold.Hokm.Rules;
using Quorinhold.Meta.Daily;
using Quorinhold.Monetization.Ads;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Services.PlayFab;

// What a new day brings: the wheel or, while offline, a warning in its place.
sealed partial class PlayFabConnection
{
    const int NewPlayerWheelDelay = 60;
    const int WarningInterval = 300;

    /// <summary>Kept after it is stopped, so that the warning comes at most once a run.</summary>
    Routine? warnCheckInternet;

    /// <summary>Set from the decision to offer the wheel until it has paid.</summary>
    bool isWheelOffered;

    public required WheelOfFortune dailyReward { get; init; }

    public required View internetWarning { get; init; }

    public void NewDayComing()
    {
        BeginCountingDay(MyClock.Required.time);
        GlobalValue.Trace("new day Cmoing event");
        if (internetAvailiblity)
        {
            ShowDailyRewardAfterSeccond(newPlayer ? NewPlayerWheelDelay : 0);
        }
        else if (warnCheckInternet is null)
        {
            GlobalValue.Trace("warn check internet");
            warnCheckInternet = StartRoutine(WarnConnectInternet());
        }

        BoardManager.Instance?.SetFirstVideo();
    }

    public void New18DayComing()
    {
        newDaySetForVideo = true;
        BoardManager.Instance?.SetFirstVideo();
    }

    /// <summary>Offers the wheel without a delay, unless it is on offer already or has paid today.</summary>
    public void ShowRewardDailyPopUp() => ShowDailyRewardAfterSeccond(afterSeconds: 0);

    public void ShowInternetWarning() => internetWarning.Show();

    public void DailyReward(FortuneItem item)
    {
        if (GlobalValue.debug)
            Log.Info(Environment.StackTrace);

        After(1, dailyReward.Hide);
        if (BoardManager.Instance is { } board)
        {
            ShowGain(item.reward);
            board.DailyReward(item);
        }
        else
        {
            _Reward(item.reward);
        }

        SendFirebaseAnalyticsEvent("DailyReward");
        IncreamentStatistic("DailyReward");
        MyClock.Required.SetRewardTime();
        isWheelOffered = false;
        if (AllowAds)
            After(2, () => QuorinholdAdController.Instance?.PlayBanner());
    }

    void ShowDailyRewardAfterSeccond(int afterSeconds)
    {
        if (isWheelOffered || MyClock.Required.IsRewardTakenToday)
            return;

        isWheelOffered = true;
        StartRoutine(ShowDailyCoroutin(afterSeconds));
    }

    IEnumerable<Task?> ShowDailyCoroutin(int afterSeconds)
    {
        yield return Wait.Seconds(afterSeconds);

        // After a spin that ended at midnight, the old day's wheel has yet to close.
        yield return UntilPlayerIsFree(and: () =>
            !dailyReward.parentUiElement.IsVisible
            && VelmorApp.Services.Get<IAdController>()?.isInterstisialChainReady() == true);
        dailyReward.Rearm();
        dailyReward.Show();
    }

    IEnumerable<Task?> WarnConnectInternet()
    {
        while (true)
        {
            yield return UntilPlayerIsFree();
            ShowInternetWarning();

            // The notice belongs to the screen that it came on. It would cover the next one, a match's score
            // included, so moving on takes it away until its next time.
            var screen = VisibleScreen;
            var interval = Wait.Seconds(WarningInterval);
            yield return Wait.Until(() => interval.IsCompleted || VisibleScreen != screen);
            if (!interval.IsCompleted) internetWarning.Hide();
            yield return interval;
        }
    }

    static string? VisibleScreen =>
        Contexts.sharedInstance.ui is { hasUiVisibleView: true } ui ? ui.uiVisibleView.viewName : null;

    void EndInternetWarning()
    {
        warnCheckInternet?.Stop();
        internetWarning.Hide();
    }

    /// <summary>
    /// Waits until the player neither reads the help, nor types, nor is in a Hokm match, whose clocks would run on;
    /// and until the game may open something of its own accord.
    /// </summary>
    static Task UntilPlayerIsFree(Func<bool>? and = null)
    {
        var menu = Stage.Find<MenuHandler>();
        return Wait.Until(() =>
            menu.OrAbsent() is not { helpElements.IsVisible: true }
            && Input.Current.Focus is null
            && !Contexts.sharedInstance.ui.IsMatchShown
            && and?.Invoke() != false
            && Interruptions.TryClaim());
    }
}
