using System.Diagnostics;

namespace Quorinhold.Bench;

/// <summary>Many measurements of one thing, in milliseconds.</summary>
sealed class Samples(IEnumerable<double> milliseconds)
{
    readonly double[] sorted = [.. milliseconds.Order()];

    public int Count => sorted.Length;

    public double Median => sorted[Count / 2];

    public double Percentile99 => sorted[Count * 99 / 100];

    public double Percentile999 => sorted[Count * 999 / 1000];

    public double Worst => sorted[^1];

    /// <summary>What each run allocated on its thread, on average. Only <see cref="Of"/> counts that.</summary>
    public double BytesEach { get; private init; }

    /// <summary>Times an action many times over, after a tenth as many runs to warm up.</summary>
    public static Samples Of(int runs, Action action)
    {
        for (var i = 0; i < runs / 10; i++)
            action();

        var milliseconds = new double[runs];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Samples(milliseconds) { BytesEach = (double)bytes / runs };
    }

    public override string ToString() => $"median {Median:0.###}, worst {Worst:0.###} of {Count}";
}
