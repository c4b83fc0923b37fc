using Quorinhold.Economy;
using Quorinhold.Hokm.Online;

namespace Quorinhold.Hokm.Rules.Maps;

abstract class EntryFeeSystem(Contexts contexts, bool asMaster, OncePerMatch once)
    : MatchEntrySystem(contexts, asMaster, once)
{
    protected sealed override void Enter()
    {
        if (Core.CurrentMap is not { } map) return;

        if (Core.isOnlineGame) PayOnceTheReturnIsKept(map.mapTransactionKeys.EntryKey).Forget();
        else ZYVService.TransactionService.PurchaseTransaction(map.mapTransactionKeys.EntryKey);
    }

    /// <summary>
    /// A game that ends right after paying must still find its way back to the match: the record of the return
    /// reaches the disk before the entry is taken.
    /// </summary>
    static async Task PayOnceTheReturnIsKept(string entryKey)
    {
        InterruptedMatch.RecordRunning();
        await Preferences.SaveAsync();
        ZYVService.TransactionService.PurchaseTransaction(entryKey);
    }
}

sealed class ReduceCostOfMapsForMasterClientSystem(Contexts contexts, OncePerMatch once)
    : EntryFeeSystem(contexts, asMaster: true, once)
{
    protected override bool Serves => Core.isOfflineGame || base.Serves;
}

sealed class ReduceCostOfMapsForClientSystem(Contexts contexts, OncePerMatch once)
    : EntryFeeSystem(contexts, asMaster: false, once);

/// <summary>
/// Pays the map's reward to a winner. Won or lost, there is no returning to the match afterwards; but until the prize is
/// on the disk the way back stays open, so that a crash in between finds the end of the match again.
/// </summary>
sealed class GiveTheWinnerMapPriceSystem(Contexts contexts, OncePerMatch once)
    : CoreRoomSystem(contexts, CoreMatcher.EndMatch)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        Preferences.Delete(PlayerPrefsKey.OfflineRoomProperties);
        if (Core.HasWonMatch && Core.CurrentMap is { } map && Room is { } room
            && once.Claim(room, Client.IsOffline, isReturn: false))
            PayAndForget(map.mapTransactionKeys.RewardKey).Forget();
        else
            Preferences.Delete(PlayerPrefsKey.LastRoomName);
    }

    static async Task PayAndForget(string rewardKey)
    {
        // The economy reports a prize that it refuses; there is nothing to save then.
        var paid = new TaskCompletionSource<bool>();
        ZYVService.TransactionService.PurchaseTransaction(
            rewardKey, _ => paid.TrySetResult(true), (_, _) => paid.TrySetResult(false));
        try
        {
            if (await paid.Task) await ZYVService.PlayerPrefs.SaveOrvane();
        }
        finally
        {
            Preferences.Delete(PlayerPrefsKey.LastRoomName);
        }
    }
}
