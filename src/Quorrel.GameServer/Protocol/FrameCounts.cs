namespace Quorrel.GameServer.Protocol;

/// <summary>How many frames one end of a connection has sent, and how many it has received and finished with.</summary>
public readonly record struct FrameCounts(long Sent, long Handled)
{
    /// <summary>Nothing is on its way in either direction.</summary>
    public bool Mirrors(FrameCounts peer) => Sent == peer.Handled && Handled == peer.Sent;
}
