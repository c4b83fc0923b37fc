namespace Velmor.Entities;

/// <summary>The changes of a group to which a reactive system responds.</summary>
public readonly record struct Trigger<TEntity>(Matcher<TEntity> Matcher, GroupChange Changes) where TEntity : Entity;

[Flags]
public enum GroupChange
{
    /// <summary>An entity joined the group, or one of the group's components was replaced on a member.</summary>
    Added = 1,

    /// <summary>An entity left the group.</summary>
    Removed = 2,
}
