using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Tests.Rooms;

public class HostileClientTests : RoomTest
{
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
        "endless keys",
    ];

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void A_bad_message_costs_only_its_sender_the_connection(string message)
    {
        var host = Host();
        using var socket = Block(() => JoinAsync(Server.Address));
        Assert.Equal(["entered 2"], Hear(host));

        Block(() => SendAsync(socket, message switch
        {
            "long value" => Packet(SetPlayer("1", new string('x', RoomWire.MaxValueLength + 1))),
            "huge message" => Packet(string.Join(',', Enumerable.Repeat(SetPlayer("1", new string('x', 1000)), 40))),
            "endless keys" => Packet(string.Join(',', Enumerable.Range(0, 200).Select(key => SetPlayer($"{key}", "")))),
            _ => message,
        }));

        Assert.Equal("gone 2", Hear(host)[^1]);
        Assert.Equal(["25=1"], Answer(host, client => client.SetRoomProperty("25", "1")));
    }

    [Fact]
    public void A_client_that_falls_silent_is_dropped() => Block(async () =>
    {
        var hasty = TimeSpan.FromSeconds(1);
        await using var server = await TestServer.StartAsync(options => options with { RoomSilenceLimit = hasty });
        using var socket = await JoinAsync(server.Address);
        await SendAsync(socket, """{"type":6}""");

        using var patience = new CancellationTokenSource(Patience);
        while (socket.State == WebSocketState.Open)
            await socket.ReceiveAsync(new byte[4096], patience.Token);
    });

    static string SetPlayer(string key, string value) => $$"""{"do":"setPlayer","key":"{{key}}","value":"{{value}}"}""";

    static string Packet(string commands) =>
        $$"""{"type":1,"target":"Send","arguments":[{"sequence":1,"commands":[{{commands}}]}]}""";

    static async Task<ClientWebSocket> JoinAsync(Uri server)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = RoomWire.HubPath }.Uri, default);
        var login = JsonSerializer.Serialize(RoomLogin.CreateNew(), RoomWire.Json);
        await SendAsync(socket, """{"protocol":"json","version":1}""");
        await SendAsync(socket, $$"""{"type":4,"invocationId":"1","target":"Open","arguments":[{{login}}]}""");
        var (buffer, received) = (new byte[4096], "");
        while (!received.Contains("welcome"))
            received += Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, default)).Count);

        await SendAsync(socket, Packet("""{"do":"joinRandom","expected":[],"maxPlayers":4}"""));
        return socket;
    }

    static Task SendAsync(WebSocket socket, string message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message + '\x1e'), WebSocketMessageType.Text, true, default);
}
