/*
 * Component.Refresh creates a component, or leaves it to Assemble, and hands it to Schedule when
 * it becomes active. Once started, it moves from unstarted to updating if its type overrides an
 * update callback; both lists stay sorted by Order. FrameLoop.Step drives starts, updates and
 * queued destructions in that order, and callbacks may add to these collections meanwhile.
 */
using System.Reflection;

namespace Velmor.Engine;

/// <summary>Decides when the components of a run are created, started, updated and destroyed.</summary>
sealed class Lifecycle
{
    static readonly Dictionary<Type, bool> UpdatingTypes = [];

    readonly List<Component> unstarted = [];
    readonly List<Component> updating = [];
    readonly List<Component> thisFrame = [];
    readonly Queue<Action> destructions = [];
    List<Component>? uncreated;

    /// <summary>
    /// Runs a builder, and only then the creation callbacks of what it made, so that these find it whole.
    /// </summary>
    public void Assemble(Action build)
    {
        // A nested build joins the outer batch, so its components too are created only when the
        // outermost builder ends.
        if (uncreated is not null)
        {
            build();
            return;
        }

        var made = uncreated = [];
        try
        {
            build();
        }
        finally
        {
            // Cleared first, or Refresh would defer each component again and none would be
            // created. This runs even when the builder throws.
            uncreated = null;
            foreach (var component in made.OrderBy(static component => component.Order))
                component.Refresh();
        }
    }

    public bool TryDeferCreation(Component component)
    {
        uncreated?.Add(component);
        return uncreated is not null;
    }

    public void Schedule(Component component)
    {
        if (component.IsStarted || component.IsScheduled)
            return;

        component.IsScheduled = true;
        InsertInOrder(unstarted, component);
    }

    public void Doom(Action destruction) => destructions.Enqueue(destruction);

    /// <summary>Whether components wait to start, as they do in the frame that builds a new scene.</summary>
    public bool HoldsStarts { get; set; }

    public void StartNewComponents()
    {
        while (!HoldsStarts && unstarted.Count > 0)
        {
            // OnStart may schedule more components, so a copy is walked and the loop goes round
            // again for the newcomers.
            var batch = unstarted.ToArray();
            unstarted.Clear();
            foreach (var component in batch)
                Start(component);
        }
    }

    public void Update()
    {
        StartNewComponents();
        // Disabled components stay listed and are skipped later, since a started one is not
        // scheduled again.
        updating.RemoveAll(static component => component.IsDestroyed);
        thisFrame.Clear();
        // Starts during the callbacks insert into updating; the copy keeps the loops valid and
        // leaves those components' first update to the next frame.
        thisFrame.AddRange(updating);
        ForEachRunning(static component => component.NotifyUpdate());
        ForEachRunning(static component => component.NotifyLateUpdate());
    }

    public void DestroyDoomed()
    {
        while (destructions.TryDequeue(out var destruction))
            destruction();
    }

    /// <summary>Tells every created component on an active object.</summary>
    public void Broadcast(Action<Component> notify)
    {
        var listeners =
            Stage.FindAll<Component>().Where(static component => component.IsCreated && !component.IsDoomed);
        foreach (var component in listeners.OrderBy(static component => component.Order).ToList())
            Log.Guard(notify, component);
    }

    void Start(Component component)
    {
        // Cleared even when the start is skipped, so that enabling the component later can
        // schedule it again.
        component.IsScheduled = false;
        if (!component.IsActiveAndEnabled || component.IsDoomed)
            return;

        component.IsStarted = true;
        if (HasUpdates(component.GetType()))
            InsertInOrder(updating, component);
        Log.Guard(static starting => starting.NotifyStart(), component);
    }

    void ForEachRunning(Action<Component> notify)
    {
        foreach (var component in thisFrame)
        {
            if (!component.IsActiveAndEnabled || component.IsDoomed)
                continue;

            Log.Guard(notify, component);
            // Unless starts are held, what the callback brought into being starts before the next
            // component's turn.
            StartNewComponents();
        }
    }

    static void InsertInOrder(List<Component> components, Component component)
    {
        var index = components.Count;
        // Equal orders keep their order of arrival: adding 0 to 0, 0, 5 gives index 2.
        while (index > 0 && components[index - 1].Order > component.Order)
            index--;
        components.Insert(index, component);
    }

    // Most components only react, and a frame should not pay for them.
    static bool HasUpdates(Type type)
    {
        if (!UpdatingTypes.TryGetValue(type, out var updates))
            UpdatingTypes[type] = updates = Overrides("OnUpdate") || Overrides("OnLateUpdate");
        return updates;

        // The lookup finds the most derived method, so a declaring type of Component means there
        // is no override.
        bool Overrides(string callback) =>
            type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
    }
}
