/*
 * Sends each purchase receipt found in the Foundation context to the server's log. Execute starts
 * one independent ReportAsync per receipt, which waits for the server and the title data, checks
 * the remote switch, and sends.
 */
using Quorinhold.Backend.TitleData;
using Quorinhold.Protocol.Game;

namespace Quorinhold.Backend;

/// <summary>Reports completed purchases to the server while remote configuration asks for that.</summary>
sealed class NakamaPurchaseLogSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<FoundationEntity> receipts =
        contexts.foundation.GetGroup(FoundationMatcher.OnIAPTransactionPurchaseSuccessReceipt);

    public void Execute()
    {
        if (receipts.Count == 0)
            return;

        foreach (var paid in receipts.GetEntities().Select(entity => entity.onIAPTransactionPurchaseSuccessReceipt))
        {
            ReportAsync(new(
                paid.store, paid.receipt, paid.transactionId, paid.productId,
                paid.localizedPrice, paid.isoCurrencyCode))
                .Forget();
        }
    }

    /// <summary>
    /// Waits for the server as long as the game runs. Repeats are harmless: it logs a transaction once.
    /// </summary>
    static async Task ReportAsync(PurchaseReport purchase)
    {
        var service = VelmorNakamaService.Required;
        NakamaRpcResult result;
        do
        {
            // Title data is needed as well as a connection, because the switch is read from it.
            await Wait.Until(() => service.CanReachServer() && service.TitleData is not null, service.Lifetime);
            // Read again on every round, so switching logging off also ends reports that are still
            // retrying.
            if (!IsOn(service.TitleData!.GetValueOrDefault(NakamaTitleDataKey.PurchaseLoggingEnabled)))
                return;

            result = await service.RpcGuardedAsync(Procedures.LogPurchase, BackendJson.Write(purchase));
        }
        while (result.Status == NakamaStorageStatus.Offline);

        // Only Offline repeats the loop; any other failure is final and ends in this warning.
        if (!result.IsOk)
            Log.Warning($"[Nakama] The purchase of '{purchase.ProductId}' was not logged: {result.Error}");
    }

    /// <summary>
    /// "1", "true" and "True" count as on; null, "0" and "yes" count as off.
    /// </summary>
    static bool IsOn(string? setting) => setting == "1" || (bool.TryParse(setting, out var isOn) && isOn);
}
