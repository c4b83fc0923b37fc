using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Quorinhold.Server.Hosting;

/// <summary>
/// Keeps a stopped server's port, so that it can start again at its address. The game's own server starts again
/// when its database turns out damaged while the game plays (it keeps the file aside and begins anew), and the game's
/// clients hold its address for the whole run; tests and Pilot restart it too. A port that is given back is free to
/// every socket of the machine, and on a busy one another soon takes it. On Linux the server's listening socket shares
/// its port with a hold: a socket bound beside it that never listens, taken before the server stops and let go once it
/// listens again. Meanwhile no other socket gets the port, and a call to it is refused as at any closed port. Where
/// ports cannot be shared so, the port is given back as before, and a start finds it only if no other socket took it.
/// The runtime names no option for sharing a port, so Linux's own numbers are set.
/// </summary>
public sealed class PortHold : IDisposable
{
    const int SocketLevel = 1, ReuseAddress = 2, ReusePort = 15;

    readonly Socket socket;

    PortHold(Socket socket) => this.socket = socket;

    /// <summary>Whether ports can be held here; where not, <see cref="BindShared"/> is not to be used.</summary>
    public static bool IsSupported => OperatingSystem.IsLinux();

    /// <summary>A listening socket's bind, for a port that a hold may share later. Only one address is held.</summary>
    public static Socket BindShared(EndPoint endpoint)
    {
        if (endpoint is not IPEndPoint ip || ip.Address.Equals(IPAddress.IPv6Any))
            return SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);

        var socket = Shared(endpoint.AddressFamily);
        try
        {
            socket.Bind(endpoint);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Holds the port of a server that still listens there; null where that cannot be done.</summary>
    public static PortHold? Take(Uri address)
    {
        if (!IsSupported || !IPAddress.TryParse(address.DnsSafeHost, out var host))
            return null;

        var socket = Shared(host.AddressFamily);
        try
        {
            socket.Bind(new IPEndPoint(host, address.Port));

            // Every bind of this runtime also lets its socket share the port with any other that does not listen.
            // The hold must not, or a socket that asks for the port would get it.
            socket.SetRawSocketOption(SocketLevel, ReuseAddress, BitConverter.GetBytes(0));
            return new PortHold(socket);
        }
        catch (SocketException)
        {
            // Another socket that shares the port keeps it from being held; the start will tell whether it is free.
            socket.Dispose();
            return null;
        }
    }

    public void Dispose() => socket.Dispose();

    static Socket Shared(AddressFamily family)
    {
        var socket = new Socket(family, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.SetRawSocketOption(SocketLevel, ReusePort, BitConverter.GetBytes(1));
        }
        catch (SocketException)
        {
            // A system that will not share ports binds as usual: the server listens, and no hold can be taken.
        }

        return socket;
    }
}
