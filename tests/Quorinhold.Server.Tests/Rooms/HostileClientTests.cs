/*
 * Plays a client that breaks the rules against a running server, mostly through the hand-written
 * messages of RawRoomSocket. Malformed messages end the sender's connection, while commands beyond
 * a limit are refused and leave it open. A session that is missing, altered, expired or issued for
 * another purpose opens no connection, and silence past the limit ends one. Where the effect on
 * others matters, an ordinary RoomClient hosts the room and listens.
 */
using System.Net.WebSockets;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Sessions;
using static Quorinhold.Server.Tests.Rooms.RawRoomSocket;

namespace Quorinhold.Server.Tests.Rooms;

public class HostileClientTests : RoomTest
{
    /// <summary>
    /// "long value" and "huge message" only name texts that the test builds in its switch; the
    /// other entries are sent as they stand. Those without Packet go wrong in the call around the
    /// commands: its target, its arguments or its message type.
    /// </summary>
    public static TheoryData<string> BadMessages =>
    [
        "not json",
        Packet("""{"do":"explode"}"""),
        Packet("""{"key":"25"}"""),
        Packet("null"),
        Packet("""{"do":"set","key":"25"}"""),
        Packet("""{"do":"set","key":"25","value":null}"""),
        Packet("""{"do":"set","key":"","value":"x"}"""),
        Packet("""{"do":"joinRandom","expected":[null],"maxPlayers":4}"""),
        Packet("""{"do":"create","name":"x","options":{"maxPlayers":0}}"""),
        "long value",
        "huge message",
        """{"type":1,"target":"Explode","arguments":[]}""",
        """{"type":1,"target":"Send","arguments":[]}""",
        """{"type":1,"target":"Send","arguments":[{"sequence":1,"commands":[]},2]}""",
        """{"type":1,"invocationId":"2","target":"Send","arguments":[{"sequence":1,"commands":[]}]}""",
        """{"type":4,"invocationId":"2","target":"Send","arguments":[{"sequence":1,"commands":[]}]}""",
        """{"type":2,"invocationId":"1","item":1}""",
    ];

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void A_bad_message_costs_only_its_sender_the_connection(string message)
    {
        var host = Host();
        using var socket = Block(() => JoinAsync(Server.Address));
        Assert.Equal(["entered 2"], Hear(host));

        // The long value is one character over the limit for a single value. The huge message
        // repeats a 1,000-character value 40 times, which makes one message of more than 40,000
        // characters.
        Block(() => SendAsync(socket, message switch
        {
            "long value" => Packet(SetPlayer("1", new string('x', RoomWire.MaxValueLength + 1))),
            "huge message" => Packet(string.Join(',', Enumerable.Repeat(SetPlayer("1", new string('x', 1000)), 40))),
            _ => message,
        }));

        // Only the last entry counts, as other news may come in the same frame. The host's own
        // write then shows that the room still works for those who stayed.
        Assert.Equal("gone 2", Hear(host)[^1]);
        Assert.Equal(["25=1"], Answer(host, client => client.SetRoomProperty("25", "1")));
    }

    [Theory]
    [InlineData("endless keys")]
    [InlineData("long table")]
    [InlineData("long player")]
    public void A_command_beyond_a_limit_is_refused_with_a_reason_and_the_connection_stays(string command)
    {
        using var socket = Block(() => OpenAsync(Server.Address, Ticket(Server.Address)));
        Block(() => SendAsync(socket, Packet("""{"do":"create","name":"mine","options":{}}""")));
        var text = new string('x', RoomWire.MaxValueLength);

        // "endless keys" goes over by number, with 200 keys and empty values. The other two go
        // over by size, with ten values that are each just as long as a single value may be, once
        // for the room and once for the player.
        var commands = command switch
        {
            "endless keys" => Enumerable.Range(0, 200).Select(key => SetPlayer($"{key}", "")),
            "long table" => Enumerable.Range(0, 10).Select(key => Set($"{key}", text)),
            _ => Enumerable.Range(0, 10).Select(key => SetPlayer($"{key}", text)),
        };
        Block(() => SendAsync(socket, Packet(string.Join(',', commands))));
        Assert.Contains("\"code\":\"tableFull\"", Block(() => ReceiveAsync(socket, "commandRefused")));

        // An echo of this later write proves that the connection outlived the refusal.
        Block(() => SendAsync(socket, Packet(Set("still", "here"))));
        Block(() => ReceiveAsync(socket, "\"here\""));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("forged")]
    [InlineData("of the game server")]
    [InlineData("expired")]
    public void A_connection_needs_a_room_session_that_this_server_signed(string session)
    {
        var tokens = Server.Get<SessionTokens>();
        // "none" falls to the null arm, which sends no Authorization header. The game token is
        // signed by the same SessionTokens and differs from a good one in its purpose, "game"
        // instead of "rooms".
        var token = session switch
        {
            "forged" => Ticket(Server.Address).Replace('a', 'b'),
            "of the game server" => tokens.Issue("game", "someone", TimeSpan.FromHours(1)),
            "expired" => tokens.Issue("rooms", "someone", TimeSpan.FromHours(1)),
            _ => null,
        };
        // The token lasts one hour from its issue, so the clock may move on only after the switch
        // has issued it.
        if (session == "expired") Server.Time.Advance(TimeSpan.FromHours(2));

        Assert.ThrowsAny<Exception>(() => Block(() => OpenAsync(Server.Address, token)));
    }

    [Fact]
    public void The_rooms_user_is_the_one_whom_the_session_names()
    {
        var host = Host();
        var token = Server.Get<SessionTokens>().Issue("rooms", "a-user-of-the-session", TimeSpan.FromHours(1));
        using var socket = Block(() => OpenAsync(Server.Address, token));
        // The join command carries no user id, so the id that the host sees can only come from the
        // session.
        Block(() => SendAsync(socket, Packet("""{"do":"joinRandom","expected":[],"maxPlayers":4}""")));

        Assert.Equal(["entered 2"], Hear(host));
        Assert.Equal("a-user-of-the-session", host.Room.Players[2].UserId);
    }

    [Fact]
    public void A_client_that_falls_silent_is_dropped() => Block(async () =>
    {
        // Runs a server of its own, because the shared one allows 30 seconds of silence.
        var hasty = TimeSpan.FromSeconds(1);
        await using var server = await TestServer.StartAsync(options => options with { RoomSilenceLimit = hasty });
        using var socket = await JoinAsync(server.Address);
        await SendAsync(socket, """{"type":6}""");

        // What arrives is thrown away; the loop ends when the close has been read and the socket
        // is no longer open. A server that never closes makes the token cancel the read, which
        // fails the test.
        using var patience = new CancellationTokenSource(Patience);
        while (socket.State == WebSocketState.Open)
            await socket.ReceiveAsync(new byte[4096], patience.Token);
    });
}
