using System.Diagnostics;
using System.Net;
using System.Runtime.Versioning;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Quorinhold.Server.Tests;

/// <summary>A database that is damaged, and a data folder that takes no writes, as a disk or an operator leaves them.</summary>
public class DamageTests
{
    /// <summary>The server refuses to start in one line, rather than listening and failing every request.</summary>
    [Theory]
    [InlineData("damaged", "The server could not start: SQLite Error 11: 'database disk image is malformed'.")]
    [InlineData("read-only", "The server could not start: The data folder {0} cannot be written: access is denied.")]
    [InlineData("empty, read-only", "The server could not start: The data folder {0} cannot be written: access is denied.")]
    [UnsupportedOSPlatform("windows")]
    public async Task A_folder_that_the_server_cannot_use_is_refused_at_the_start(string folderIs, string line)
    {
        var folder = folderIs.StartsWith("empty", StringComparison.Ordinal)
            ? Directory.CreateTempSubdirectory("quorinhold-").FullName
            : await FolderWithAnAccount();
        if (folderIs == "damaged") DatabaseDamage.Damage(folder);
        else MakeReadOnly(folder);

        using var process = StandaloneTests.LaunchAs(
            folderIs.EndsWith("read-only", StringComparison.Ordinal) ? Environment.UserName : null, "--urls", "http://127.0.0.1:0", "--data", folder);
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // A server that listens on such a folder waits for requests that it would fail.
            process.Kill();
        }

        await process.WaitForExitAsync();
        Assert.Equal((1, "", string.Format(null, line, folder)), (process.ExitCode, await output, (await errors).Trim()));
        Delete(folder);
    }

    /// <summary>Damage that a query meets later is told once, and answered with a reason in JSON, never a bare 500.</summary>
    [Fact]
    public async Task Damage_that_a_query_meets_later_is_told_once_and_answered_with_a_reason()
    {
        List<Exception> told = [];
        await using var server = await TestServer.StartAsync(options => options with { DatabaseDamaged = told.Add });
        Assert.Equal(HttpStatusCode.OK, (await server.Http.SendAsync(DatabaseDamage.SignIn("mina"))).StatusCode);

        DatabaseDamage.Damage(server.DataFolder);
        foreach (var device in new[] { "mina", "reza" })
        {
            var answer = await server.Http.SendAsync(DatabaseDamage.SignIn(device));
            var body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement;
            Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
            Assert.Contains("database is damaged", body.GetProperty("message").GetString(), StringComparison.Ordinal);
        }

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.Http.GetAsync("/healthcheck")).StatusCode);
        Assert.Equal(11, Assert.IsType<SqliteException>(Assert.Single(told)).SqliteErrorCode);
    }

    /// <summary>A folder with one account in it, as a killed server leaves it: its log and the log's index beside it.</summary>
    static async Task<string> FolderWithAnAccount()
    {
        await using var server = await TestServer.StartAsync();
        Assert.Equal(HttpStatusCode.OK, (await server.Http.SendAsync(DatabaseDamage.SignIn("mina"))).StatusCode);
        var copy = Directory.CreateTempSubdirectory("quorinhold-").FullName;
        foreach (var file in Directory.EnumerateFiles(server.DataFolder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>
    /// Leaves the folder and its files readable and nothing writable. A superuser writes anyway, so the server is then
    /// started as the user who has no rights of its own.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    static void MakeReadOnly(string folder)
    {
        const UnixFileMode read = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode enter = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        foreach (var file in Directory.EnumerateFiles(folder)) File.SetUnixFileMode(file, read);
        File.SetUnixFileMode(folder, read | enter);
    }

    [UnsupportedOSPlatform("windows")]
    static void Delete(string folder)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }
}
