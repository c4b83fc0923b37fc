using System.Diagnostics;
using System.Text;

namespace Quorinhold.Journeys;

/// <summary>One player: a Pilot process that is driven over its standard input. Disposing it kills it.</summary>
public sealed class PilotProcess : IDisposable
{
    /// <summary>Only a hung process takes this long.</summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    readonly Process process;
    readonly Task<string> errors;

    /// <summary>The daily wheel is left out unless the arguments ask for it.</summary>
    public PilotProcess(params IEnumerable<string> arguments)
    {
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        process = Process.Start(new ProcessStartInfo(dotnet, ["Pilot.dll", "--daily", "off", .. arguments])
        {
            WorkingDirectory = AppContext.BaseDirectory,

            // Many of these run side by side, and an idle thread that spins takes a core from the others.
            Environment = { ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = utf8,
            StandardOutputEncoding = utf8,
            StandardErrorEncoding = utf8,
        })!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Runs commands one after another and returns what they printed. A failed one fails the test.</summary>
    public async Task<IReadOnlyList<string>> Do(params IEnumerable<string> commands)
    {
        var printed = new List<string>();
        foreach (var command in commands)
        {
            if (!process.HasExited)
                await process.StandardInput.WriteLineAsync(command);
            while (await process.StandardOutput.ReadLineAsync().WaitAsync(Limit) is not "ok" and var line)
            {
                if (line is null)
                    Assert.Fail($"Pilot ended at '{command}'.\n{await errors}");
                printed.Add(line);
            }
        }

        return printed;
    }

    /// <summary>Ends the input, which closes the game in good order, and waits for the process.</summary>
    public async Task<(int Code, string Errors)> Exit()
    {
        process.StandardInput.Close();
        await process.StandardOutput.ReadToEndAsync().WaitAsync(Limit);
        await process.WaitForExitAsync();
        return (process.ExitCode, await errors);
    }

    /// <summary>As <see cref="Exit"/>; a run that did not go well fails the test.</summary>
    public async Task Finish()
    {
        var (code, report) = await Exit();
        Assert.True(code == 0, $"Pilot exited with {code}.\n{report}");
    }

    /// <summary>Ends the process on the spot: the game gets no chance to save.</summary>
    public async Task Kill()
    {
        await process.StandardInput.WriteLineAsync("kill");
        await Finish();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
