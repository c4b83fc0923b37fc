namespace Quorinhold.Hokm.Rules.Maps;

/// <summary>What it costs to play on a map.</summary>
static class MapEntry
{
    const string Store = "hokmMaps";

    /// <summary>Whether the wallet covers the entry. A map that the catalog lacks is logged, and refused.</summary>
    public static bool CanPayEntry(this Contexts contexts, int mapId)
    {
        var key = contexts.core.GetEntityWithMap(mapId)?.mapTransactionKeys.EntryKey;
        var offers = contexts.foundation.GetEntitiesWithStoreId(Store);
        if (offers.FirstOrDefault(offer => offer.transaction.values.key == key) is not { } entry)
        {
            Log.Error($"Map {mapId} cannot be played: the catalog lacks it, or its entry in the store \"{Store}\".");
            return false;
        }

        var shortfalls = new List<Exception>();
        entry.virtualTransaction.values.VerifyCost(shortfalls);
        return shortfalls.Count == 0;
    }
}
