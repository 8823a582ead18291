using System.Net;

namespace Quorrel.Backend.Lobby;

/// <summary>
/// How many invitations to a table reach one player, each put on his screen as a question: within a minute, no more than
/// <see cref="PerInviter"/> from one inviter, <see cref="PerNetwork"/> from the inviters of one network (as
/// <see cref="Hosting.Networks"/> counts an address) and <see cref="InAll"/> from everybody. An invitation past them is not sent,
/// while the table it asks to stays open to be found. So one account that challenges and leaves again and again reaches him a few
/// times, and a crowd of one network's accounts leaves more than half of what reaches him to the others. Kept in memory: no more
/// than <see cref="InAll"/> invitations of the last minute for each player.
/// </summary>
[BackendService]
public sealed class ChallengePace(TimeProvider time)
{
    public const int PerInviter = 3;
    public const int PerNetwork = 4;
    public const int InAll = 10;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>How many invitations go by between two sweeps of the players who were sent none within the window.</summary>
    private const int SweepEvery = 1024;

    private readonly Lock gate = new();
    [Bounded("the last minute's invitations to each player, 10 at most, a player sent none for a minute let go as others come")]
    private readonly Dictionary<long, Queue<Sent>> byInvitee = [];
    private int sinceSweep;

    /// <summary>Whether an invitation of that inviter, from that network, may reach the invitee now; one that may is counted.</summary>
    public bool TryTake(long invitee, long inviter, IPAddress? network)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            if (++sinceSweep >= SweepEvery)
            {
                Sweep(now);
            }

            if (!byInvitee.TryGetValue(invitee, out var sent))
            {
                byInvitee[invitee] = sent = new Queue<Sent>();
            }

            while (sent.Count > 0 && sent.Peek().At <= now - Window)
            {
                sent.Dequeue();
            }

            if (sent.Count >= InAll || sent.Count(each => each.Inviter == inviter) >= PerInviter
                || (network is not null && sent.Count(each => network.Equals(each.Network)) >= PerNetwork))
            {
                return false;
            }

            sent.Enqueue(new Sent(inviter, network, now));
            return true;
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        sinceSweep = 0;
        foreach (var invitee in byInvitee.Where(entry => entry.Value.Count == 0 || entry.Value.Last().At <= now - Window).Select(entry => entry.Key).ToList())
        {
            byInvitee.Remove(invitee);
        }
    }

    private readonly record struct Sent(long Inviter, IPAddress? Network, DateTimeOffset At);
}
