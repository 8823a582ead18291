using System.Net;

namespace Quorrel.Backend.Push;

/// <summary>
/// A place among the push sockets, taken when a socket is admitted and so before its handshake is over: handshakes that come at
/// once are each counted against those that follow them.
/// </summary>
internal sealed class PushSlot(IPAddress address)
{
    private readonly Lock gate = new();
    private PushConnection? connection;
    private bool aborted;

    public IPAddress Address => address;

    public long OpenedAt { get; } = TimeProvider.System.GetTimestamp();

    public bool HasSpoken => Volatile.Read(ref connection)?.HasSpoken == true;

    public OpenSocket<PushSlot> AsOpen => new(this, Address, OpenedAt, HasSpoken);

    /// <summary>The socket whose handshake is over; one whose place was given away meanwhile is cut at once.</summary>
    public void Fill(PushConnection opened)
    {
        lock (gate)
        {
            connection = opened;
            if (aborted)
            {
                opened.Abort();
            }
        }
    }

    public void Abort()
    {
        lock (gate)
        {
            aborted = true;
            connection?.Abort();
        }
    }
}
