/*
 * Breaks the catalog between two starts, lets the game fail on it, then repairs it and checks that
 * the balance saved earlier is still there.
 */
using Quorinhold.Economy;

namespace Quorinhold.Tests.Economy;

public sealed class DamagedCatalogTests() : GameTest(Online with { ExtraContent = [Overrides] })
{
    // Static, because the arguments to the base constructor cannot read instance fields.
    static readonly string Overrides = Directory.CreateTempSubdirectory("quorinhold-catalog-").FullName;

    public override void Dispose()
    {
        Directory.Delete(Overrides, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void AStartThatFailsOnTheCatalogLeavesTheSaveAsItWas()
    {
        var damaged = Path.Combine(Overrides, "config", "Catalog.json");
        Directory.CreateDirectory(Path.GetDirectoryName(damaged)!);
        Game.Start();
        Game.Until(() => Game.CanTap("Settings"));
        ZYVService.CurrencyService.SetCurrencyBalance("coin", 777);
        // The file stays valid JSON but no longer has a "coin" key, so the failure comes from the
        // catalog's content, not from parsing.
        File.WriteAllText(damaged, Assets.ReadText("config/Catalog").Replace("\"key\": \"coin\"", "\"key\": \"coim\""));

        Game.Restart();
        Game.Until("Retry");
        Game.Wait(10);
        File.Delete(damaged);
        Game.Restart();
        Game.Until(() => Game.CanTap("Settings"));

        Assert.Equal(777, ZYVService.CurrencyService.GetCurrencyBalance("coin"));
    }
}
