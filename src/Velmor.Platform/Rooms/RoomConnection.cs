using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Quorinhold.Protocol.Rooms;

namespace Velmor.Platform.Rooms;

/// <summary>One link to the room service, from the login to its end. Knows no frames; safe from any thread.</summary>
public sealed class RoomConnection : IAsyncDisposable
{
    static readonly HttpClient Direct = new(new SocketsHttpHandler { UseProxy = false });
    static readonly HttpClient Proxied = new();

    readonly Uri server;
    readonly HubConnection hub;
    readonly Channel<ClientPacket> outgoing = Channel.CreateUnbounded<ClientPacket>();
    readonly Channel<ServerPacket> incoming = Channel.CreateUnbounded<ServerPacket>();
    readonly Queue<(long Sequence, TaskCompletionSource Answered)> unanswered = [];
    readonly TaskCompletionSource welcomed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Lock gate = new();
    bool ended;

    string? session;

    public RoomConnection(Uri server)
    {
        this.server = server;
        hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, RoomWire.HubPath), HttpTransportType.WebSockets, http =>
            {
                http.SkipNegotiation = true;
                http.AccessTokenProvider = () => Task.FromResult(session);
                if (server.IsLoopback) http.WebSocketConfiguration = BypassProxy;
            })
            .WithKeepAliveInterval(RoomWire.KeepAlive)
            .Build();
    }

    /// <summary>The service's packets in order, the welcome first. Completes when the link has ended.</summary>
    public ChannelReader<ServerPacket> Incoming => incoming;

    /// <summary>Has the service sign a session for the login, then connects under it.</summary>
    /// <returns>False when the service could not be reached in time or refused the login.</returns>
    public async Task<bool> OpenAsync(RoomLogin login, TimeSpan timeout, CancellationToken cancel = default)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            session = await SignInAsync(login, limit.Token).ConfigureAwait(false);
            await hub.StartAsync(limit.Token).ConfigureAwait(false);
            _ = ReceiveAsync();
            await welcomed.Task.WaitAsync(limit.Token).ConfigureAwait(false);
            _ = TransmitAsync();
            return true;
        }
        catch (Exception failure) when (IsLinkFailure(failure))
        {
            await DisposeAsync().ConfigureAwait(false);
            return false;
        }
    }

    /// <summary>Sends one packet; packets go out in the order of the calls.</summary>
    /// <returns>Completes once the answer is in <see cref="Incoming"/>, or the link has ended. Never fails.</returns>
    public Task SendAsync(ClientPacket packet)
    {
        lock (gate)
        {
            if (ended) return Task.CompletedTask;
            var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            unanswered.Enqueue((packet.Sequence, answered));
            outgoing.Writer.TryWrite(packet);
            return answered.Task;
        }
    }

    public async ValueTask DisposeAsync()
    {
        End();
        await hub.DisposeAsync().ConfigureAwait(false);
    }

    static void BypassProxy(ClientWebSocketOptions socket) => socket.Proxy = null;

    /// <exception cref="HttpRequestException">The service refused the login or could not be reached.</exception>
    async Task<string> SignInAsync(RoomLogin login, CancellationToken cancel)
    {
        var http = server.IsLoopback ? Direct : Proxied;
        var address = new Uri(server, RoomWire.SessionPath);
        using var answer = await http.PostAsJsonAsync(address, login, RoomWire.Json, cancel).ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
        var ticket = await answer.Content.ReadFromJsonAsync<RoomTicket>(RoomWire.Json, cancel).ConfigureAwait(false);
        return ticket?.Session ?? throw new HttpRequestException("The service signed no session.");
    }

    // The hub client reports a broken link through many types, depending on the layer that noticed it first.
    static bool IsLinkFailure(Exception failure) => failure is not OutOfMemoryException;

    async Task ReceiveAsync()
    {
        try
        {
            var packets = hub.StreamAsync<ServerPacket>(RoomWire.OpenMethod);
            await foreach (var packet in packets.ConfigureAwait(false))
            {
                incoming.Writer.TryWrite(packet);
                if (packet.Events is [Welcomed welcome])
                {
                    hub.ServerTimeout = welcome.SilenceLimit;
                    welcomed.TrySetResult();
                }

                Answer(packet.Acknowledged);
            }
        }
        catch (Exception failure) when (IsLinkFailure(failure))
        {
            // How the link broke makes no difference to the caller, who sees the incoming packets end.
        }

        End();
    }

    async Task TransmitAsync()
    {
        try
        {
            await foreach (var packet in outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
                await hub.SendAsync(RoomWire.SendMethod, packet).ConfigureAwait(false);
        }
        catch (Exception failure) when (IsLinkFailure(failure))
        {
            End();
        }
    }

    void Answer(long upToSequence)
    {
        lock (gate)
        {
            while (unanswered.TryPeek(out var oldest) && oldest.Sequence <= upToSequence)
                unanswered.Dequeue().Answered.SetResult();
        }
    }

    void End()
    {
        lock (gate) ended = true;
        outgoing.Writer.TryComplete();
        incoming.Writer.TryComplete();
        welcomed.TrySetCanceled();
        Answer(long.MaxValue);
    }
}
