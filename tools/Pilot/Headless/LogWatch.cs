namespace Quorinhold.Pilot.Headless;

/// <summary>Keeps the log, and holds every error against the run unless it was declared beforehand.</summary>
public sealed class LogWatch(bool print)
{
    readonly Lock gate = new();
    readonly List<LogEntry> entries = [];
    readonly List<LogEntry> faults = [];
    readonly List<string> allowed = [];
    readonly List<string> awaited = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return [.. entries];
        }
    }

    /// <summary>From now on, errors that contain the text are no fault.</summary>
    public void AllowError(string text)
    {
        lock (gate)
            allowed.Add(text);
    }

    /// <summary>As <see cref="AllowError"/>, and at least one such error must come before the end.</summary>
    public void ExpectError(string text)
    {
        AllowError(text);
        lock (gate)
            awaited.Add(text);
    }

    public bool Contains(string text) => Entries.Any(entry => entry.Message.Contains(text));

    internal void Write(LogEntry entry)
    {
        if (print)
            Console.Error.WriteLine(entry);

        lock (gate)
        {
            entries.Add(entry);
            if (entry.Severity != LogSeverity.Error)
                return;

            awaited.RemoveAll(entry.Message.Contains);
            if (!allowed.Exists(entry.Message.Contains))
                faults.Add(entry);
        }
    }

    /// <summary>Reports each fault once.</summary>
    internal void ThrowIfFaulty(bool isEnd = false)
    {
        lock (gate)
        {
            if (faults.Count > 0)
            {
                var report = string.Join('\n', faults.Select(fault => fault.ToString()).Distinct());
                faults.Clear();
                awaited.Clear();
                throw new PilotException($"The game logged an error.\n{report}");
            }

            if (isEnd && awaited.Count > 0)
                throw new PilotException($"The expected error \"{awaited[0]}\" was never logged.");
        }
    }
}
