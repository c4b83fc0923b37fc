using System.Collections;
using Quorinhold.Ecs;
using Velmor.Entities;

namespace Quorinhold.Pilot.Shaking;

/// <summary>Counts what the running game holds.</summary>
static class Census
{
    /// <summary>Memory is counted in steps, since Pilot's own records of the run take a little.</summary>
    const int MemoryStep = 1 << 20;

    public static Dictionary<string, int> Take()
    {
        var counts = new Dictionary<string, int>();
        var all = Contexts.sharedInstance;
        Add(all.core, all.core.GetEntities());
        Add(all.game, all.game.GetEntities());
        Add(all.input, all.input.GetEntities());
        Add(all.ui, all.ui.GetEntities());

        // A player may own ever more things.
        Add(all.foundation, all.foundation.GetEntities().Where(entity => !entity.hasInventoryItem));

        var pending = Inspector.Current.Pending();
        counts["scene objects"] = Stage.Objects(includeInactive: true).Count();
        counts["components"] = Stage.FindAll<Component>(includeInactive: true).Count();
        counts["engine listeners"] = pending.Listeners;
        counts["waits"] = pending.Waits;
        counts["tweens"] = pending.Tweens;
        counts["megabytes"] = (int)(GC.GetTotalMemory(forceFullCollection: true) / MemoryStep);
        return counts;

        // An entity's kind is its first component, which names the culprit when one kind piles up.
        void Add(Context context, IEnumerable<Entity> entities)
        {
            foreach (var entity in entities)
            {
                var kind = context.ComponentNames.Where((_, index) => entity.HasComponent(index)).FirstOrDefault();
                Raise($"{context.Name}.{kind ?? "Empty"} entities", 1);
                CountListeners(context, entity);
            }
        }

        // Every screen registers its listeners when it is first opened, so their number rises through a long life
        // without a leak; a live view is counted among the scene objects anyway. What a leak leaves is a listener that
        // stays registered after its owner is destroyed, or one registered again and again on the same list.
        void CountListeners(Context context, Entity entity)
        {
            for (var index = 0; index < context.ComponentNames.Count; index++)
            {
                if (!entity.HasComponent(index) || ListenersOf(entity.GetComponent(index)) is not { } listeners)
                    continue;

                var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
                foreach (var listener in listeners)
                {
                    if (context.IsListenerDestroyed(listener))
                        Raise($"{context.Name} listeners of destroyed owners", 1);
                    else if (!seen.Add(listener))
                        Raise($"{context.Name} listeners registered twice", 1);
                }
            }
        }

        void Raise(string name, int by) => counts[name] = counts.GetValueOrDefault(name) + by;
    }

    static IList? ListenersOf(IComponent component)
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ListenerComponent<>))
                return (IList?)type.GetField(nameof(ListenerComponent<object>.value))!.GetValue(component);
        }

        return null;
    }
}
