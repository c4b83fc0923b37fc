// One test at a time: some stores are the whole process's, as the drawing library's glyphs, where pictures' readings
// are kept, and the frame loop that is current.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Velmor.Engine.Tests;

/// <summary>A run on an empty data folder. An error in the log that the test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const double FrameTime = 1 / 60.0;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmor-");
    readonly List<LogEntry> errors = [];

    protected EngineTest() => Loop = Begin();

    protected string DataFolder => folder.FullName;

    protected FrameLoop Loop { get; private set; }

    public void Dispose()
    {
        Loop.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Step(FrameTime);
    }

    protected void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Ends the run as a crash would, and begins another on the same folder.</summary>
    /// <param name="host">Changes to what the host hands the new run.</param>
    protected void Restart(Func<EngineOptions, EngineOptions>? host = null)
    {
        Loop.Dispose();
        Loop = Begin(host);
    }

    /// <summary>Adds a content file. Call it before the first asset is loaded.</summary>
    protected void WriteContent(string path, string text)
    {
        var file = new FileInfo(Path.Combine(DataFolder, "content", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    protected List<string> TakeErrors()
    {
        var messages = errors.ConvertAll(error => error.Message);
        errors.Clear();
        return messages;
    }

    FrameLoop Begin(Func<EngineOptions, EngineOptions>? host = null)
    {
        var options = new EngineOptions
        {
            DataFolder = DataFolder,
            ContentFolders = [Path.Combine(AppContext.BaseDirectory, "content"), Path.Combine(DataFolder, "content")],
            Seed = 1,
            LogSink = entry => errors.AddRange(entry.Severity == LogSeverity.Error ? [entry] : []),
        };
        return new FrameLoop(host?.Invoke(options) ?? options);
    }
}
