using System.Net;
using System.Net.Sockets;

namespace Velmor.Engine.Tests.Host;

public sealed class OutsideTests
{
    [Fact]
    public async Task A_connection_that_its_server_drops_as_it_is_made_is_a_network_failure()
    {
        // What the HTTP client meets when the server dies between accepting a connection and the first request: it
        // asks the socket for its peer, and the socket, reset by then, throws its own exception.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        using var client = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await client.ConnectAsync(new DnsEndPoint("localhost", ((IPEndPoint)listener.LocalEndPoint!).Port));
        using (var accepted = await listener.AcceptAsync())
        {
            accepted.LingerState = new LingerOption(true, 0);
        }

        Assert.True(client.Poll(TimeSpan.FromSeconds(10), SelectMode.SelectRead));
        var dropped = Assert.Throws<SocketException>(() => client.RemoteEndPoint);

        Assert.True(Outside.IsNetworkFailure(dropped));
    }

    public static TheoryData<Exception, bool> Failures => new()
    {
        { new HttpRequestException("Connection refused"), true },
        { new IOException("The response ended prematurely."), true },
        { new SocketException((int)SocketError.ConnectionReset), true },
        { new TaskCanceledException(), false },
        { new InvalidOperationException("The request was already sent."), false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Only_what_the_network_throws_is_a_network_failure(Exception failure, bool isNetwork)
    {
        Assert.Equal(isNetwork, Outside.IsNetworkFailure(failure));
    }
}
