using System.Net;
using System.Net.Sockets;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// Where a caller comes from, as every limit of the backend that counts by address counts him: an IPv4 address whole (one seen
/// through IPv6 as itself), and an IPv6 address by its network, its first 64 bits. One home or one machine is given a whole such
/// network and may take any of its addresses at will, so counting the address alone would give it as many allowances as it likes.
/// </summary>
public static class Networks
{
    private const int PrefixBytes = 8;

    /// <summary>The network that stands for the address in every limit; loopback stays itself.</summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
        {
            return address;
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, PrefixBytes, bytes.Length - PrefixBytes);
        return new IPAddress(bytes);
    }

    /// <summary>The network a web request comes from; one of no known address counts as <see cref="IPAddress.None"/>.</summary>
    public static IPAddress Of(HttpContext context) => Of(context.Connection.RemoteIpAddress ?? IPAddress.None);
}
