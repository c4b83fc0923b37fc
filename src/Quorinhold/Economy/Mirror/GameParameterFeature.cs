/*
 * Mirrors the catalog's game parameters as entities. The loader creates one entity per parameter,
 * holding the parameter and its key, and the tag system matches on that component and takes the
 * definition from it. The loader is therefore added first.
 */
using Orvane;

namespace Quorinhold.Economy;

sealed class GameParameterFeature : Feature
{
    public GameParameterFeature(Contexts contexts)
    {
        Add(new LoadZYVGameParameterSystems(contexts));
        Add(new AddTagToGameParameterSystem(contexts));
    }
}

sealed class LoadZYVGameParameterSystems(Contexts contexts) : OrvaneReadySystem(contexts)
{
    protected override void Execute(FoundationContext foundation)
    {
        foreach (var parameter in OrvaneSdk.catalog.All<GameParameter>())
        {
            var entity = foundation.CreateEntity();
            entity.AddGameParameter(parameter);
            entity.AddGameParameterKey(parameter.key);
        }
    }
}

sealed class AddTagToGameParameterSystem(Contexts contexts)
    : AddTagsSystem(contexts, FoundationMatcher.GameParameter, entity => entity.gameParameter.value);
