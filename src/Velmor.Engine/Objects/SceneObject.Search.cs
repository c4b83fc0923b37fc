namespace Velmor.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of this type or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The first component of this type or interface, whose absence is a fault of the scene.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public IEnumerable<T> GetAll<T>() where T : class => components.OfType<T>();

    /// <summary>The nearest component of this type on this object or above it, or null.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? parent?.GetAbove<T>();

    /// <summary>The first component of this type on this object or below it, or null.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class =>
        GetAllBelow<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllBelow<T>(bool includeInactive = false) where T : class =>
        Branch(includeInactive).SelectMany(static member => member.GetAll<T>());

    /// <summary>The first object of this name below this one, active or not, or null.</summary>
    public SceneObject? Find(string name) =>
        Branch(includeInactive: true).Skip(1).FirstOrDefault(member => member.Name == name);

    /// <summary>This object and its descendants, parents first.</summary>
    public IEnumerable<SceneObject> Branch(bool includeInactive = false)
    {
        var ahead = new Stack<SceneObject>([this]);
        while (ahead.TryPop(out var member))
        {
            yield return member;
            for (var i = member.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || member.children[i].Active)
                    ahead.Push(member.children[i]);
            }
        }
    }

    /// <summary>Whether this object is the other or lies below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || parent?.IsWithin(other) == true;
}
