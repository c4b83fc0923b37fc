namespace Quorinhold.Backend.TitleData;

/// <summary>Publishes the remote configuration and turns its keys into settings.</summary>
sealed class NakamaTitleDataFeature : Feature
{
    public NakamaTitleDataFeature(Contexts contexts) : base("NakamaTitleDataFeature")
    {
        Add(new InitlizeNakamaTitleDataSystem(contexts));
        Add(new UpdatePhotonSettingWithNakamaTitleDataSystem(contexts));
        Add(new UpdateDollarExchangeRateNakamaTitleDataSystem(contexts));
        Add(new CreateMarketPurchaseFeeNakamaTitleDataSystem(contexts));
        Add(new CreateBannerSettingNakamaTitleDataSystem(contexts));
        Add(new CreatePrizeTableNakamaTitleDataSystem(contexts));
        Add(new UpdateAdManagerTitleDataSystem(contexts));
    }
}

/// <summary>
/// Puts each remote configuration that the service fetches on the game-server entity, once for each tree.
/// </summary>
sealed class InitlizeNakamaTitleDataSystem(Contexts contexts) : IExecuteSystem
{
    Dictionary<string, string>? published;

    public void Execute()
    {
        if (VelmorNakamaService.Instance?.TitleData is not { } fetched || fetched == published)
            return;

        published = fetched;
        contexts.core.isNakama = true;
        contexts.core.nakamaEntity!.ReplaceNakamaTitleData(fetched);
    }
}
