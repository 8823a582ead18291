using System.Net;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// What the backend's long-lived sockets (the game server's and the push socket's) share: how many may be open, from one address (one
/// network, as <see cref="Networks"/> counts it) and in all, and how long a wait is counted.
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

    /// <summary>The caps of the game server and the push socket together.</summary>
    public static SocketCaps Caps { get; } = new(MaxConnections, MaxConnectionsPerAddress, MaxWaitingPerAddress);

    /// <summary>
    /// Whether a newcomer from <paramref name="address"/> may come in, and which open socket it first takes the place of, if any.
    /// Where a cap is reached, the newcomer takes the place of a socket that can be shed: one that has not said anything yet, the
    /// oldest first, or else one gone idle. Past its own network's cap or its waiting ones, that is one of its own network's; past
    /// the cap of all, one of the network that holds the most sockets among those with one to shed, so that a crowd from a few
    /// networks gives way to whoever comes from elsewhere, however fast it comes. A cap so refuses a newcomer only while every
    /// socket it counts is in use.
    /// </summary>
    public static (bool Admit, T? Replaced) Admit<T>(IPAddress address, int openInAll, IEnumerable<OpenSocket<T>> open)
        where T : class => Admit(address, openInAll, open, Caps);

    /// <inheritdoc cref="Admit{T}(IPAddress, int, IEnumerable{OpenSocket{T}})"/>
    public static (bool Admit, T? Replaced) Admit<T>(IPAddress address, int openInAll, IEnumerable<OpenSocket<T>> open, SocketCaps caps)
        where T : class
    {
        var (fromThere, waiting) = (0, 0);
        OpenSocket<T>? oldestWaiting = null, sheddableThere = null;
        var networks = new Dictionary<IPAddress, (int Open, OpenSocket<T>? Sheddable)>();
        foreach (var other in open)
        {
            var there = other.Address.Equals(address);
            fromThere += there ? 1 : 0;
            if (there && !other.HasSpoken)
            {
                waiting++;
                oldestWaiting = First(oldestWaiting, other);
            }

            var (count, sheddable) = networks.GetValueOrDefault(other.Address);
            if (!other.HasSpoken || other.IsIdle)
            {
                sheddable = First(sheddable, other);
                sheddableThere = there ? First(sheddableThere, other) : sheddableThere;
            }

            networks[other.Address] = (count + 1, sheddable);
        }

        return fromThere >= caps.PerNetwork ? Shed(sheddableThere)
            : openInAll >= caps.InAll ? Shed(networks.Values.Where(network => network.Sheddable is not null).DefaultIfEmpty().MaxBy(network => network.Open).Sheddable)
            : waiting >= caps.WaitingPerNetwork ? Shed(oldestWaiting)
            : (true, null);
    }

    private static (bool Admit, T? Replaced) Shed<T>(OpenSocket<T>? socket) where T : class =>
        socket is { } shed ? (true, shed.Socket) : (false, null);

    /// <summary>Which of the two goes first: one that never spoke before one gone idle, and the older before the newer.</summary>
    private static OpenSocket<T> First<T>(OpenSocket<T>? kept, OpenSocket<T> other) where T : class =>
        kept is not { } current || (other.HasSpoken, other.OpenedAt).CompareTo((current.HasSpoken, current.OpenedAt)) < 0 ? other : current;

    /// <summary>
    /// How long since a moment, given as a timestamp of the wall clock and one of the backend's clock: the shorter of the two. A wait
    /// so counts only once it is over on both, so a test whose clock leaps or whose frames crawl loses nobody, while a real client is
    /// measured in real time.
    /// </summary>
    /// <summary>
    /// How long a watcher of <paramref name="deadlines"/> may rest before it looks again, when the nearest wait that it knows of falls
    /// due in <paramref name="nearest"/>: until then, but never longer than the shortest deadline, for a wait that begins while it
    /// rests falls due no sooner than that, and never shorter than the tick it used to look at, a quarter of the shortest deadline
    /// and at most a second. So each socket is let go as late past its deadline as before at the most, and a backend whose players
    /// keep their sockets busy wakes a few times a minute instead of every second.
    /// </summary>
    public static TimeSpan UntilNextLook(FrameDeadlines deadlines, TimeSpan nearest)
    {
        var shortest = new[] { deadlines.Login, deadlines.Frame, deadlines.Idle }.Min();
        var tick = shortest / 4 < TimeSpan.FromSeconds(1) ? shortest / 4 : TimeSpan.FromSeconds(1);
        return nearest < tick ? tick : nearest > shortest ? shortest : nearest;
    }

    public static TimeSpan Elapsed(TimeProvider clock, long wallSince, long clockSince) =>
        TimeProvider.System.GetElapsedTime(wallSince) is var wall && clock.GetElapsedTime(clockSince) is var ticked && wall < ticked ? wall : ticked;
}

/// <summary>How many sockets a port holds in all and from one network, and how many of one network may wait to say anything.</summary>
public readonly record struct SocketCaps(int InAll, int PerNetwork, int WaitingPerNetwork);

/// <summary>
/// An open socket as <see cref="SocketLimits.Admit"/> weighs it: where from, since when, whether it has said anything, and whether
/// it has since gone quiet for longer than its client would take to call the connection lost.
/// </summary>
public readonly record struct OpenSocket<T>(T Socket, IPAddress Address, long OpenedAt, bool HasSpoken, bool IsIdle = false);
