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
                Raise($"{context.Name} listeners", entity.ListenerCount);
            }
        }

        void Raise(string name, int by) => counts[name] = counts.GetValueOrDefault(name) + by;
    }
}
