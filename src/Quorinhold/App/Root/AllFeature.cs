using Quorinhold.Backend;

namespace Quorinhold.App.Root;

/// <summary>The root of the system tree. The order of the tree is the order of execution.</summary>
sealed class AllFeature : Feature
{
    public AllFeature(Contexts contexts) : base("AllFeature")
    {
        // QuorinholdFeature

        Add(new NakamaFeature(contexts));
    }
}
