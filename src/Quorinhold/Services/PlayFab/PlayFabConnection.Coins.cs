using System.Globalization;
using System.Numerics;
using Quorinhold.App;
using Quorinhold.App.Ui;
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Crossword.Board;
using Quorinhold.Economy;
using Quorinhold.Meta.Daily;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab;

// Paying coins: fixed gifts, rewarded videos, and the balance that support has set.
sealed partial class PlayFabConnection
{
    const string Coin = "coin";
    const float NumberSeconds = 2;
    const float TextSeconds = 3;

    /// <summary>The coins for a watched video.</summary>
    public required int videoReward { get; init; }

    /// <summary>The coins for the video at the end of a level.</summary>
    public required int EndReward { get; init; }

    /// <summary>The canvas, above every game, on which gains float up.</summary>
    public required SceneObject dailyCanvases { get; init; }

    public required Template UitextToInstanciate { get; init; }

    public required Template textToInstanciate { get; init; }

    public required SceneObject positionToinstanciate { get; init; }

    /// <summary>Whether the next ordinary video is the day's first, which pays double.</summary>
    public bool newDaySetForVideo { get; private set; }

    /// <summary>Set by the board before its end-of-level video, and cleared by it if none is shown.</summary>
    public bool isEndReward { get; set; }

    /// <summary>What the next ordinary video pays.</summary>
    public int NextVideoAmount => newDaySetForVideo ? 2 * videoReward : videoReward;

    /// <summary>Adds coins and shows the gain.</summary>
    public void _Reward(int gold)
    {
        ZYVService.CurrencyService.IncreaseCurrencyBalance(Coin, gold);
        ShowGain(gold);
    }

    /// <summary>Lets a gain float up from the middle of the screen. It adds no coins.</summary>
    public void ShowGain(int coins) => After(NumberSeconds, CreateUINumber(coins, Vector2.Zero).Destroy);

    /// <summary>Makes the floating number of a gain, for the caller to destroy.</summary>
    /// <param name="position">Not used: gains always appear at the origin of <see cref="dailyCanvases"/>.</param>
    public SceneObject CreateUINumber(int reward, Vector2 position)
    {
        var number = UitextToInstanciate.Instantiate(dailyCanvases);
        number.Require<FloatingUiText>().Init(minus: false, reward);
        return number;
    }

    /// <param name="time">Not used: a text always stays for three seconds.</param>
    public void ShowText(float time, string text)
    {
        var shown = textToInstanciate.Instantiate(positionToinstanciate);
        shown.GetBelow<Label>()?.Text = text;
        After(TextSeconds, shown.Destroy);
    }

    /// <summary>
    /// Pays for a video that was watched to its end. The coins are added at once, so that a game closed right after
    /// the video keeps them; the gain is shown, and a level's next one opened, a moment later.
    /// </summary>
    public void VideoReward()
    {
        GlobalValue.Trace("Video Reward PlayFab");
        var endsLevel = isEndReward;
        isEndReward = false;
        var isDouble = !endsLevel && newDaySetForVideo;
        var amount = endsLevel ? EndReward : TakeVideoAmount();
        ZYVService.CurrencyService.IncreaseCurrencyBalance(Coin, amount);

        // After the coins, so that the flush which marks the day holds them.
        if (isDouble)
            MyClock.Required.SetDoubleVideoTime();
        IncreamentStatistic("ViewVideo");
        IncrementFirebaseUserProperty(PropertyKey.viewVideo, 1);
        After(0.5, () =>
        {
            ShowGain(amount);
            GlobalValue.Trace(BoardManager.Instance is null ? "Video Reward !BoardManage" : "Video Reward BoardManage");
            if (endsLevel)
                BoardManager.Instance?.OpenNextLevel();
        });
    }

    public void UpdateGoldFromServer(Label text) => UpdateGold(text).Forget();

    /// <summary>
    /// Shows the player's id and, if support has stored a "gold" record for them, makes that their balance. Whatever
    /// happens, it ends by hiding the busy overlay.
    /// </summary>
    public async Task UpdateGold(Label text)
    {
        var isFresh = await RefreshUserData();
        if (playfabID.Length > 0)
            text.OrAbsent()?.Text = playfabID;

        if (isFresh && WholeNumberIn("gold") is { } gold)
            ZYVService.CurrencyService.SetCurrencyBalance(Coin, gold);
        if (isFresh && WholeNumberIn("level") is { } storedLevel)
            Log.Info($"PlayFab level record is {storedLevel}; ignored, SelectedLevelStore owns the pointer.");
        LoadingError.Instance?.StopLoading();
    }

    async Task<bool> RefreshUserData()
    {
        if (!PlayerClient.IsClientLoggedIn)
            return await EnsureLoggedIn();

        await RequestUserData();
        return userdataRecieved;
    }

    int? WholeNumberIn(string key) =>
        int.TryParse(userData?.GetValueOrDefault(key)?.Value, CultureInfo.InvariantCulture, out var number)
        && number >= 0
            ? number
            : null;

    int TakeVideoAmount()
    {
        var amount = NextVideoAmount;
        SendFirebaseAnalyticsEvent(newDaySetForVideo ? "DoubleRewardVideo" : "RewardVideo");
        newDaySetForVideo = false;
        return amount;
    }
}
