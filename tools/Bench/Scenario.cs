using System.Text.Json;

namespace Quorinhold.Bench;

/// <summary>One measurement. A class FrameTime is found by itself and run as "frame-time".</summary>
abstract class Scenario
{
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name);

    public abstract string Description { get; }

    public bool HasMissed { get; private set; }

    /// <summary>
    /// Whether the game's code runs in the bench's own process, rather than in a game or server started as a process
    /// of its own.
    /// </summary>
    public virtual bool RunsTheGameHere => false;

    public abstract void Run();

    /// <summary>Prints a figure, and whether it keeps within its target if it has one.</summary>
    protected void Report(string what, double figure, string unit, double? target = null, object? detail = null)
    {
        HasMissed |= figure > target;
        var verdict = target is null ? "" : $"{(figure > target ? "MISSED" : "within")} {target}";
        Console.WriteLine($"  {what,-36}{figure,10:0.###} {unit,-4}{verdict,-14}{detail}".TrimEnd());
    }

    /// <summary>Prints the 99th percentile of some times.</summary>
    protected void Report(string what, Samples times, double? target = null) =>
        Report($"{what}, 99%", times.Percentile99, "ms", target, times);
}
