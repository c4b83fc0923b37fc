using System.Text.Json;
using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>Everything about the player service that an operator authors.</summary>
/// <param name="SummedStatistics">The statistics whose updates add up. All others keep the last value.</param>
/// <param name="Stores">What is on sale, by store id.</param>
sealed record Title(
    string TitleId,
    Dictionary<string, string> TitleData,
    List<TitleNewsItem> News,
    HashSet<string> SummedStatistics,
    Dictionary<string, CurrencyRules> Currencies,
    ReferralRewards Referral,
    string CatalogVersion,
    List<CatalogItem> Catalog,
    Dictionary<string, List<StoreItem>> Stores)
{
    const string FileName = "title.json";

    /// <summary>Reads the operator's "title.json" from the data folder, or else the built-in one.</summary>
    /// <exception cref="IOException">The operator's file is unreadable, or names what it does not define.</exception>
    public static Title Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        using var json = File.Exists(path)
            ? File.OpenRead(path)
            : typeof(Title).Assembly.GetManifestResourceStream(typeof(Title), FileName)!;
        try
        {
            var title = JsonSerializer.Deserialize<Title>(json, PlayerJson.Options) ?? throw new JsonException();
            return title.Undefined().FirstOrDefault() is { } name
                ? throw new IOException($"{path} uses '{name}' without defining it.")
                : title;
        }
        catch (JsonException mistake)
        {
            throw new IOException($"{path} is not a title: {mistake.Message}", mistake);
        }
    }

    public CatalogItem? FindItem(string itemId) => Catalog.Find(item => item.ItemId == itemId);

    public GetCatalogItemsResult GetCatalogItems(GetCatalogItemsRequest request)
    {
        RequireCatalog(request.CatalogVersion);
        return new(request, Catalog);
    }

    public GetStoreItemsResult GetStoreItems(GetStoreItemsRequest request)
    {
        RequireCatalog(request.CatalogVersion);
        return Stores.TryGetValue(request.StoreId, out var items)
            ? new(request.StoreId, items)
            : throw new CallRefusedException(PlayerErrorCode.UnknownStore, "There is no such store.");
    }

    void RequireCatalog(string? version)
    {
        if (!string.IsNullOrEmpty(version) && version != CatalogVersion)
            throw new CallRefusedException(PlayerErrorCode.UnknownCatalog, "There is no such catalog version.");
    }

    IEnumerable<string> Undefined()
    {
        var contents = Catalog.SelectMany(item => new[] { item.Bundle, item.Container })
            .OfType<ItemContents>().ToList();
        var offers = Stores.Values.SelectMany(store => store).ToList();
        string[] items =
        [
            Referral.Badge, Referral.Container,
            .. contents.SelectMany(content => content.Items), .. offers.Select(offer => offer.ItemId),
        ];
        string[] currencies =
        [
            .. contents.SelectMany(content => content.VirtualCurrencies.Keys),
            .. offers.SelectMany(offer => offer.VirtualCurrencyPrices.Keys),
        ];
        return items.Except(Catalog.Select(item => item.ItemId)).Concat(currencies.Except(Currencies.Keys));
    }
}

/// <param name="RechargeSeconds">How long one unit takes to come back by itself; 0 when none does.</param>
/// <param name="RechargeMax">The balance at which recharging stops.</param>
sealed record CurrencyRules(int RechargeSeconds = 0, int RechargeMax = 0);

/// <param name="Badge">The item that marks a player who has redeemed a code.</param>
/// <param name="Container">The item that both players get.</param>
sealed record ReferralRewards(string Badge, string Container);
