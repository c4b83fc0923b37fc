namespace Velmor.Engine;

/// <summary>A component of which one is current. The newest takes over, and it lives and dies with its scene.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static readonly RunLocal<T?> Current = new();

    /// <summary>The current one, or null when there is none or it is destroyed.</summary>
    public static T? Instance => Current.Value.OrAbsent();

    /// <summary>The current one, for callers that cannot work without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Whether this new component becomes the current one. If not, its object is destroyed.</summary>
    protected virtual bool Claims => true;

    /// <summary>The creation callback of the one that became current.</summary>
    protected virtual void OnClaimed() { }

    protected sealed override void OnCreate()
    {
        if (!Claims)
        {
            Owner.Destroy();
            return;
        }

        Current.Value = (T)this;
        Settle();
        OnClaimed();
    }

    private protected virtual void Settle() { }
}

/// <summary>A component of which the first survives scene loads. A later one destroys its own object.</summary>
public abstract class PersistentSingleton<T> : SceneSingleton<T> where T : PersistentSingleton<T>
{
    protected sealed override bool Claims => Instance is null;

    private protected sealed override void Settle() => Owner.Persist();
}
