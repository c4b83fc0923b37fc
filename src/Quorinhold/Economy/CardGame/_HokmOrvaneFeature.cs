namespace Quorinhold.Economy;

/// <summary>
/// The card game's view of the economy in the Core context: items, balances, maps, the shop and boosters.
/// </summary>
sealed class _HokmOrvaneFeature : Feature
{
    public _HokmOrvaneFeature(Contexts contexts) : base(nameof(_HokmOrvaneFeature))
    {
        Add(new CreateCoreCatalogEntitiesSystem(contexts));
        Add(new CreateCoreInventoryEntitiesSystem(contexts));
        Add(new CreateCoreMapsEntitiesSystem(contexts));
        Add(new LoadZyvCurrencySystem(contexts));
        Add(new CurrencyChangesSystem(contexts));

        Add(new AddSourceBackgroundToItemSystem(contexts));
        Add(new SetNewBackgroundSystem(contexts));
    }
}
