using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.HttpOverrides;
using IPNetwork = System.Net.IPNetwork;

namespace Quorinhold.Server.Hosting;

/// <summary>
/// Who a caller is, for every limit that counts by address. The web server has already put the address that a known
/// proxy forwards for in place of the proxy's own; what that proxy sends and cannot be read leaves the proxy's.
/// </summary>
static class CallerAddress
{
    /// <summary>
    /// The network that the caller counts under: its IPv4 address, or the leading bits of its IPv6 address that
    /// one subscriber is given, so that a stranger cannot be new on every call. The server's own machine counts
    /// like any other.
    /// </summary>
    public static IPNetwork Of(HttpContext context)
    {
        var prefix = context.RequestServices.GetRequiredService<ServerOptions>().Limits.Ipv6PrefixLength;
        return Of(context.Connection.RemoteIpAddress, prefix);
    }

    /// <summary>The network of an address that may be missing (a caller that is not on a network at all).</summary>
    public static IPNetwork Of(IPAddress? address, int ipv6PrefixLength)
    {
        if (address is null)
            return new(IPAddress.None, 32);
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return address.AddressFamily == AddressFamily.InterNetworkV6
            ? new(Masked(address, ipv6PrefixLength), ipv6PrefixLength)
            : new(address, 32);
    }

    /// <summary>
    /// Believes the <c>X-Forwarded-For</c> of the proxies that the host names, and of nobody else: of the header's
    /// last address alone, which is the one that the proxy added.
    /// </summary>
    public static void Configure(ForwardedHeadersOptions forwarded, ServerLimits limits)
    {
        // The web server would believe every caller if the lists were empty.
        var proxies = limits.Proxies;
        var networks = limits.ProxyNetworks;
        forwarded.ForwardedHeaders = proxies.Length + networks.Length > 0
            ? ForwardedHeaders.XForwardedFor
            : ForwardedHeaders.None;
        forwarded.ForwardLimit = 1;
        forwarded.KnownProxies.Clear();
        forwarded.KnownIPNetworks.Clear();
        foreach (var proxy in proxies)
            forwarded.KnownProxies.Add(proxy);
        foreach (var network in networks)
            forwarded.KnownIPNetworks.Add(network);
    }

    static IPAddress Masked(IPAddress address, int prefixLength)
    {
        var bytes = address.GetAddressBytes();
        for (var bit = prefixLength; bit < bytes.Length * 8; bit++)
            bytes[bit / 8] &= (byte)~(0x80 >> (bit % 8));
        return new IPAddress(bytes);
    }
}
