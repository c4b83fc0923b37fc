using System.Globalization;
using Quorinhold.App.Registry;
using Quorinhold.Hokm.Online;
using Quorinhold.Monetization.Stores;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Backend.TitleData;

/// <summary>The settings that both the game server's and the player service's configuration can carry.</summary>
static class RemoteSettings
{
    /// <summary>Points the next connect of the room client at the game's own server or at a dedicated one.</summary>
    public static void SetRoomServer(string value)
    {
        var (schema, settings) = (BackendJson.Parse<PhotonSettingSchema>(value), PhotonService.Client.Settings);
        if (schema.useCloud)
            settings.AppId = schema.appId;
        (settings.Server, settings.Port) = schema.useCloud ? ("", 0) : (schema.serverAddress, schema.port);
        settings.UseNameServer = schema.useCloud;
        settings.Protocol = PlayfabExtension.GetProtocolEnum(schema);
    }

    public static void SetDollarRate(CoreContext core, string value)
    {
        var rate = int.Parse(value, CultureInfo.InvariantCulture);
        core.ReplaceDollarExchangeRate(rate);
        VelmorApp.Services.Get<IExchangeRateService>()?.UpdateUSDToIRRExchangeRate(rate);
    }

    public static void SetMarketFees(CoreContext core, string value) =>
        core.ReplaceMarketPurchaseFee(BackendJson.Parse<Dictionary<string, int>>(value));

    /// <summary>Replaces the entities of a prize table, one for each row.</summary>
    public static void SetPrizeTable(CoreContext core, string key, string value)
    {
        var table = BackendJson.Parse<PrizeTableTitleData>(value);
        foreach (var earlier in core.GetEntitiesWithPrizeContent(key).ToList())
            earlier.Destroy();

        foreach (var row in table.PrizeContent?.OfType<PrizeContent>() ?? [])
        {
            var entity = core.CreateEntity();
            entity.AddPrizeContent(key);
            entity.AddRankFrom(row.From);
            entity.AddRankTo(row.To);
            entity.AddRankItemPrize(row.ItemName);
        }
    }
}

sealed record PhotonSettingSchema(
    string serverAddress = "",
    int port = 0,
    string protocol = "",
    string appId = "",
    bool useCloud = false);

sealed record PrizeTableTitleData(List<PrizeContent?>? PrizeContent);

/// <summary>The prize for the ranks from <paramref name="From"/> to <paramref name="To"/>.</summary>
sealed record PrizeContent(int From, int To, string ItemName = "");
