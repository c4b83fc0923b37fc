using System.Text.Json;

namespace Quorinhold.Monetization.Ads.House;

/// <summary>The remote configuration of the ads for the makers' other games.</summary>
sealed record HouseAdServerData
{
    static readonly JsonSerializerOptions Format = new() { RespectNullableAnnotations = true };

    public bool isEnable { get; init; }
    public bool isPlayForRewardedToo { get; init; }

    /// <summary>The promoted games, in the order in which they are shown.</summary>
    public List<GameData> prioritys { get; init; } = [];

    /// <summary>The seconds before an ad can be closed.</summary>
    public float closebtnDelay { get; init; }

    /// <exception cref="JsonException">The text is no such configuration.</exception>
    public static HouseAdServerData Parse(string json) =>
        JsonSerializer.Deserialize<HouseAdServerData>(json, Format) is { } data
        && data.prioritys.TrueForAll(game => game?.marketLinks.TrueForAll(link => link is not null) == true)
            ? data
            : throw new JsonException("The configuration, a game or a link is null.");

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}

sealed record GameData
{
    /// <summary>The names that whoever edits the configuration chooses from.</summary>
    public static readonly IReadOnlyList<string> games =
    [
        "TileGarden", "SaffronRoad", "PomegranatePop", "CaravanDice", "TeaHouseTales", "PaperKites",
        "WindTower", "CarpetWeaver", "BazaarMerge", "NightingaleQuiz",
    ];

    public string gameName { get; init; } = "";
    public List<MarketLink> marketLinks { get; init; } = [];

    /// <summary>The link for this market, else the first link, else an empty text.</summary>
    public string GetMarketUrl(string market) =>
        (marketLinks.Find(link => link.market == market) ?? marketLinks.FirstOrDefault())?.url ?? "";
}

sealed record MarketLink(string market = "", string url = "")
{
    public static readonly IReadOnlyList<string> paltformName =
        ["defualt", "BAZAAR", "SIBAPP", "MYKETT", "GOOGLEPLAY", "APPSTORE"];
}

/// <summary>The promotion of one game: a template whose root carries an <see cref="AdView"/>.</summary>
sealed record HouseAdDataPrefab(string name, Template prefab)
{
    public static IReadOnlyList<string> games => GameData.games;
}
