using Quorinhold.Ecs;
using Quorinhold.Pilot.Headless;
using Velmor.Entities;

namespace Quorinhold.Pilot.Shaking;

/// <summary>
/// Counts what the game holds at each return to the menu. Screens fill on first use and caches warm up, so a count
/// may rise; it is a leak when its lowest value goes on rising from one batch of returns to the next.
/// </summary>
sealed class GrowthWatch
{
    const int ReturnsPerBatch = 4;
    const int RisesOfALeak = 4;

    /// <summary>Memory is counted in steps of this size, since Pilot's own records of the run take a little.</summary>
    const int MemoryStep = 2 << 20;

    readonly List<Dictionary<string, int>> counts = [];
    FrameLoop? run;

    public void Measure()
    {
        if (run != FrameLoop.Current)
            counts.Clear();
        run = FrameLoop.Current;
        counts.Add(Count());

        foreach (var name in counts[^1].Keys)
        {
            int[] lows = [.. counts.Select(count => count[name]).Reverse().Chunk(ReturnsPerBatch)
                .Where(batch => batch.Length == ReturnsPerBatch).Take(RisesOfALeak + 1).Select(Enumerable.Min).Reverse()];
            if (lows.Length > RisesOfALeak && lows.Zip(lows.Skip(1)).All(pair => pair.First < pair.Second))
                throw new PilotException($"The number of {name} keeps growing: {string.Join(", ", lows)}.");
        }
    }

    public override string ToString() => string.Join(", ", counts[^1].Select(count => $"{count.Value} {count.Key}"));

    static Dictionary<string, int> Count()
    {
        var (all, pending) = (Contexts.sharedInstance, Inspector.Current.Pending());
        Entity[] entities =
        [
            .. all.core.GetEntities(), .. all.foundation.GetEntities(), .. all.game.GetEntities(),
            .. all.input.GetEntities(), .. all.ui.GetEntities(),
        ];
        var result = all.allContexts.ToDictionary(context => $"{context.Name} entities", context => context.Count);
        result["entity listeners"] = entities.Sum(entity => entity.ListenerCount);
        result["scene objects"] = Stage.Objects(includeInactive: true).Count();
        result["components"] = Stage.FindAll<Component>(includeInactive: true).Count();
        result["engine listeners"] = pending.Listeners;
        result["waits"] = pending.Waits;
        result["tweens"] = pending.Tweens;
        result["memory steps"] = (int)(GC.GetTotalMemory(forceFullCollection: true) / MemoryStep);
        return result;
    }
}
