/*
 * Mirrors each currency of the catalog into an entity with its balance. When the economy is ready,
 * the wallet's event is forwarded to the callback service and the entities are loaded with their
 * starting quantities. Later changes arrive as ZYVCurrencyBalanceChanged components, which the
 * last system applies to the matching entity.
 */
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <summary>Keeps one entity per currency, holding its balance.</summary>
sealed class ZYVCurrencyFeature : Feature
{
    public ZYVCurrencyFeature(Contexts contexts)
    {
        Add(new SubscribeZYVCurrencyEventSystems(contexts));
        Add(new LoadZYVCurrenciesSystems(contexts));
        Add(new UpdateZYVCurrencyBalanceSystem(contexts));
    }
}

sealed class SubscribeZYVCurrencyEventSystems(Contexts contexts) : OrvaneReadySystem(contexts)
{
    protected override void Execute(FoundationContext foundation) =>
        OrvaneSdk.wallet.balanceChanged += static (currency, previous) =>
            VelmorApp.Services.Require<IZYVCurrencyCallbackService>().BalanceChanged(currency, previous).Forget();
}

sealed class LoadZYVCurrenciesSystems(Contexts contexts) : OrvaneReadySystem(contexts)
{
    protected override void Execute(FoundationContext foundation)
    {
        foreach (var currency in OrvaneSdk.catalog.All<Currency>())
        {
            var entity = foundation.CreateEntity();
            // The key given here is the one by which UpdateZYVCurrencyBalanceSystem finds the
            // entity again.
            entity.AddZYVCurrency(currency, currency.key);
            entity.ReplaceZYVBalance(currency.quantity);
            entity.AddCurrencyKey(currency.key);
        }
    }
}

sealed class UpdateZYVCurrencyBalanceSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ZYVCurrencyBalanceChanged)
{
    protected override void Execute(FoundationEntity entity)
    {
        var change = entity.zYVCurrencyBalanceChanged;
        // A change for a currency without an entity is dropped, since the lookup then gives null.
        Contexts.foundation.GetEntityWithZYVCurrency(change.currency.key)?.ReplaceZYVBalance(change.currentBalance);
    }
}
