using System.Diagnostics;
using System.Runtime;
using SkiaSharp;

namespace Quorinhold.Desktop;

/// <summary>
/// Gives memory back while the picture stands still, as it does between matches. What a match left is garbage by then,
/// but the collector seldom visits its oldest objects and keeps the space that it empties, the C library keeps the
/// pages that were freed amid those still in use, and the drawing library keeps unused textures for reuse: each a few
/// megabytes that would otherwise stay with the process, and grow with the matches played. The pause, some tens of
/// milliseconds, falls where nothing moves, at most once in a while, and once for each time that the picture stands
/// still: a game left alone in the menu is not woken again and again. A minimised game runs no frames and its frames'
/// clock stands still, so it gives back a second after it goes out of sight, by the wall clock, however lately it
/// last did: nothing is seen of that pause.
/// </summary>
sealed class QuietRelease(GRContext context)
{
    /// <summary>How long the picture must have been still.</summary>
    const double StillSeconds = 1;

    /// <summary>The least time between two releases, so that a game that is often still is not paused often.</summary>
    const double Interval = 30;

    const string Notice = "Memory given back while the picture stood still";

    double? stillSince;

    // When the game, minimised, stopped offering frames, and whether it has given back since.
    long? hiddenSince;
    bool hasReleasedHidden;

    // Not while the game starts: its first moment of stillness may be a loading screen.
    double releasedAt;

    /// <summary>To be called for each frame that is offered for showing.</summary>
    public void Note(bool isStill)
    {
        (hiddenSince, hasReleasedHidden) = (null, false);
        var now = Clock.RealTime;
        if (!isStill)
        {
            stillSince = null;
            return;
        }

        stillSince ??= now;
        if (now - stillSince < StillSeconds || now - releasedAt < Interval)
            return;

        // Until the picture next changes.
        stillSince = double.PositiveInfinity;
        releasedAt = now;
        Release();
    }

    /// <summary>To be called now and then while the game is minimised, when its frames' clock stands still too.</summary>
    public void NoteHidden()
    {
        hiddenSince ??= Stopwatch.GetTimestamp();
        if (hasReleasedHidden || Stopwatch.GetElapsedTime(hiddenSince.Value).TotalSeconds < StillSeconds)
            return;

        hasReleasedHidden = true;
        releasedAt = Clock.RealTime;
        stillSince = double.PositiveInfinity;
        Release();
    }

    void Release()
    {
        var before = Environment.WorkingSet;

        // Before the collection, which takes what reading the mappings allocated.
        var files = MappedAssemblies.ReturnFilePages();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        context.PurgeUnlockedResources(scratchResourcesOnly: false);
        NativeHeap.ReturnFreePages();
        Log.Info($"{Notice}: {before >> 20} MB resident before, {Environment.WorkingSet >> 20} MB after,"
            + $" {files >> 20} MB of it assemblies' pages read from their files.");
    }
}
