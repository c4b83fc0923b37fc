using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quorinhold.Journeys.Online;

/// <summary>A player's way to the server: a relay on loopback that can be unplugged.</summary>
sealed class Cable : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> ends = [];
    volatile Uri server;
    volatile bool isUnplugged;

    public Cable(Uri server)
    {
        this.server = server;
        listener.Start();
        _ = AcceptAsync();
    }

    public Uri Address => new($"http://{listener.LocalEndpoint}");

    /// <summary>Breaks every connection, and every new one until <see cref="PlugIn"/>.</summary>
    public void Unplug()
    {
        isUnplugged = true;
        while (ends.TryTake(out var end)) end.Dispose();
    }

    public void PlugIn() => isUnplugged = false;

    /// <summary>Leads the connections from now on to another server, as a new address behind one name would.</summary>
    public void Retarget(Uri other) => server = other;

    public void Dispose()
    {
        listener.Dispose();
        Unplug();
    }

    async Task AcceptAsync()
    {
        // Ends by throwing when the listener is disposed.
        while (true) _ = RelayAsync(await listener.AcceptTcpClientAsync());
    }

    async Task RelayAsync(TcpClient player)
    {
        using var near = player;
        using var far = new TcpClient();
        if (isUnplugged) return;

        ends.Add(near);
        ends.Add(far);
        near.NoDelay = far.NoDelay = true;
        await far.ConnectAsync(server.Host, server.Port);
        await Task.WhenAny(
            near.GetStream().CopyToAsync(far.GetStream()), far.GetStream().CopyToAsync(near.GetStream()));
    }
}
