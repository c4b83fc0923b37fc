using System.Diagnostics;
using Quorinhold.Server;

namespace Quorinhold.Journeys.Online;

/// <summary>A hosted server in a process of its own, on a free loopback port. Disposing it kills it.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process process;

    ServerProcess(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    public static async Task<ServerProcess> StartAsync(string dataFolder)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(QuorinholdServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", dataFolder];
        var process = Process.Start(new ProcessStartInfo(dotnet, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var announcement = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return new ServerProcess(process, new Uri(announcement!.Split(' ')[^1]));
    }

    /// <summary>Ends the process on the spot, as a crash of the machine's own would.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
