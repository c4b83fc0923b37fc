namespace Quorinhold.Hokm.Rules.Maps;

/// <summary>
/// Checks and selects the map that the player asks for, and charges its entry. Every client pays for itself.
/// </summary>
sealed class MapsFeature : Feature
{
    public MapsFeature(Contexts contexts) : base("MapsFeature")
    {
        var entryFee = new OncePerMatch(MapEntry.FeeMark);
        Add(new CheckforUsingMapSystem(contexts));
        Add(new SetSelectedMapDetailesSystem(contexts));
        Add(new ReduceCostOfMapsForMasterClientSystem(contexts, entryFee));
        Add(new ReduceCostOfMapsForClientSystem(contexts, entryFee));
    }
}
