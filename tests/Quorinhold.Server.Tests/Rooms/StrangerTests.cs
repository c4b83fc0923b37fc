/*
 * Pushes a room server to the limits passed to the base class and checks both sides of each edge:
 * the last request that is taken and the first that is refused. The limit per user is tested
 * through room clients sharing one login. The limits per address and per connection use raw
 * sockets, which can name a forwarded address and pack commands freely. Rooms go on counting while
 * they stand empty, so makers leave before the next room is asked for.
 */
using System.Net.WebSockets;
using Quorinhold.Protocol.Rooms;
using static Quorinhold.Server.Tests.Rooms.RawRoomSocket;

namespace Quorinhold.Server.Tests.Rooms;

/// <summary>What one stranger can take of the rooms, with limits low enough to reach.</summary>
public class StrangerTests() : RoomTest(new ServerLimits
{
    RoomsPerAddress = 3, RoomsPerUser = 2, RoomCommandsPerPacket = 16, RoomCommandsPerConnectionPerMinute = 120,
})
{
    // The 60,000 ms keep a room counted after its only player has left; otherwise each closed
    // socket could free its place before the fourth creation.
    const string Lingering = """{"lifetimes":{"playerMilliseconds":0,"emptyRoomMilliseconds":60000}}""";

    static readonly string TooManyRooms = $"\"error\":{(int)EntryError.TooManyRooms}";

    [Fact]
    public void The_rooms_that_one_user_has_made_are_bounded_while_they_linger()
    {
        var login = RoomLogin.CreateNew();
        var options = new RoomOptions { Lifetimes = new(0, 60_000) };
        // Two rooms fill RoomsPerUser = 2. The shared login makes both count for one user although
        // each has its own connection.
        foreach (var name in new[] { "first", "second" })
        {
            var maker = Connect(login);
            Assert.Equal(["created", "joined"], Answer(maker, client => client.CreateRoom(name, options)));
            maker.Client.Disconnect();
            Hear(maker);
        }

        var again = Connect(login);
        Assert.Equal(["not created: TooManyRooms"], Answer(again, client => client.CreateRoom("third", options)));
        Assert.Equal(["created", "joined"], Answer(Connect(), client => client.CreateRoom("another's", options)));

        // 61 seconds pass the 60,000 ms of both empty rooms, so the same login has places again.
        Server.Time.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(["created", "joined"], Answer(Connect(login), client => client.CreateRoom("third", options)));
    }

    [Fact]
    public void The_rooms_made_from_one_address_are_bounded_while_they_linger() => Block(async () =>
    {
        foreach (var name in new[] { "first", "second", "third", "fourth" })
        {
            using var socket = await OpenAsync(Server.Address, Ticket(Server.Address), forwardedFor: "10.1.1.1");
            await SendAsync(socket, Packet($$"""{"do":"create","name":"{{name}}","options":{{Lingering}}}"""));
            var answer = await ReceiveAsync(socket, "\"acknowledged\":1");
            Assert.Equal(name == "fourth", answer.Contains(TooManyRooms, StringComparison.Ordinal));
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        }

        using var other = await OpenAsync(Server.Address, Ticket(Server.Address), forwardedFor: "10.1.1.2");
        await SendAsync(other, Packet($$"""{"do":"create","name":"fifth","options":{{Lingering}}}"""));
        Assert.DoesNotContain(TooManyRooms, await ReceiveAsync(other, "\"acknowledged\":1"), StringComparison.Ordinal);
    });

    /// <summary>A burst of a minute's commands is taken; a flood beyond it, or a packet too long, ends the sender.</summary>
    [Theory]
    [InlineData(16, 7, true)]
    [InlineData(17, 1, false)]
    [InlineData(16, 10, false)]
    public void A_connection_that_sends_too_many_commands_is_ended(int perPacket, int packets, bool isKept)
    {
        var host = Host();
        using var socket = Block(() => JoinAsync(Server.Address));
        Assert.Equal(["entered 2"], Hear(host));

        // The cases follow from the limits of 16 per packet and 120 per minute: 16 × 7 = 112
        // commands and the last one still fit, 17 is too long for a packet, and 16 × 10 = 160
        // exceeds the minute.
        var commands = Packet(string.Join(',', Enumerable.Repeat(SetPlayer("1", "x"), perPacket)));
        for (var packet = 0; packet < packets; packet++) Block(() => SendAsync(socket, commands));
        Block(() => SendAsync(socket, Packet(SetPlayer("2", "last"))));

        // One of the two messages settles the outcome: the host hears the last property only if
        // the connection outlived everything sent before it, and "gone 2" if it was ended.
        List<string> heard = [];
        while (!heard.Contains("player 2 2=last") && !heard.Contains("gone 2")) heard.AddRange(Hear(host));
        Assert.Equal(isKept, heard.Contains("player 2 2=last"));
    }
}
