/*
 * Registers the booster systems, from spending at match entry through purchase results to the
 * expiry of timed boosters. Systems are added in the order in which later ones rely on earlier
 * ones.
 */
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Meta.Boosters;

/// <summary>Spends and counts the per-round boosters, and switches the timed ones on and off.</summary>
sealed class BoostersFeature : Feature
{
    public BoostersFeature(Contexts contexts) : base(nameof(BoostersFeature))
    {
        // Both spending systems get this one instance, so entering as master and as client share a
        // single record.
        var spending = new OncePerMatch("boosters");
        Add(new UseBoostersTransactionForMasterClientSystem(contexts, spending));
        Add(new UseBoostersTransactionForClientSystem(contexts, spending));
        Add(new BuyBoosterTransactionSuccessSystem(contexts));
        Add(new useBoosterTransactionSuccessSystem(contexts));
        Add(new BuyXpPerHourBoosterTransactionSuccessSystem(contexts));
        Add(new BuyTrophyPerHourBoosterTransactionSuccessSystem(contexts));
        Add(new CheckXpBoosterPerHourIsActiveOrNotSystem(contexts));
        Add(new CheckTrophyBoosterPerHourIsActiveOrNotSystem(contexts));
        Add(new CheckTrophyBoostersEndTimeSystem(contexts));
        Add(new CheckXpBoostersEndTimeSystem(contexts));
        // Added after the end-time systems, which set the flag it reacts to.
        Add(new DestroyBoosterSystem(contexts));
    }
}
