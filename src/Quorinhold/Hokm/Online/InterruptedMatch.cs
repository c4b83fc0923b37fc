using System.Globalization;
using System.Text.Json;
using Quorinhold.Protocol.Rooms;
using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Online;

/// <summary>What this device remembers of its latest match, so that the player can return to it.</summary>
static class InterruptedMatch
{
    static readonly TimeSpan ReturnWindow = TimeSpan.FromMinutes(1);

    /// <summary>Kept while the room of an online match given up after its minute is asked whether its table lives.</summary>
    const string LateCheckKey = "lateReturnCheck";

    public static string? RoomName =>
        Preferences.Has(PlayerPrefsKey.LastRoomName) ? Preferences.GetString(PlayerPrefsKey.LastRoomName) : null;

    /// <summary>
    /// An unreadable record counts as offline, where a return finds no stored room and ends in the menu.
    /// </summary>
    public static bool WasOnline =>
        bool.TryParse(Preferences.GetString(PlayerPrefsKey.LastGameModeIsOnline), out var online) && online;

    public static bool HasPauseTime => Preferences.Has(PlayerPrefsKey.PauseGameTime);

    /// <summary>Whether a pause is on record and no screen outside the match has been shown since.</summary>
    public static bool IsPaused => HasPauseTime && Preferences.GetString(PlayerPrefsKey.inGamePause) == RoomText.True;

    /// <summary>Whether the pause was less than a minute ago. A clock that was set back gives the match up.</summary>
    public static bool IsRecent => TimeLeft > TimeSpan.Zero;

    /// <summary>How long the seat is still kept for a return; zero when the minute is over or nothing is on record.</summary>
    public static TimeSpan TimeLeft =>
        DateTime.TryParse(Preferences.GetString(PlayerPrefsKey.PauseGameTime), CultureInfo.InvariantCulture, out var at)
        && Clock.Now >= at
        && Clock.Now - at < ReturnWindow
            ? ReturnWindow - (Clock.Now - at)
            : TimeSpan.Zero;

    /// <summary>Whether a match that was cut off is on record, to be returned to or to be told as given up.</summary>
    public static bool IsOnRecord => RoomName is not null && HasPauseTime;

    public static bool HasOfflineRoom => Preferences.Has(PlayerPrefsKey.OfflineRoomProperties);

    /// <summary>
    /// Remembers a match from the moment its seat is taken. A new match has had no pause, so no return to an older one
    /// is offered until this one runs.
    /// </summary>
    public static void Remember(Room room, bool isOnline)
    {
        Preferences.SetString(PlayerPrefsKey.LastRoomName, room.Name);
        Preferences.SetString(PlayerPrefsKey.LastGameModeIsOnline, isOnline.ToString());
        Preferences.Delete(PlayerPrefsKey.PauseGameTime);
    }

    /// <summary>
    /// Notes that the match runs now. A game that ends without closing, as in a crash, leaves the latest such time
    /// for the moment of its pause, so that it offers the return as a closed one does.
    /// </summary>
    public static void RecordRunning() =>
        Preferences.SetString(PlayerPrefsKey.PauseGameTime, Clock.Now.ToString("s", CultureInfo.InvariantCulture));

    public static void RecordPause()
    {
        RecordRunning();
        Preferences.SetString(PlayerPrefsKey.inGamePause, RoomText.True);
    }

    public static void StoreOfflineRoom(Room room) =>
        Preferences.SetString(PlayerPrefsKey.OfflineRoomProperties, JsonSerializer.Serialize(room.Properties));

    /// <summary>The stored table of the offline room; empty when there is none or it is damaged.</summary>
    public static IReadOnlyDictionary<string, PropertyValue> LoadOfflineRoom()
    {
        try
        {
            var json = Preferences.GetString(PlayerPrefsKey.OfflineRoomProperties, "{}");
            return JsonSerializer.Deserialize<Dictionary<string, PropertyValue>>(json) ?? [];
        }
        catch (JsonException damage)
        {
            Log.Warning($"The stored offline match cannot be read: {damage.Message}");
            return new Dictionary<string, PropertyValue>();
        }
    }

    /// <summary>
    /// Whether the room of a match whose minute is over is being asked about: if its table is gone, the match is given
    /// up as any return to a gone table is, entry and all; if not, the game leaves it and the match is given up.
    /// </summary>
    public static bool IsLateCheck => Preferences.Has(LateCheckKey);

    public static void BeginLateCheck() => Preferences.SetString(LateCheckKey, RoomText.True);

    /// <summary>Gives the match up: no return is offered any more.</summary>
    public static void Forget()
    {
        Preferences.Delete(PlayerPrefsKey.LastRoomName);
        Preferences.Delete(PlayerPrefsKey.PauseGameTime);
        Preferences.Delete(LateCheckKey);
    }
}
