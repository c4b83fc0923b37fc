/*
 * Checks the players' stored objects: versions that guard against lost updates, batches that are
 * written whole or not at all, access by the owner alone, and values kept as sent. The tests write
 * and read through the client, with small helpers that fix the collection to "saves". After a
 * refusal they read again, since an error alone would not show that nothing was stored.
 */
using System.Net;
using Nakama;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Tests.Game;

public class StorageTests : GameServerTest
{
    [Fact]
    public async Task A_write_at_the_wrong_version_changes_nothing_in_its_batch()
    {
        var mina = await SignIn("mina");
        var first = (await Write(mina, Object("save", """{"n":1}""", "*"))).Acks.Single().Version;
        await Write(mina, Object("save", """{"n":2}""", first));

        // Both are stale for different reasons: the first version was replaced by the second
        // write, and "*" asks that no object exist yet. The wallet comes first in the batch and is
        // valid by itself, so finding it later would mean that half a batch was kept.
        foreach (var stale in new[] { first, "*" })
        {
            await AssertRefused(
                HttpStatusCode.BadRequest, () => Write(mina, Object("wallet", "{}"), Object("save", "{}", stale)));
        }

        // Reading after a restart shows what reached the disk, not merely what the running server
        // remembers.
        await Server.RestartAsync();
        Assert.Equal("""{"n":2}""", await Read(mina, "save"));
        Assert.Null(await Read(mina, "wallet"));
    }

    [Fact]
    public async Task A_read_that_names_another_user_is_refused_rather_than_answered_with_the_callers_own()
    {
        var (mina, reza) = (await SignIn("mina"), await SignIn("reza"));
        await Write(mina, Object("save", """{"of":"mina"}"""));
        await Write(reza, Object("save", """{"of":"reza"}"""));

        await AssertRefused(HttpStatusCode.Forbidden, () => Read(reza, "save", owner: mina.UserId));
        // One foreign id refuses the whole read, even beside an id of the caller's own.
        await AssertRefused(HttpStatusCode.Forbidden, () => Client.ReadStorageObjectsAsync(reza, [
            new StorageObjectId { Collection = "saves", Key = "save", UserId = reza.UserId },
            new StorageObjectId { Collection = "saves", Key = "save", UserId = mina.UserId },
        ]));
        Assert.Equal("""{"of":"mina"}""", await Read(mina, "save"));
        Assert.Equal("""{"of":"reza"}""", await Read(reza, "save"));
    }

    /// <summary>
    /// Each case departs from read 1 and write 1 in a single value, so each permission is shown to
    /// be checked by itself.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public async Task Permissions_other_than_the_owners_alone_are_refused_not_dropped(int read, int write)
    {
        var mina = await SignIn("mina");
        var shared = Object("save", """{"n":1}""");
        shared.PermissionRead = read;
        shared.PermissionWrite = write;

        await AssertRefused(HttpStatusCode.BadRequest, () => Write(mina, Object("wallet", "{}"), shared));
        Assert.Null(await Read(mina, "wallet"));
    }

    [Fact]
    public async Task A_version_once_replaced_stays_stale_when_the_content_comes_back()
    {
        var mina = await SignIn("mina");
        var first = (await Write(mina, Object("save", """{"n":1}"""))).Acks.Single().Version;
        var second = (await Write(mina, Object("save", """{"n":2}""", first))).Acks.Single().Version;
        var third = (await Write(mina, Object("save", """{"n":1}""", second))).Acks.Single().Version;

        // The first and third contents are equal, yet their versions differ. Were a version made
        // from the content alone, the stale write below would pass and overwrite changes that its
        // sender never saw.
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        await AssertRefused(HttpStatusCode.BadRequest, () => Write(mina, Object("save", """{"n":3}""", first)));
        Assert.Equal("""{"n":1}""", await Read(mina, "save"));
    }

    [Fact]
    public async Task A_value_is_kept_as_the_text_that_was_sent()
    {
        const string value = """{"name":"مینا","said":"\"hi\"\\n","smile":"😀","list":[1,{"none":null}]}""";
        var mina = await SignIn("mina");

        await Write(mina, Object("save", value));

        Assert.Equal(value, await Read(mina, "save"));
        // Looks into the table itself, where the column must hold text, identical to what was
        // sent. The query needs no filter because this test writes a single object.
        Assert.Equal(
            ("text", value),
            Server.Get<Database>().Read(sql => sql.First(
                $"SELECT typeof(value), value FROM game_objects", row => (row.GetString(0), row.GetString(1)))));
    }

    /// <summary>
    /// In order: nothing, a number, an array, an object cut short, and two objects in a row, which
    /// a parser that stops after the first would accept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5")]
    [InlineData("[]")]
    [InlineData("""{"n":""")]
    [InlineData("{} {}")]
    public async Task A_value_that_is_not_one_JSON_object_is_refused(string value)
    {
        var mina = await SignIn("mina");

        await AssertRefused(HttpStatusCode.BadRequest, () => Write(mina, Object("save", value)));
        Assert.Null(await Read(mina, "save"));
    }

    static WriteStorageObject Object(string key, string value, string? version = null) =>
        new() { Collection = "saves", Key = key, Value = value, Version = version };

    Task<IApiStorageObjectAcks> Write(ISession session, params IApiWriteStorageObject[] objects) =>
        Client.WriteStorageObjectsAsync(session, objects);

    /// <summary>
    /// Gives null when the object does not exist, which the tests use as proof that nothing was
    /// written. Naming an owner other than the session's user is how the refusal is provoked.
    /// </summary>
    async Task<string?> Read(ISession session, string key, string? owner = null)
    {
        var id = new StorageObjectId { Collection = "saves", Key = key, UserId = owner ?? session.UserId };
        return (await Client.ReadStorageObjectsAsync(session, [id])).Objects.SingleOrDefault()?.Value;
    }
}
