using System.Net.Sockets;

namespace Quorrel.Admin;

/// <summary>A connection that the admin server accepted. It remembers whether its peer has proved the admin credential.</summary>
public sealed class NetSocketAdmin(TcpClient client, string name) : NetSocketClient(client, name)
{
    internal AdminPeerState PeerState { get; set; } = AdminPeerState.Unproven;

    /// <summary>The challenge this connection's peer must answer.</summary>
    internal string Challenge { get; set; } = "";

    public bool IsAuthenticated => PeerState == AdminPeerState.Authenticated;
}

internal enum AdminPeerState
{
    Unproven,
    Authenticated,

    /// <summary>Failed once: the connection stays refused for the rest of its life.</summary>
    Refused,
}
