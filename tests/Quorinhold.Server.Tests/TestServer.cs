using Microsoft.Extensions.DependencyInjection;

namespace Quorinhold.Server.Tests;

/// <summary>
/// A real server on loopback, with a folder and a clock of its own. Its callers are not counted unless a test sets
/// limits of its own.
/// </summary>
sealed class TestServer : IAsyncDisposable
{
    ServerOptions options;
    QuorinholdServer? server;

    TestServer(Func<ServerOptions, ServerOptions>? adjust)
    {
        options = new()
        {
            DataFolder = Directory.CreateTempSubdirectory("quorinhold-").FullName,
            Time = Time,
            Limits = ServerLimits.Unmetered,
        };
        options = adjust?.Invoke(options) ?? options;
    }

    public ShiftedTime Time { get; } = new();

    public string DataFolder => options.DataFolder;

    public Uri Address => new(options.Urls);

    public HttpClient Http =>
        field ??= new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Address };

    public static async Task<TestServer> StartAsync(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var test = new TestServer(adjust);
        await test.RestartAsync();
        return test;
    }

    public T Get<T>() where T : notnull => server!.Services.GetRequiredService<T>();

    public async Task StopAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
    }

    /// <summary>Starts again at the same address, with the same data.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        server = await QuorinholdServer.StartAsync(options);
        options = options with { Urls = server.Address.ToString() };
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await StopAsync();
        Directory.Delete(DataFolder, recursive: true);
    }
}
