/*
 * Limits how many rewarded videos a player can use before a pause. VideoPlayed takes one off the
 * count and, at zero, sets and stores the refill time; OnUpdate compares that time with the clock
 * and restores the full count. Both values are kept in preferences, so OnStart resumes a pause
 * that was running when the game closed.
 */
using System.Globalization;
using Quorinhold.App.Utilities;

namespace Quorinhold.Monetization.Ads;

/// <summary>Caps the rewarded videos on offer: once they are used up, all come back ten minutes later.</summary>
sealed class VideoCounter : PersistentSingleton<VideoCounter>
{
    static readonly TimeSpan Pause = TimeSpan.FromMinutes(10);

    double currnetDateToFloat;

    public string prefsKey { get; init; } = "videoCoutner";
    public string prefsKeyNextTime { get; init; } = "videoCoutnerNextTime";
    public int maxVideoPer10Min { get; init; } = 5;

    public int currentVideoAvailable { get; private set; }

    /// <summary>When the count refills, in Unix seconds.</summary>
    public double NextResetTime { get; private set; }

    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor((date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);

    public static string ConvertToBestFormat(TimeSpan timeSpan) => Calculator.ConvertToBestFormat(timeSpan);

    public bool isVideoAvailable() => currentVideoAvailable > 0;

    public void VideoPlayed()
    {
        currentVideoAvailable = Math.Max(currentVideoAvailable - 1, 0);
        if (currentVideoAvailable == 0)
        {
            // GetRemainingTime subtracts this reading, so it is refreshed here to make the
            // countdown right before the next OnUpdate.
            currnetDateToFloat = Clock.UnixSeconds;
            NextResetTime = ConvertToUnixTimestamp(Clock.UtcNow + Pause);
            // Written and parsed with the invariant culture, so a change of the device's language
            // cannot make the number unreadable.
            Preferences.SetString(prefsKeyNextTime, NextResetTime.ToString(CultureInfo.InvariantCulture));
        }

        Preferences.SetInt(prefsKey, currentVideoAvailable);
    }

    /// <summary>The time until the refill; meaningful while no video is available.</summary>
    public string GetRemainingTime() => ConvertToBestFormat(TimeSpan.FromSeconds(NextResetTime - currnetDateToFloat));

    protected override void OnStart()
    {
        currentVideoAvailable = Preferences.GetInt(prefsKey, maxVideoPer10Min);
        var stored = Preferences.GetString(prefsKeyNextTime);
        // With no readable time stored, the refill is due now, and a count of 0 fills up at the
        // first OnUpdate.
        NextResetTime = double.TryParse(stored, CultureInfo.InvariantCulture, out var time) ? time : Clock.UnixSeconds;
    }

    protected override void OnUpdate()
    {
        if (isVideoAvailable())
            return;

        currnetDateToFloat = Clock.UnixSeconds;
        // The refilled count is not stored until the next play. After a restart, the stored 0 and
        // the past refill time lead here again.
        if (currnetDateToFloat >= NextResetTime)
            currentVideoAvailable = maxVideoPer10Min;
    }
}
