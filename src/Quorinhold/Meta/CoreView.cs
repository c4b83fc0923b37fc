namespace Quorinhold.Meta;

/// <summary>A view of the Core context. Its registrations end by themselves when it is destroyed.</summary>
abstract class CoreView : Component
{
    protected static CoreContext Core => Contexts.sharedInstance.core;

    /// <summary>The entity that holds the context's Any-listeners.</summary>
    protected static CoreEntity Listeners => Core.getAnyUniqueEntity();
}
