/*
 * Checks accounts as a client meets them: sign-in by device, sessions, profiles, notifications and
 * the answers to bad input. Each test signs players in through the base class and then calls the
 * server through the client package, or through plain HTTP where the package would not send what
 * is needed. The notification test also reaches behind the API and writes to the database
 * directly. Sessions expire by the server's own clock, which a test moves forward instead of
 * waiting.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Quorinhold.Server.Data;
using Quorinhold.Server.Game.Accounts;

namespace Quorinhold.Server.Tests.Game;

public class AccountTests : GameServerTest
{
    [Fact]
    public async Task A_device_keeps_its_user_across_restarts_and_its_id_is_not_stored()
    {
        var first = await SignIn("mina");
        await Server.RestartAsync();
        var again = await SignIn("mina");

        Assert.Equal((true, false, first.UserId), (first.Created, again.Created, again.UserId));
        Assert.NotEqual(first.UserId, (await SignIn("reza")).UserId);
        await Server.StopAsync();
        // The server is stopped first because recent writes may still sit in the log beside
        // server.db, and closing copies them in. The id is plain ASCII, so it would show up as
        // itself even in a binary file read as text.
        Assert.DoesNotContain("device-of-mina", File.ReadAllText(Path.Combine(Server.DataFolder, "server.db")));
    }

    [Fact]
    public async Task Calls_need_the_client_key_and_then_a_live_session()
    {
        await AssertRefused(HttpStatusCode.Unauthorized, () => Connect("guess").AuthenticateDeviceAsync("device-of-x"));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Server.Http.GetAsync("/v2/user?ids=a")).StatusCode);

        var session = await SignIn("mina");
        // Advancing by exactly the lifetime pins the boundary: at that instant the session is
        // already dead. The client does not refresh sessions by itself, so the refusal reaches the
        // test.
        Server.Time.Advance(AccountApi.SessionLifetime);
        await AssertRefused(HttpStatusCode.Unauthorized, () => Client.GetUsersAsync(session, [session.UserId]));
    }

    [Fact]
    public async Task A_profile_is_stored_for_the_caller_whatever_user_the_payload_names()
    {
        const string name = "مینا \"😀\" \\", avatar = """{"AvatarItemKey":"a \"b\"\\"}""";
        var (mina, reza) = (await SignIn("mina"), await SignIn("reza"));
        // Mina's session sends Reza's id, so a server that trusted the payload would change the
        // wrong row. The texts hold quotes, backslashes and characters outside ASCII to show that
        // escaping survives the round trip.
        var payload =
            new { user_id = reza.UserId, display_name = name, avatar_url = avatar, metadata = new { level = "7" } };

        await Client.RpcAsync(mina, "update_user_account", JsonSerializer.Serialize(payload));

        // The unknown id adds no row and causes no error: three ids are asked for and two users
        // come back.
        var users = (await Client.GetUsersAsync(reza, [mina.UserId, reza.UserId, "nobody"])).Users;
        Assert.Equivalent(
            new[] { (mina.UserId, name, avatar, """{"level":"7"}"""), (reza.UserId, "", "", "{}") },
            users.Select(user => (user.Id, user.DisplayName, user.AvatarUrl, user.Metadata)),
            strict: true);
    }

    [Fact]
    public async Task Only_its_receiver_sees_or_acknowledges_a_notification()
    {
        var (mina, reza) = (await SignIn("mina"), await SignIn("reza"));
        await Server.Get<Database>().WriteAsync(sql =>
            sql.Execute($"INSERT INTO game_notifications (user_id, subject) VALUES ({mina.UserId}, 'Hello')"));
        var sent = Assert.Single((await Client.ListNotificationsAsync(mina, 10)).Notifications);

        Assert.Empty((await Client.ListNotificationsAsync(reza, 10)).Notifications);
        // Reza's call succeeds without effect, which only the next listing for Mina can show.
        await Client.DeleteNotificationsAsync(reza, [sent.Id]);
        Assert.Equal("Hello", Assert.Single((await Client.ListNotificationsAsync(mina, 10)).Notifications).Subject);
        await Client.DeleteNotificationsAsync(mina, [sent.Id]);
        Assert.Empty((await Client.ListNotificationsAsync(mina, 10)).Notifications);
    }

    [Fact]
    public async Task Bad_input_gets_a_reason_and_never_a_server_error()
    {
        var session = await SignIn("mina");
        (string Method, string Path, string Body)[] cases =
        [
            ("POST", "storage", "{"), ("POST", "storage", "null"), ("POST", "storage", """{"object_ids":[null]}"""),
            ("PUT", "storage", "{}"), ("PUT", "storage", """{"objects":[{"collection":"c","key":"k","value":"[]"}]}"""),
            ("PUT", "storage", """{"objects":[{"collection":"c","key":"k"}]}"""),
            ("POST", "leaderboard/crossword_global", """{"score":"-1"}"""),
            ("POST", "leaderboard/crossword_global", """{"score":"1","operator":"SET"}"""),
            ("POST", "leaderboard/other", """{"score":"1"}"""),
            ("GET", "leaderboard/crossword_global?limit=0", ""), ("GET", "leaderboard/crossword_global?expiry=x", ""),
            ("POST", "rpc/other", "\"{}\""), ("POST", "rpc/leaderboard_info", "{}"),
            ("POST", "rpc/leaderboard_info", "\"{}\""), ("POST", "rpc/update_user_statistics", "\"{}\""),
            ("POST", "rpc/update_user_account", "\"[]\""), ("POST", "rpc/log_purchase", "\"{}\""),
            ("PUT", "storage", new string(' ', 3_000_000)),
        ];

        foreach (var (method, path, body) in cases)
        {
            // Expecting a go-ahead before the body is sent lets the server refuse the body of
            // 3,000,000 spaces early, so that its answer can be read rather than lost in a broken
            // upload.
            var answer = await Server.Http.SendAsync(new(new HttpMethod(method), $"/v2/{path}")
            {
                Headers = { Authorization = new("Bearer", session.AuthToken), ExpectContinue = true },
                Content = new StringContent(body, Encoding.UTF8),
            });
            Assert.True((int)answer.StatusCode is >= 400 and < 500, $"{method} {path}: {answer.StatusCode}");
            Assert.Contains("\"message\":", await answer.Content.ReadAsStringAsync());
        }
    }
}
