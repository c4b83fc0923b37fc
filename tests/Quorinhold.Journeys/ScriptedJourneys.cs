using System.Reflection;

namespace Quorinhold.Journeys;

/// <summary>
/// Plays every script under tests/journeys, each in a process and a data folder of its own. A file whose name begins
/// with an underscore is only included by others. The scripts are dealt out to four classes, which run side by side.
/// Only those in the folder "daily" are interrupted by the daily wheel.
/// </summary>
public abstract class ScriptedJourneys
{
    const int Lanes = 4;

    static readonly string Folder = Path.GetFullPath(typeof(ScriptedJourneys).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "Journeys").Value!);

    public static TheoryData<string> Scripts(int lane) =>
    [
        .. Directory.EnumerateFiles(Folder, "*.pilot", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith('_'))
            .Select(path => Path.GetRelativePath(Folder, path))
            .Order(StringComparer.Ordinal)
            .Where((_, index) => index % Lanes == lane),
    ];

    static async Task Play(string script)
    {
        var daily = Path.GetDirectoryName(script) == "daily" ? "on" : "off";
        using var pilot = new PilotProcess(Path.Combine(Folder, script), "--daily", daily, "--consent", "on");
        await pilot.Finish();
    }

    public sealed class Lane1 : ScriptedJourneys
    {
        [Theory, MemberData(nameof(Scripts), 0)]
        public Task Journey(string script) => Play(script);
    }

    public sealed class Lane2 : ScriptedJourneys
    {
        [Theory, MemberData(nameof(Scripts), 1)]
        public Task Journey(string script) => Play(script);
    }

    public sealed class Lane3 : ScriptedJourneys
    {
        [Theory, MemberData(nameof(Scripts), 2)]
        public Task Journey(string script) => Play(script);
    }

    public sealed class Lane4 : ScriptedJourneys
    {
        [Theory, MemberData(nameof(Scripts), 3)]
        public Task Journey(string script) => Play(script);
    }
}
