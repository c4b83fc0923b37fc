using System.Globalization;
using System.Text;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <summary>
/// The layer over the device's preferences in which older builds hid progress from casual editing. Keys and values are
/// texts, masked with a repeating key and written in base 64. Nothing writes to it any more.
/// </summary>
sealed class ObscuredPreferences(string cryptoKey)
{
    public static ObscuredPreferences Open() => new(ConfigAssets.Load<Settings>("LegacyPreferences").cryptoKey);

    public bool HasKey(string key) => Preferences.Has(Obscure(key));

    public int GetInt(string key, int fallback) =>
        int.TryParse(Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public bool GetBool(string key, bool fallback) => bool.TryParse(Read(key), out var value) ? value : fallback;

    /// <summary>A key or a value as it is stored.</summary>
    public string Obscure(string text) => Convert.ToBase64String(Mask(Encoding.UTF8.GetBytes(text)));

    string? Read(string key)
    {
        var stored = Preferences.GetString(Obscure(key));
        var bytes = new byte[stored.Length];
        return Convert.TryFromBase64String(stored, bytes, out var length)
            ? Encoding.UTF8.GetString(Mask(bytes[..length]))
            : null;
    }

    byte[] Mask(byte[] bytes) => [.. bytes.Select((value, i) => (byte)(value ^ cryptoKey[i % cryptoKey.Length]))];

    internal sealed record Settings(string cryptoKey);
}
