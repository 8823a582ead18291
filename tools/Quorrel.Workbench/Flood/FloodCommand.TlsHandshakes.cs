using System.Net.Security;
using System.Net.Sockets;

namespace Quorrel.Workbench;

/// <summary>
/// The flood of TLS connections to the web port of a host that speaks TLS, each of which finishes its handshake and then says
/// nothing, from many loopback addresses, opened again as the backend lets them go, while a new guest signs in every second.
/// </summary>
internal static partial class FloodCommand
{
    /// <summary>What <c>--list</c> writes after a kind that needs a host that speaks TLS.</summary>
    public const string TlsHost = "tls";

    private static readonly FloodKind TlsHandshakes = new("tls-handshakes",
        "TLS connections to the web port of a host that speaks TLS that finish their handshake and say nothing, opened again as the backend lets them go, from many loopback addresses, while a new guest signs in every second",
        flood => HoldWebConnections(flood, TlsHandshakes!, "tlsidle"))
    {
        Count = 20_000, Addresses = 20, OverTls = true,
        Hold = (url, amount, addresses, figures, stop) => HoldSockets(url, amount, addresses, Handshake, figures, "tlsidle", stop),
    };

    /// <summary>Finishes a handshake over the socket, trusting whatever the host shows, and keeps the stream that it made.</summary>
    private static async Task<IDisposable?> Handshake(Socket socket, CancellationToken stop)
    {
        var tls = new SslStream(new NetworkStream(socket, ownsSocket: false), leaveInnerStreamOpen: false, (_, _, _, _) => true);
        try
        {
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "quorrel" }, stop);
            return tls;
        }
        catch
        {
            await tls.DisposeAsync();
            throw;
        }
    }
}
