/*
 * Measures two costs of the economy in a headless game without an embedded server: building the
 * catalog from its text, and a game step right after a coin is added. The released items are
 * granted between the two, so that the second is taken with a full inventory.
 */
using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Bench.Scenarios;

sealed class EconomySaves : Scenario
{
    public override string Description =>
        "Reading the catalog at start-up, and the save that follows each change of coins, on the frame thread.";

    public override bool RunsTheGameHere => true;

    public override void Run()
    {
        using var game = new HeadlessGame(new HeadlessOptions { EmbedServer = false });
        game.Start();
        game.Until("Home/Coins");

        // Fetched once, outside the samples: they cover parsing, configuring and building only.
        var catalog = Assets.ReadText("config/Catalog");
        Report("read and build the catalog", Samples.Of(50, () =>
        {
            var builder = new CatalogBuilder();
            CatalogAsset.Parse(catalog).Configure(builder);
            builder.Build();
        }));

        foreach (var item in OrvaneSdk.catalog.All<InventoryItemDefinition>().Where(ItemMirror.IsReleased))
            ZYVService.InventoryService.GrantItem(item);
        Report("frame with a save, all owned", Samples.Of(500, () =>
        {
            ZYVService.CurrencyService.IncreaseCurrencyBalance(ZYVConstant.Currencies.coin.key, 1);
            game.Step();
        }));
    }
}
