namespace Quorinhold.Economy;

sealed class ZyvSaveFeature : Feature
{
    public ZyvSaveFeature(Contexts contexts) => Add(new ZyvSaveInventorySystem(contexts));
}

/// <summary>Turns all the save requests of a frame into one save of the economy.</summary>
sealed class ZyvSaveInventorySystem(Contexts contexts)
    : ReactiveSystem<FoundationEntity>(contexts.foundation, FoundationMatcher.RequestSaveFoundation.Added())
{
    protected override bool Filter(FoundationEntity entity) => entity.isRequestSaveFoundation;

    protected override void Execute(IReadOnlyList<FoundationEntity> entities) =>
        ZYVService.PlayerPrefs.SaveOrvane().Forget();
}
