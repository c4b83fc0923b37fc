namespace Quorinhold.Ecs;

/// <summary>Lets a scene object remember the entity that it shows. A link does not delay the end of either.</summary>
static class EntityLinks
{
    /// <summary>Links the object to the entity, in place of any entity to which it was linked.</summary>
    public static void Link(this SceneObject sceneObject, Entity entity) =>
        (sceneObject.Get<EntityLink>() ?? sceneObject.Add(new EntityLink())).Entity = entity;

    /// <summary>Ends the object's link, if it has one.</summary>
    public static void Unlink(this SceneObject sceneObject) => sceneObject.Get<EntityLink>()?.Entity = null;

    /// <summary>The linked entity; null when there is none, it is of another context, or it is destroyed.</summary>
    public static TEntity? GetLinkedEntity<TEntity>(this SceneObject sceneObject) where TEntity : Entity =>
        sceneObject.Get<EntityLink>()?.Entity is TEntity { IsDestroyed: false } entity ? entity : null;

    sealed class EntityLink : Component
    {
        public Entity? Entity { get; set; }
    }
}
