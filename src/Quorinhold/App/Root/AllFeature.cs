using Quorinhold.Backend;
using Quorinhold.Monetization.Stores;

namespace Quorinhold.App.Root;

/// <summary>The root of the system tree. The order of the tree is the order of execution.</summary>
sealed class AllFeature : Feature
{
    public AllFeature(Contexts contexts) : base("AllFeature")
    {
        Add(new QuorinholdFeature(contexts));
        Add(new NakamaFeature(contexts));
    }
}

/// <summary>The systems of the crossword side.</summary>
sealed class QuorinholdFeature : Feature
{
    public QuorinholdFeature(Contexts contexts) : base("QuorinholdFeature") => Add(new IAPQuorinholdFeature(contexts));
}
