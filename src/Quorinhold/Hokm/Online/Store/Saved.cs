using Quorinhold.Economy;

namespace Quorinhold.Hokm.Online.Store;

/// <summary>The card game's keys in the save service. A value that does not parse counts as absent.</summary>
static class Saved
{
    public static string Nickname => Text(PlayerPrefsKey.Nickname) ?? "Guest PLayer";

    public static string? Text(string key) =>
        ZYVService.PlayerPrefs.HasKey(key) ? ZYVService.PlayerPrefs.GetString(key) : null;

    public static int? Number(string key) => RoomText.ToNumber(Text(key));

    public static void SetText(string key, string value) => ZYVService.PlayerPrefs.SetString(key, value);

    public static void SetNumber(string key, int value) => SetText(key, RoomText.Of(value));
}
