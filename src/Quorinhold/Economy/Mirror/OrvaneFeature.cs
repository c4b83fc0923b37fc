using Orvane;

namespace Quorinhold.Economy;

/// <summary>
/// Mirrors the economy into the Foundation context. It runs first in the tree, so that every other system of a frame
/// finds the mirror complete. The mirror is built once and outlives the tree.
/// </summary>
sealed class OrvaneFeature : Feature
{
    public OrvaneFeature(Contexts contexts) : base(nameof(OrvaneFeature))
    {
        Add(new InitializedOrvaneSystem(contexts));
        Add(new GameParameterFeature(contexts));
        Add(new ZYVCurrencyFeature(contexts));
        Add(new ZYVInventoryItemFeature(contexts));
        Add(new TransactionFeature(contexts));
        Add(new OrvaneTimerFeature(contexts));
        Add(new ZyvSaveFeature(contexts));
    }
}

/// <summary>Raises the flag on which the mirror is built, as soon as the package is ready.</summary>
sealed class InitializedOrvaneSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (OrvaneSdk.IsInitialized)
            OrvaneSdkOninitialized();
        else
            OrvaneSdk.initialized += OrvaneSdkOninitialized;
        MirrorBacklog.Replay(contexts.foundation);
    }

    void OrvaneSdkOninitialized()
    {
        contexts.foundation.isOrvaneInitialized = true;
        var tags = new List<Tag>();
        OrvaneSdk.tags.GetTags(tags);
        contexts.foundation.ReplaceZYVAllTags(tags);
    }
}
