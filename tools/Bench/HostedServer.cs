using System.Diagnostics;

namespace Quorinhold.Bench;

/// <summary>
/// The server scenarios run under the hosted server's own runtime settings (its garbage collector above all), which
/// can only be chosen as a process starts: the bench starts itself again with the server's runtime configuration.
/// </summary>
static class HostedServer
{
    const string Marker = "QUORINHOLD_BENCH_AS_SERVER";

    public static bool IsHere => Environment.GetEnvironmentVariable(Marker) is "1";

    public static int RunAgain(Scenario scenario)
    {
        using var run = Process.Start(Again(scenario))!;
        run.WaitForExit();
        return run.ExitCode;
    }

    /// <summary>The hosted server's runtime configuration, as the build writes it.</summary>
    public static string Settings => Path.Combine(AppContext.BaseDirectory, "Quorinhold.Server.runtimeconfig.json");

    /// <summary>
    /// The bench run again for the scenario, under the hosted server's runtime configuration or the one given.
    /// </summary>
    public static ProcessStartInfo Again(Scenario scenario, string? settings = null)
    {
        var bench = typeof(Scenario).Assembly.Location;
        settings ??= Settings;
        string[] arguments =
            ["exec", "--runtimeconfig", settings, "--depsfile", Path.ChangeExtension(bench, ".deps.json"), bench, scenario.Name];
        return new ProcessStartInfo("dotnet", arguments) { Environment = { [Marker] = "1" } };
    }
}
