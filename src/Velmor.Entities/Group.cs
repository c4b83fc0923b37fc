namespace Velmor.Entities;

/// <summary>The entities of a context that match a matcher, kept up to date with every change.</summary>
public sealed class Group<TEntity> : EntitySet<TEntity> where TEntity : Entity
{
    readonly List<(EntitySet<TEntity> Collector, GroupChange Changes)> collectors = [];

    internal Group(Matcher<TEntity> matcher) => Matcher = matcher;

    public Matcher<TEntity> Matcher { get; }

    public override string ToString() => $"the group {Matcher}";

    /// <summary>From now on, puts every entity that undergoes one of the changes into the collector.</summary>
    internal void Subscribe(EntitySet<TEntity> collector, GroupChange changes) => collectors.Add((collector, changes));

    internal void Unsubscribe(EntitySet<TEntity> collector)
    {
        for (var i = collectors.Count - 1; i >= 0; i--)
        {
            if (collectors[i].Collector == collector)
                collectors.RemoveAt(i);
        }
    }

    internal void Update(TEntity entity)
    {
        if (Matcher.Matches(entity))
        {
            if (Add(entity))
                Announce(entity, GroupChange.Added);
        }
        else if (Remove(entity))
        {
            Announce(entity, GroupChange.Removed);
        }
    }

    internal void ReportReplacement(TEntity entity)
    {
        if (Contains(entity))
            Announce(entity, GroupChange.Added);
    }

    void Announce(TEntity entity, GroupChange change)
    {
        foreach (var (collector, changes) in collectors)
        {
            if ((changes & change) != 0)
                collector.Add(entity);
        }
    }
}
