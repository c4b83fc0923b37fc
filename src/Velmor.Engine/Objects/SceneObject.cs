namespace Velmor.Engine;

/// <summary>A mark by which an object can be found from anywhere: see <see cref="Stage.FindTagged"/>.</summary>
public readonly record struct SceneTag(string Category, string Name);

/// <summary>A node of a scene: it has a name, children and components.</summary>
public sealed partial class SceneObject : IDestroyable, INode
{
    static readonly RunLocal<long> Made = new();

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    SceneObject? parent;
    Scene? rootOf;

    /// <summary>Makes an active object under a parent, or else at the root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Attach(parent, Stage.ActiveScene);
        IsActiveInScene = parent?.IsActiveInScene ?? true;
    }

    /// <summary>Raised when a child has come or gone.</summary>
    public event Action? ChildrenChanged;

    /// <summary>How many objects the run has made so far.</summary>
    internal static long MadeSoFar => Made.Value;

    /// <summary>The order in which the run made this object among all of its objects.</summary>
    internal long Birth { get; } = Made.Value++;

    public string Name { get; set; }

    public SceneTag? Tag { get; set; }

    /// <summary>Setting it makes the object the parent's last child, or with null a root of its scene.</summary>
    public SceneObject? Parent
    {
        get => parent;
        set
        {
            if (value == parent || IsDestroyed)
                return;
            if (value?.IsWithin(this) == true)
                throw new InvalidOperationException($"'{Name}' cannot become a child of itself.");

            var scene = Scene;
            Unhook();
            Attach(value, scene);
            RefreshActivity();
        }
    }

    /// <summary>In drawing order: later children lie on top.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Scene Scene => parent?.Scene ?? rootOf!;

    /// <summary>The object's place among its siblings. A value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;

            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            OnHierarchyChanged();
        }
    }

    /// <summary>The object's own switch. An inactive object takes its children with it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value || IsDestroyed)
                return;

            field = value;
            OnHierarchyChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether this object and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the object is destroyed, or will be at the end of this frame.</summary>
    public bool IsDoomed { get => field || parent?.IsDoomed == true; private set; }

    SceneObject INode.Node => this;

    List<SceneObject> Siblings => parent?.children ?? rootOf!.RootList;

    /// <summary>
    /// Attaches a component. On an active object it is created at once, except inside a scene's builder or a
    /// <see cref="Template"/>, where that waits until the whole is built.
    /// </summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component} already belongs to an object.");

        component.Owner = this;
        components.Add(component);
        OnHierarchyChanged();
        if (IsDestroyed)
            component.DestroyNow();
        else
            component.Refresh();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Makes a new last child.</summary>
    public SceneObject Child(string name) => new(name, this);

    /// <summary>Makes this a root object that survives scene loads.</summary>
    public SceneObject Persist()
    {
        if (IsDestroyed)
            return this;

        Unhook();
        Attach(null, FrameLoop.Current.Scenes.Persistent);
        RefreshActivity();
        return this;
    }

    /// <summary>
    /// Destroys the object and its children at the end of the frame. They neither start nor update meanwhile.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        FrameLoop.Current.Lifecycle.Doom(DestroyNow);
    }

    public void DestroyChildren() => children.ForEach(static child => child.Destroy());

    public override string ToString() => parent is null ? Name : $"{parent}/{Name}";

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        IsDestroyed = true;
        IsActiveInScene = false;
        Unhook();
    }

    internal void Detach(Component component)
    {
        component.DestroyNow();
        components.Remove(component);
        OnHierarchyChanged();
    }

    /// <summary>The object was moved in the tree or switched, or gained or lost a component.</summary>
    partial void OnHierarchyChanged();

    void Attach(SceneObject? newParent, Scene scene)
    {
        parent = newParent;
        rootOf = newParent is null ? scene : null;
        Siblings.Add(this);
        OnHierarchyChanged();
        Log.GuardEach(parent?.ChildrenChanged);
    }

    void Unhook()
    {
        Siblings.Remove(this);
        OnHierarchyChanged();
        Log.GuardEach(parent?.ChildrenChanged);
    }

    // The whole branch is switched before any callback runs, so that none sees it half done.
    void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        var affected = new List<Component>();
        SwitchBranch(affected);
        foreach (var component in affected.OrderBy(static component => component.Order))
            component.Refresh();
    }

    bool ShouldBeActive => Active && (parent?.IsActiveInScene ?? true);

    void SwitchBranch(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        IsActiveInScene = ShouldBeActive;
        affected.AddRange(components);
        foreach (var child in children)
            child.SwitchBranch(affected);
    }
}
