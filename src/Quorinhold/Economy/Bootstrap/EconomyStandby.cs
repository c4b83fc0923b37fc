using Orvane;
using Quorinhold.Backend;

namespace Quorinhold.Economy;

/// <summary>
/// Keeps the economy saved, its counters moving and its purchases logged where the root tree does not run: while
/// loading, in the crossword scenes, and from a pause or quit on. A running tree has destroyed its one-frame entities
/// by the late update, so whatever is left by then is this component's to handle.
/// </summary>
sealed class EconomyStandby : PersistentSingleton<EconomyStandby>
{
    readonly Contexts contexts = Contexts.sharedInstance;
    readonly Feature systems = new();
    readonly Group<FoundationEntity> walletEvents;
    readonly Group<UiEntity> counterEvents;
    bool changedSincePause;

    public EconomyStandby()
    {
        // Ahead of the services that flush and upload on a pause, so that they carry the latest economy.
        Order = -1;
        systems.Add(new UpdateZYVCurrencyBalanceSystem(contexts))
            .Add(new ZyvSaveFeature(contexts))
            .Add(new CurrencyChangesSystem(contexts))
            .Add(new SendZYVInAppPurchaseAnalyticsEventSystem(contexts))
            .Add(new NakamaPurchaseLogSystem(contexts))
            .Add(new AnyZYVCurrencyBalanceChangedEventSystem(contexts))
            .Add(new AnyZYVCurrencyChangeStepEventSystem(contexts))
            .Add(new AnyZYVCurrencyChangedFinishedEventSystem(contexts));
        walletEvents = contexts.foundation.GetGroup(FoundationMatcher.AnyOf(
            FoundationMatcher.ZYVCurrencyBalanceChanged,
            FoundationMatcher.RequestSaveFoundation,
            FoundationMatcher.OnIAPTransactionPurchaseSuccess));
        counterEvents = contexts.ui.GetGroup(
            UiMatcher.AnyOf(UiMatcher.ZYVCurrencyChangeStep, UiMatcher.ZYVCurrencyChangedFinished));
    }

    protected override void OnClaimed()
    {
        OrvaneHost.Install();
        OrvaneSdk.initialized += Watch;
        WhenDestroyed(() => OrvaneSdk.initialized -= Watch);
        WhenDestroyed(systems.DeactivateReactiveSystems);
    }

    protected override void OnLateUpdate()
    {
        systems.Execute();
        foreach (var entity in walletEvents)
            entity.Destroy();
        foreach (var entity in counterEvents)
            entity.Destroy();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveChanges();
    }

    protected override void OnQuit() => SaveChanges();

    void SaveChanges()
    {
        if (!changedSincePause)
            return;

        changedSincePause = false;
        ZYVService.PlayerPrefs.SaveOrvane().Forget();
    }

    void Watch()
    {
        OrvaneSdk.wallet.balanceChanged += (_, _) => OnChanged();
        OrvaneSdk.inventory.itemAdded += _ => OnChanged();
        OrvaneSdk.inventory.itemDeleted += _ => OnChanged();
        OrvaneSdk.inventory.itemQuantityChanged += (_, _) => OnChanged();
        OrvaneSdk.inventory.itemMutablePropertyChanged += _ => OnChanged();
    }

    void OnChanged()
    {
        changedSincePause = true;

        // The server's answers still arrive while the game is minimised or closing, but no frame may follow them.
        if (FrameLoop.Current.IsPaused)
            Outside.Post(SaveChanges);

        // The services ask for their own saves, but only once the first tree has subscribed them.
        if (!contexts.foundation.isOrvaneInitialized)
            DeferredMirror.RequestSave();
    }
}
