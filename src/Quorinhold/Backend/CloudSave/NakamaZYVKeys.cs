namespace Quorinhold.Backend.CloudSave;

/// <summary>Where the cloud copy lives on the server.</summary>
static class NakamaZYVKeys
{
    public const string Save = "save";
    public const string Wallet = "wallet";
    public const string Inventory = "inventory";
    public const string Prefs = "prefs";

    /// <summary>The whole save file, as <see cref="NakamaSaveServicePersistence"/> uploads it.</summary>
    public const string LegacySaveFile = "save_file";

    const string CollectionStem = "zyv";

    /// <summary>The collection of all these objects; null without the game-server service.</summary>
    public static string? Collection =>
        VelmorNakamaService.HasInstance ? VelmorNakamaService.Required.PrefixGameId(CollectionStem) : null;
}
