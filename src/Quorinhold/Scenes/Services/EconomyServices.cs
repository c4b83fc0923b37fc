using Quorinhold.Economy;
using Quorinhold.Scenes.Shell;

namespace Quorinhold.Scenes.Services;

/// <summary>The economy's part of the loading scene. It lasts for the whole run.</summary>
static class EconomyServices
{
    /// <summary>Call it after the life-cycle service is placed, which the timers subscribe to.</summary>
    public static void Build()
    {
        var services = new SceneObject("Economy").Persist();
        services.Add<ZyvTimeService>();
        SaveNotice.Build(services.Add(new ZYVSaveService { isDebug = false }));
        services.Add<ZYVCurrencyService>();
        services.Add<OrvaneIzyvInventoryService>();
        services.Add<TransactionService>();
        services.Add<EconomyStandby>();
    }

    /// <summary>Call it last: the economy starts on the store and the game server.</summary>
    public static void BuildBootstrap() => Service.Add(new VelmorOrvaneInit
    {
        dataLayerType = VelmorOrvaneInit.DataLayerType.NakamaDataLayer,
        PurchasingAdapter = new MotrixPurchasingAdapter(),
        m_SupportGrantSpriteKey = "Icon",
    });
}
