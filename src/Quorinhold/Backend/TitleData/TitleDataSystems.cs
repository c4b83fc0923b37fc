using System.Globalization;

namespace Quorinhold.Backend.TitleData;

sealed class UpdateDollarExchangeRateNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.DollarExchangeRate)
{
    protected override void Apply(string value)
    {
        var rate = int.Parse(value, CultureInfo.InvariantCulture);
        Core.ReplaceDollarExchangeRate(rate);
    }
}

sealed class CreateMarketPurchaseFeeNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.MarketPurchaseFee)
{
    protected override void Apply(string value) =>
        Core.ReplaceMarketPurchaseFee(BackendJson.Parse<Dictionary<string, int>>(value));
}

sealed class CreateBannerSettingNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.BannerSetting)
{
    protected override void Apply(string value) => Core.ReplaceBannerSetting(value);
}

/// <summary>Replaces the entities of the weekly prize table, one for each row.</summary>
sealed class CreatePrizeTableNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.WinnerCoinWeekly)
{
    protected override void Apply(string value)
    {
        var table = BackendJson.Parse<Table>(value);
        foreach (var earlier in Core.GetEntitiesWithPrizeContent(NakamaTitleDataKey.WinnerCoinWeekly).ToList())
            earlier.Destroy();

        foreach (var row in table.PrizeContent?.OfType<Row>() ?? [])
        {
            var entity = Core.CreateEntity();
            entity.AddPrizeContent(NakamaTitleDataKey.WinnerCoinWeekly);
            entity.AddRankFrom(row.From);
            entity.AddRankTo(row.To);
            entity.AddRankItemPrize(row.ItemName);
        }
    }

    sealed record Table(List<Row?>? PrizeContent);

    sealed record Row(int From, int To, string ItemName = "");
}
