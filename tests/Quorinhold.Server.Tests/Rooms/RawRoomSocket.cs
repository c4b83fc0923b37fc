/*
 * Speaks the JSON hub protocol of SignalR over a bare WebSocket, so that tests can send what
 * RoomClient never would. Ticket fetches a session over HTTP, OpenAsync connects with it and waits
 * for the welcome, and JoinAsync does both and then asks for a room. Set and SetPlayer make single
 * commands, Packet wraps them into one call, and SendAsync and ReceiveAsync carry the text.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Tests.Rooms;

/// <summary>A room connection spoken by hand, as a stranger's own client would.</summary>
static class RawRoomSocket
{
    /// <summary>
    /// Bounds a whole ReceiveAsync call, not each read within it.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Key and value go into the JSON unescaped, so a quote or backslash in them changes the
    /// message itself.
    /// </summary>
    public static string Set(string key, string value) => $$"""{"do":"set","key":"{{key}}","value":"{{value}}"}""";

    public static string SetPlayer(string key, string value) => $$"""{"do":"setPlayer","key":"{{key}}","value":"{{value}}"}""";

    /// <summary>
    /// Takes commands already joined by commas. The call has no invocationId, so the protocol sends
    /// no completion for it, and its sequence is 1 each time.
    /// </summary>
    public static string Packet(string commands) =>
        $$"""{"type":1,"target":"Send","arguments":[{"sequence":1,"commands":[{{commands}}]}]}""";

    public static async Task<ClientWebSocket> JoinAsync(Uri server)
    {
        var socket = await OpenAsync(server, Ticket(server));
        await SendAsync(socket, Packet("""{"do":"joinRandom","expected":[],"maxPlayers":4}"""));
        return socket;
    }

    /// <summary>Connects under the session, and waits for the welcome.</summary>
    public static async Task<ClientWebSocket> OpenAsync(Uri server, string? session, string? forwardedFor = null)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        if (session is not null) socket.Options.SetRequestHeader("Authorization", $"Bearer {session}");
        if (forwardedFor is not null) socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        // The order is fixed: headers before the connect, then the protocol handshake as the first
        // message, then the call of Open. Type 4 asks for a stream, through which the server can
        // go on sending.
        await socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = RoomWire.HubPath }.Uri, default);
        await SendAsync(socket, """{"protocol":"json","version":1}""");
        await SendAsync(socket, """{"type":4,"invocationId":"1","target":"Open","arguments":[]}""");
        await ReceiveAsync(socket, "welcome");
        return socket;
    }

    public static string Ticket(Uri server, RoomLogin? login = null)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };
        var json = JsonSerializer.Serialize(login ?? RoomLogin.CreateNew(), RoomWire.Json);
        using var answer = Block(() => http.PostAsync(RoomWire.SessionPath, new StringContent(json)));
        answer.EnsureSuccessStatusCode();
        var ticket = Block(() => answer.Content.ReadAsStringAsync());
        return JsonSerializer.Deserialize<RoomTicket>(ticket, RoomWire.Json)!.Session;
    }

    /// <summary>Reads until a message that contains the text has arrived, and returns all that arrived.</summary>
    /// <exception cref="WebSocketException">The connection ended first.</exception>
    public static async Task<string> ReceiveAsync(WebSocket socket, string awaited)
    {
        using var patience = new CancellationTokenSource(Patience);
        // Text adds up across reads, so an awaited word that is split between two of them is still
        // found. Each call starts empty and does not see what an earlier call has read.
        var (buffer, received) = (new byte[65536], "");
        while (!received.Contains(awaited, StringComparison.Ordinal))
        {
            var part = await socket.ReceiveAsync(buffer, patience.Token);
            if (part.MessageType == WebSocketMessageType.Close) throw new WebSocketException("The connection ended.");
            received += Encoding.UTF8.GetString(buffer, 0, part.Count);
        }

        return received;
    }

    /// <summary>
    /// The protocol ends each message with the character 0x1E; without it the server would go on
    /// waiting for the rest.
    /// </summary>
    public static Task SendAsync(WebSocket socket, string message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message + '\x1e'), WebSocketMessageType.Text, true, default);

    static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
}
