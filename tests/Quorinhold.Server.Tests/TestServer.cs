using Microsoft.Extensions.DependencyInjection;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Tests;

/// <summary>
/// A real server on loopback, with a folder and a clock of its own. Its callers are not counted unless a test sets
/// limits of its own.
/// </summary>
sealed class TestServer : IAsyncDisposable
{
    ServerOptions options;
    QuorinholdServer? server;
    PortHold? hold;
    bool running;

    TestServer(Func<ServerOptions, ServerOptions>? adjust)
    {
        options = new()
        {
            DataFolder = Directory.CreateTempSubdirectory("quorinhold-").FullName,
            Time = Time,
            Limits = ServerLimits.Unmetered,
            ListenSocket = PortHold.IsSupported ? PortHold.BindShared : null,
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

    /// <summary>Stops the server. Its port stays its own until it starts again, as another socket would take it.</summary>
    public async Task StopAsync()
    {
        if (!running)
            return;

        hold = PortHold.Take(server!.Address);
        running = false;
        await server.DisposeAsync();
    }

    /// <summary>Starts again at the same address, with the same data.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        server = await QuorinholdServer.StartAsync(options);
        running = true;
        options = options with { Urls = server.Address.ToString() };
        LetGoOfThePort();
    }

    void LetGoOfThePort()
    {
        hold?.Dispose();
        hold = null;
    }

    /// <summary>Waits until the room, with the text in it, is on the disk.</summary>
    public void UntilRoomIsKept(string name, string text)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!(KeptRoom(DataFolder, name)?.Contains(text, StringComparison.Ordinal) ?? false))
        {
            Assert.True(DateTime.UtcNow < deadline, $"The room {name} was not kept with {text}: {KeptRoom(DataFolder, name)}");
            Thread.Sleep(20);
        }
    }

    /// <summary>The room as the database of the folder holds it, read as another process would.</summary>
    public static string? KeptRoom(string dataFolder, string name)
    {
        var path = Path.Combine(dataFolder, "server.db");
        if (!File.Exists(path)) return null;

        using var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        sql.Open();
        using var query = sql.CreateCommand();
        query.CommandText = "SELECT room FROM rooms WHERE name = $name";
        query.Parameters.AddWithValue("$name", name);
        try
        {
            return query.ExecuteScalar() as string;
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            // Before the table exists.
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await StopAsync();
        LetGoOfThePort();
        Directory.Delete(DataFolder, recursive: true);
    }
}
