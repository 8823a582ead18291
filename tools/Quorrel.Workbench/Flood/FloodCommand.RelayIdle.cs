using System.Net.Sockets;
using System.Text;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// The flood of voice relay websockets that never log in, from a few loopback addresses: each finishes its upgrade and then says
/// nothing, and each that the backend lets go is opened again at once, while the player plays and a new guest signs in every second.
/// </summary>
internal static partial class FloodCommand
{
    private static readonly FloodKind RelayIdle = new("relay-idle",
        "voice relay websockets that never log in, held open on the web port and opened again as the backend lets them go, from a few loopback addresses, while a new guest signs in every second",
        flood => HoldWebConnections(flood, RelayIdle!, "relayidle"))
    {
        Count = 5_000, Addresses = 4,
        Hold = (url, amount, addresses, figures, stop) => HoldSockets(url, amount, addresses, UpgradeToRelay, figures, "relayidle", stop),
    };

    /// <summary>Asks for the voice relay's websocket over the socket and reads the backend's answer, which must be the upgrade.</summary>
    private static async Task<IDisposable?> UpgradeToRelay(Socket socket, CancellationToken stop)
    {
        var key = Convert.ToBase64String(Guid.NewGuid().ToByteArray());
        var ask = $"GET {WireGuest.Web(WebRoutes.Web.GameVoiceRelay)} HTTP/1.1\r\nHost: quorrel\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + $"Sec-WebSocket-Key: {key}\r\nSec-WebSocket-Version: 13\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(ask), stop);
        var answer = new StringBuilder();
        var buffer = new byte[1024];
        while (!answer.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await socket.ReceiveAsync(buffer, stop);
            if (read == 0 || answer.Length > 8192)
            {
                throw new IOException("The backend closed the relay's upgrade.");
            }

            answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return answer.ToString().StartsWith("HTTP/1.1 101", StringComparison.Ordinal)
            ? null
            : throw new IOException("The backend refused the relay's upgrade: " + answer.ToString().Split('\r')[0]);
    }
}
