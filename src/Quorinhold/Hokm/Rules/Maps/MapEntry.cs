using Quorinhold.Economy;

namespace Quorinhold.Hokm.Rules.Maps;

/// <summary>What it costs to play on a map.</summary>
static class MapEntry
{
    const string Store = "hokmMaps";

    /// <summary>Whether the wallet covers the entry. A map that the catalog lacks is logged, and refused.</summary>
    public static bool CanPayEntry(this Contexts contexts, int mapId)
    {
        if (contexts.EntryOf(mapId) is not { } entry)
        {
            Log.Error($"Map {mapId} cannot be played: the catalog lacks it, or its entry in the store \"{Store}\".");
            return false;
        }

        var shortfalls = new List<Exception>();
        entry.VerifyCost(shortfalls);
        return shortfalls.Count == 0;
    }

    /// <summary>
    /// Gives back the currencies that the entry of the match in that room cost, once, if they were taken and the match
    /// paid no prize. The mark and the balances change in one frame, so that every flush holds both or neither.
    /// </summary>
    /// <returns>Whether anything was given back.</returns>
    public static bool GiveBackEntry(this Contexts contexts, int mapId, string roomName)
    {
        if (contexts.EntryOf(mapId) is not { } entry
            || !new OncePerMatch(FeeMark).IsDoneFor(roomName)
            || new OncePerMatch(PrizeMark).IsDoneFor(roomName)
            || !new OncePerMatch("refund").Claim(roomName))
            return false;

        foreach (var (definition, amount) in entry.costs.exchanges)
        {
            if (definition is Orvane.Currency currency)
                ZYVService.CurrencyService.IncreaseCurrencyBalance(currency.key, amount);
        }

        ZYVService.PlayerPrefs.SaveOrvane().Forget();
        return true;
    }

    /// <summary>What the save notes of a match whose entry was taken, and of one whose prize was paid.</summary>
    public const string FeeMark = "fee", PrizeMark = "prize";

    static Orvane.VirtualTransaction? EntryOf(this Contexts contexts, int mapId)
    {
        var key = contexts.core.GetEntityWithMap(mapId)?.mapTransactionKeys.EntryKey;
        var offers = contexts.foundation.GetEntitiesWithStoreId(Store);
        return offers.FirstOrDefault(offer => offer.transaction.values.key == key)?.virtualTransaction.values;
    }
}
