using Orvane;

namespace Quorinhold.Economy;

/// <summary>A system that runs once, in the frame in which the economy is found ready.</summary>
abstract class OrvaneReadySystem(Contexts contexts)
    : ReactiveSystem<FoundationEntity>(contexts.foundation, FoundationMatcher.OrvaneInitialized.Added())
{
    protected abstract void Execute(FoundationContext foundation);

    protected sealed override bool Filter(FoundationEntity entity) => entity.isOrvaneInitialized;

    protected sealed override void Execute(IReadOnlyList<FoundationEntity> entities) => Execute(contexts.foundation);
}

/// <summary>A system for each Foundation entity that has gained a component and still has it.</summary>
abstract class FoundationSystem(Contexts contexts, Matcher<FoundationEntity> component)
    : PerEntitySystem<FoundationEntity>(contexts.foundation, component.Added())
{
    protected Contexts Contexts { get; } = contexts;

    protected override bool Filter(FoundationEntity entity) => component.Matches(entity);
}

/// <summary>Gives an entity the tag keys of the catalog item that it stands for.</summary>
abstract class AddTagsSystem(
    Contexts contexts, Matcher<FoundationEntity> component, Func<FoundationEntity, CatalogItem?> itemOf)
    : FoundationSystem(contexts, component)
{
    protected sealed override bool Filter(FoundationEntity entity) => base.Filter(entity) && !entity.hasTags;

    protected sealed override void Execute(FoundationEntity entity) =>
        entity.ReplaceTags(itemOf(entity)?.GetTag() ?? []);
}
