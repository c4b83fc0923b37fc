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
    protected override bool Serves => Core.isOfflineGame || (Core.isOnlineGame && base.Serves);
}

sealed class ReduceCostOfMapsForClientSystem(Contexts contexts, OncePerMatch once)
    : EntryFeeSystem(contexts, asMaster: false, once);

/// <summary>Pays the map's reward to a winner. Won or lost, there is no returning to the match afterwards.</summary>
sealed class GiveTheWinnerMapPriceSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.EndMatch)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        Preferences.Delete(PlayerPrefsKey.LastRoomName);
        Preferences.Delete(PlayerPrefsKey.OfflineRoomProperties);
        if (Core.HasWonMatch && Core.CurrentMap is { } map)
            ZYVService.TransactionService.PurchaseTransaction(map.mapTransactionKeys.RewardKey);
    }
}
