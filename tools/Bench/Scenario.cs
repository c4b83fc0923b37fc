using System.Diagnostics;
using System.Text.Json;

namespace Quorinhold.Bench;

/// <summary>One measurement. A class FrameTime is found by itself and run as "frame-time".</summary>
abstract class Scenario
{
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name);

    public abstract string Description { get; }

    public abstract void Run();

    /// <summary>Times an action many times over, after a tenth as many runs to warm up.</summary>
    protected static void Measure(string what, int runs, Action action)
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

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / runs;
        Report(what, $"{Spread(milliseconds)}, {bytes} B allocated each");
    }

    protected static string Spread(IEnumerable<double> milliseconds)
    {
        var sorted = milliseconds.Order().ToArray();
        return $"median {sorted[sorted.Length / 2]:0.###} ms, 99% {sorted[sorted.Length * 99 / 100]:0.###} ms";
    }

    protected static void Report(string what, string figure) => Console.WriteLine($"  {what,-32}{figure}");
}
