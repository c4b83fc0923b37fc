namespace Quorinhold.Desktop;

/// <summary>This run's log, in the data folder beside the last run's. Errors also go to standard error.</summary>
sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";

    const long MaxBytes = 16 * 1024 * 1024;

    readonly Lock writing = new();
    StreamWriter? file;

    /// <exception cref="LaunchException">The file cannot be written.</exception>
    public LogFile(DataFolder data)
    {
        var path = Path.Combine(data.FullPath, Name);
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, "previous.txt"), overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 0));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The log cannot be written: {exception.Message}", exception);
        }
    }

    /// <summary>It may be called on any thread, and never throws.</summary>
    public void Write(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Error)
            Console.Error.WriteLine(entry);

        lock (writing)
        {
            try
            {
                if (file?.BaseStream.Position < MaxBytes)
                {
                    file.WriteLine($"{DateTime.UtcNow:O} {entry}");
                    file.Flush();
                }
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            file?.Dispose();
            file = null;
        }
    }
}
