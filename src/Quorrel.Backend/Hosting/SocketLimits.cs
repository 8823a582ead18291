using System.Net;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// What the backend's long-lived sockets (the game server's and the push socket's) share: how many may be open, from one address and
/// in all, and how long a wait is counted.
/// </summary>
public static class SocketLimits
{
    public const int MaxConnections = 2000;

    /// <summary>One address may hold no more than this, so that a flood from it always leaves room for players elsewhere.</summary>
    public const int MaxConnectionsPerAddress = MaxConnections / 2;

    /// <summary>
    /// Connections from one address that have not yet said anything. A newcomer past this takes the place of the oldest of them, so
    /// a flood of idle sockets cannot keep out a player who speaks as soon as he connects.
    /// </summary>
    public const int MaxWaitingPerAddress = 50;

    /// <summary>The address a socket comes from, with an IPv4 address seen through IPv6 taken as itself.</summary>
    public static IPAddress AddressOf(IPAddress remote) => remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote;

    /// <summary>
    /// Whether a newcomer from <paramref name="address"/> may come in, and which waiting socket from there it first takes the place
    /// of, if any.
    /// </summary>
    public static (bool Admit, T? Replaced) Admit<T>(IPAddress address, int openInAll, IEnumerable<OpenSocket<T>> open)
        where T : class
    {
        var (fromThere, waiting, oldestWaiting, oldestAt) = (0, 0, (T?)null, long.MaxValue);
        foreach (var other in open)
        {
            if (!other.Address.Equals(address))
            {
                continue;
            }

            fromThere++;
            if (!other.HasSpoken)
            {
                waiting++;
                (oldestWaiting, oldestAt) = other.OpenedAt < oldestAt ? (other.Socket, other.OpenedAt) : (oldestWaiting, oldestAt);
            }
        }

        var full = openInAll >= MaxConnections || fromThere >= MaxConnectionsPerAddress;
        return (full || waiting >= MaxWaitingPerAddress) && oldestWaiting is not null ? (true, oldestWaiting) : (!full, null);
    }

    /// <summary>
    /// How long since a moment, given as a timestamp of the wall clock and one of the backend's clock: the shorter of the two. A wait
    /// so counts only once it is over on both, so a test whose clock leaps or whose frames crawl loses nobody, while a real client is
    /// measured in real time.
    /// </summary>
    public static TimeSpan Elapsed(TimeProvider clock, long wallSince, long clockSince) =>
        TimeProvider.System.GetElapsedTime(wallSince) is var wall && clock.GetElapsedTime(clockSince) is var ticked && wall < ticked ? wall : ticked;
}

/// <summary>An open socket as <see cref="SocketLimits.Admit"/> weighs it: where from, since when, and whether it has said anything.</summary>
public readonly record struct OpenSocket<T>(T Socket, IPAddress Address, long OpenedAt, bool HasSpoken);
