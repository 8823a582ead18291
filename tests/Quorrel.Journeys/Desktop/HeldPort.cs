using System.Net;
using System.Net.Sockets;

namespace Quorrel.Journeys;

/// <summary>
/// A loopback port kept for a backend that a journey starts later, and perhaps starts again, at an address that a game was given
/// first. A port that was only found free could be taken by anything on a busy machine before the backend binds it; this one stays
/// bound, but not listening, for as long as the journey holds it. The system hands a bound port to no other socket that asks for
/// any free one, nor to an outgoing connection, and a game that connects meanwhile is refused, as by a backend that is down. The
/// backend's listener binds it all the same, since .NET's listeners reuse addresses on Linux, where the journeys run.
/// </summary>
internal sealed class HeldPort : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public HeldPort()
    {
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary>The address for --listen and, after http://, for --connect.</summary>
    public string Address => $"127.0.0.1:{Port}";

    public void Dispose() => socket.Dispose();
}
