using System.Diagnostics.CodeAnalysis;
using Velmor.Engine;

namespace Velmor.Platform.Rooms;

/// <summary>A queue whose items come out a fixed time after they went in.</summary>
sealed class DelayLine<T>(TimeSpan delay)
{
    readonly Queue<(double Due, T Item)> items = [];

    public bool IsEmpty => items.Count == 0;

    public void Add(T item) => items.Enqueue((Clock.RealTime + delay.TotalSeconds, item));

    public bool TryTake([MaybeNullWhen(false)] out T item, bool evenIfEarly = false)
    {
        var isDue = items.TryPeek(out var first) && (evenIfEarly || first.Due <= Clock.RealTime);
        item = isDue ? items.Dequeue().Item : default;
        return isDue;
    }
}
