/*
 * Applies server-side price changes to the purchase manager. An added title-data component
 * triggers Execute, which starts one request without waiting for it, and only if the manager
 * allows remote overrides.
 */
using System.Text.Json;
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Stores;
using Quorinhold.Protocol.Game;

namespace Quorinhold.Backend;

/// <summary>Fetches the server's changes to the price list whenever the remote configuration arrives.</summary>
sealed class NakamaProductPriceSystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.NakamaTitleData.Added())
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        if (VelmorApp.Services.Get<IVelmorPurchaseManager>() is { AllowRemotePriceOverrides: true } prices)
            Fetch(prices).Forget();
    }

    static async Task Fetch(IVelmorPurchaseManager prices)
    {
        var answer = await VelmorNakamaService.Required.RpcGuardedAsync(Procedures.GetProductPrices, "{}");
        try
        {
            var overrides = answer.IsOk ? BackendJson.Parse<ProductPriceOverridePayload>(answer.Payload!) : null;
            // A failed call or a payload with enabled false leaves the manager's prices as they
            // are.
            if (overrides is { enabled: true })
                prices.ApplyPriceOverrides(overrides.products);
        }
        catch (JsonException fault)
        {
            // Fetch is not awaited, so unreadable JSON is reported here.
            Log.Warning($"[Nakama] The server's prices cannot be read: {fault.Message}");
        }
    }
}
