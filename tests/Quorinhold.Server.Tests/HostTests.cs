/*
 * Checks the server's foundations: the health route over HTTP, and the session tokens and the
 * database through the services that the running server hands out. Each test starts a TestServer
 * of its own and disposes it at the end. The token test fetches SessionTokens again after its
 * restart, so that the new server judges a token of the old one.
 */
using System.Net;
using Quorinhold.Server.Data;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Tests;

public class HostTests
{
    [Fact]
    public async Task The_health_check_answers_get_and_head()
    {
        await using var server = await TestServer.StartAsync();

        foreach (var method in new[] { HttpMethod.Get, HttpMethod.Head })
            Assert.Equal(HttpStatusCode.OK, (await server.Http.SendAsync(new(method, "/healthcheck"))).StatusCode);
    }

    [Fact]
    public async Task A_token_outlives_a_restart_but_not_its_lifetime_and_cannot_be_altered_or_reused_elsewhere()
    {
        await using var server = await TestServer.StartAsync();
        var token = server.Get<SessionTokens>().Issue("game", "mina", TimeSpan.FromHours(1));
        await server.RestartAsync();
        var tokens = server.Get<SessionTokens>();
        // The middle part of a token for reza. Put into mina's token below, it leaves her other
        // parts as they were, so Verify must notice that they don't belong together.
        var otherClaims = tokens.Issue("game", "reza", TimeSpan.FromHours(1)).Split('.')[1];

        Assert.Equal("mina", tokens.Verify("game", token)?.UserId);
        Assert.Null(tokens.Verify("rooms", token));
        Assert.Null(tokens.Verify("game", token.Replace(token.Split('.')[1], otherClaims)));
        server.Time.Advance(TimeSpan.FromHours(1));
        Assert.Null(tokens.Verify("game", token));
    }

    [Fact]
    public async Task Writes_that_share_a_commit_fail_each_by_itself()
    {
        await using var server = await TestServer.StartAsync();
        var database = server.Get<Database>();
        await database.MigrateAsync("numbers", ["CREATE TABLE numbers (n INTEGER)"]);

        // ToList starts all 300 writes before one is awaited and keeps a single set of tasks for
        // the later checks. Multiples of three, 0 to 297, throw after their insert, so 100 rows
        // must be undone and 200 stay.
        var writes = Enumerable.Range(0, 300).Select(n => database.WriteAsync(sql =>
        {
            sql.Execute($"INSERT INTO numbers VALUES ({n})");
            return n % 3 == 0 ? throw new InvalidOperationException() : n;
        })).ToList();
        await Assert.ThrowsAsync<InvalidOperationException>(() => Task.WhenAll(writes));

        var stored = database.Read(sql => sql.Query($"SELECT n FROM numbers", row => row.GetInt32(0)));
        Assert.Equal(200, stored.Count);
        // WhenAll has waited for every write, so the statuses are settled. Equal sequences also
        // show that the rows lie in the order of the calls.
        Assert.Equal(stored, await Task.WhenAll(writes.Where(write => write.IsCompletedSuccessfully)));
    }

    [Fact]
    public async Task Scripts_run_once_values_stay_values_and_a_failed_write_leaves_nothing()
    {
        const string hostile = "'); DROP TABLE notes; --";
        string[] schema = ["CREATE TABLE notes (text TEXT)"];
        await using var server = await TestServer.StartAsync();
        var database = server.Get<Database>();
        await database.MigrateAsync("notes", schema);
        // A second run of this CREATE TABLE would fail, so getting past this line shows that the
        // script was skipped.
        await database.MigrateAsync("notes", schema);

        await database.WriteAsync(sql => sql.Execute($"INSERT INTO notes VALUES ({hostile})"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => database.WriteAsync(sql =>
        {
            sql.Execute($"DELETE FROM notes");
            throw new InvalidOperationException();
        }));

        Assert.Equal([hostile], database.Read(sql => sql.Query($"SELECT text FROM notes", row => row.GetString(0))));
    }
}
