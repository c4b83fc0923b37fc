using System.Diagnostics.Tracing;

namespace Quorinhold.Bench;

/// <summary>
/// Every collection of this process from the moment it is made, with each time that it stopped the process's
/// threads, as the runtime's own events report them.
/// </summary>
sealed class Collections : EventListener
{
    const string Runtime = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GarbageCollection = (EventKeywords)0x1;

    // The runtime's event numbers.
    const int Start = 1;
    const int End = 2;
    const int Restarted = 3;
    const int HeapStats = 4;
    const int Suspended = 8;
    const int Suspending = 9;
    const int GlobalHistory = 205;

    readonly Lock gate = new();
    readonly List<Collection> done = [];
    readonly List<Collection> running = [];
    Collection? pausing;
    Collection? ended;
    DateTime? suspendedAt;
    double stopping;
    bool enabled;
    readonly DateTime made = DateTime.UtcNow;

    /// <summary>One collection: its number, its generation, how it ran and why, and each time it stopped threads.</summary>
    public sealed record Collection(long Number, int Generation, string Way, string Reason, TimeSpan At)
    {
        public string Kind => $"gen{Generation} {Way}";

        /// <summary>What it kept of the generations that it collected, in megabytes.</summary>
        public double Kept { get; set; }

        public List<double> Pauses { get; } = [];

        /// <summary>How long, of its pauses, the threads took to stop.</summary>
        public double Stopping { get; set; }

        public bool Compacted { get; set; }

        /// <summary>What the youngest generation may allocate on each heap before the next, in megabytes.</summary>
        public double Budget { get; set; }

        /// <summary>How many heaps the collector had, each collected by a thread of its own.</summary>
        public int Heaps { get; set; }

        public double Paused => Pauses.Sum();

        public override string ToString() =>
            $"at {At.TotalSeconds:0.0} s{(Compacted ? ", compacting" : "")} ({Reason}), {(Heaps > 0 ? $"{Heaps} heaps, " : "")}kept {Kept:0} MB, "
            + $"{Budget:0.#} MB a heap next, paused {string.Join(" + ", Pauses.Select(ms => $"{ms:0.#}"))} ms, "
            + $"{Stopping:0.#} of it stopping the threads";
    }

    /// <summary>The collections begun so far, oldest first.</summary>
    public IReadOnlyList<Collection> Seen
    {
        get
        {
            // The runtime hands its events over on a thread of its own, a little after they happen.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            lock (gate)
                return [.. done];
        }
    }

    public TimeSpan Elapsed => DateTime.UtcNow - made;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name != Runtime) return;

        enabled = true;
        EnableEvents(source, EventLevel.Informational, GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!enabled || data.EventSource.Name != Runtime || data.Payload is not { } payload) return;

        lock (gate)
        {
            switch (data.EventId)
            {
                case Start:
                    var number = Convert.ToInt64(payload[0]);
                    pausing = new Collection(
                        number,
                        Convert.ToInt32(payload[1]),
                        Convert.ToInt32(payload[3]) switch { 0 => "blocking", 1 => "background", _ => "foreground" },
                        ReasonOf(Convert.ToInt32(payload[2])),
                        data.TimeStamp - made);
                    running.Add(pausing);
                    done.Add(pausing);
                    break;
                case End:
                    ended = running.Find(collection => collection.Number == Convert.ToInt64(payload[0]));
                    running.RemoveAll(collection => collection.Number == Convert.ToInt64(payload[0]));
                    break;
                case HeapStats when ended is { } ending:
                    ending.Kept = Enumerable.Range(0, ending.Generation + 1)
                        .Sum(generation => Convert.ToDouble(payload[generation * 2 + 1])) / (1024 * 1024);
                    break;
                case GlobalHistory when running is [.., var last]:
                    // Its mechanisms' second flag is compaction.
                    last.Compacted = (Convert.ToInt32(payload[5]) & 0x2) != 0;
                    last.Budget = Convert.ToDouble(payload[0]) / (1024 * 1024);
                    last.Heaps = Convert.ToInt32(payload[1]);
                    break;
                case Suspending:
                    // A background collection stops the threads again as it ends; a suspension for the next
                    // collection is put down to that one when it starts.
                    (suspendedAt, pausing, stopping) = (data.TimeStamp, running.LastOrDefault(), 0);
                    break;
                case Suspended when suspendedAt is { } at:
                    stopping = (data.TimeStamp - at).TotalMilliseconds;
                    break;
                case Restarted when suspendedAt is { } at && pausing is not null:
                    pausing.Pauses.Add((data.TimeStamp - at).TotalMilliseconds);
                    pausing.Stopping += stopping;
                    suspendedAt = null;
                    break;
            }
        }
    }

    static string ReasonOf(int reason) => reason switch
    {
        0 => "small allocation",
        1 => "induced",
        2 => "low memory",
        3 => "empty",
        4 => "large allocation",
        5 => "out of space, small",
        6 => "out of space, large",
        7 => "induced, not forced blocking",
        8 => "stress",
        9 => "low memory, induced",
        10 => "induced, compacting",
        11 => "memory load",
        _ => $"reason {reason}",
    };
}
