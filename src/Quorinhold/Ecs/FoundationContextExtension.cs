namespace Quorinhold.Ecs;

static class FoundationContextExtension
{
    /// <summary>The entity on which views register their Any-listeners, created when first asked for.</summary>
    public static FoundationEntity GetUniqueAny(this FoundationContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);
}
