/*
 * Runs the server from the command line until it is shut down. The exit code is 0 after help or a
 * normal shutdown, 2 after a FormatException, which also prints the usage, and 1 after a file,
 * access or database failure.
 */
using Microsoft.Data.Sqlite;

namespace Quorinhold.Server;

static class Program
{
    static async Task<int> Main(string[] args)
    {
        // Matches only when the flag is the sole argument.
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(ServerOptions.Usage);
            return 0;
        }

        try
        {
            await using var server = await QuorinholdServer.StartAsync(ServerOptions.Parse(args));
            Console.WriteLine($"Listening on {server.Address}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (FormatException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message}\n{ServerOptions.Usage}");
            return 2;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            Console.Error.WriteLine($"The server could not start: {failure.Message}");
            return 1;
        }
    }
}
