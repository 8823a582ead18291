using System.Net;
using System.Net.Sockets;

namespace Quorrel.Testing;

/// <summary>
/// Web connections that come from a loopback address of the test's choosing (127.0.0.2 and on), which a backend on 127.0.0.1 counts
/// as a network of its own, as it would the machines of other homes.
/// </summary>
public static class LocalAddresses
{
    /// <summary>A handler whose every connection comes from <paramref name="from"/>, or from wherever the system picks when it is null.</summary>
    public static SocketsHttpHandler From(IPAddress? from) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                if (from is not null)
                {
                    socket.Bind(new IPEndPoint(from, 0));
                }

                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };
}
