using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// What the web port allows: how many connections in all and from one network (as <see cref="Networks"/> counts it), how many of
/// one network may wait for their first request, how long a connection may take to bring it, its TLS handshake included, and how
/// long one may rest between requests.
/// </summary>
public sealed record WebLimits(SocketCaps Caps, TimeSpan FirstRequest, TimeSpan KeepAlive)
{
    /// <summary>
    /// Twice the game server's caps, for every player's push socket rides on the web port beside his calls; a player's client sends
    /// its request as soon as it connects, and keeps an unused connection a minute at most.
    /// </summary>
    public static WebLimits Default { get; } = new(
        new SocketCaps(2 * SocketLimits.MaxConnections, SocketLimits.MaxConnections, SocketLimits.MaxWaitingPerAddress),
        FirstRequest: TimeSpan.FromSeconds(10), KeepAlive: TimeSpan.FromMinutes(1));
}

/// <summary>
/// The web port's open connections, admitted as the game server's are (<see cref="SocketLimits.Admit{T}(IPAddress, int, IEnumerable{OpenSocket{T}}, SocketCaps)"/>):
/// where a cap is reached, a newcomer takes the place of a connection that has not brought a request yet, the oldest first, or else
/// of one resting between requests, so that a flood of idle connections never keeps a player out. One that brings no request
/// within <see cref="WebLimits.FirstRequest"/> of connecting, whether it never began its handshake, stalled in it or said nothing
/// after it, is cut.
/// </summary>
[BackendService]
public sealed class WebConnections : IDisposable
{
    /// <summary>
    /// A connection just made has not had the time to bring its request, the less so on a busy machine where many come at once: until
    /// then it counts as none of its network's waiting ones, and where a cap is reached it goes as one resting between requests would,
    /// after every connection that has been silent for longer.
    /// </summary>
    private static readonly TimeSpan MostGrace = TimeSpan.FromSeconds(1);

    private readonly WebLimits limits;

    /// <summary>Every connection admitted and not yet gone, each at its <see cref="WebConnection.Place"/>; kept under <see cref="admitting"/>.</summary>
    [Bounded("the web port's caps, in all and for one network (WebLimits.Caps)")]
    private readonly List<WebConnection> open = [];
    private readonly Lock admitting = new();
    private readonly Timer watching;

    public WebConnections(BackendOptions options)
    {
        limits = options.WebLimits;
        var tick = limits.FirstRequest / 4 < TimeSpan.FromSeconds(1) ? limits.FirstRequest / 4 : TimeSpan.FromSeconds(1);
        watching = new Timer(_ => CutTheSilent(), null, tick, tick);
    }

    /// <summary>The connections open now, those under way to their first request included.</summary>
    public int Count
    {
        get
        {
            lock (admitting)
            {
                return open.Count;
            }
        }
    }

    /// <summary>The web server's own first step for each connection, before its handshake: admits it, or cuts it at once.</summary>
    public async Task Serve(ConnectionContext context, ConnectionDelegate next)
    {
        var network = Networks.Of((context.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None);
        var connection = new WebConnection(context, network, Stopwatch.GetTimestamp());
        WebConnection? replaced;
        bool admit;
        lock (admitting)
        {
            var grace = limits.FirstRequest / 4 < MostGrace ? limits.FirstRequest / 4 : MostGrace;
            (admit, replaced) = SocketLimits.Admit(network, open.Count, open.Select(other => other.AsOpen(grace)), limits.Caps);
            if (replaced is not null)
            {
                Remove(replaced);
            }

            if (admit)
            {
                connection.Place = open.Count;
                open.Add(connection);
            }
        }

        replaced?.Cut();
        if (!admit)
        {
            connection.Cut();
            return;
        }

        context.Features.Set(connection);
        try
        {
            await next(context);
        }
        finally
        {
            lock (admitting)
            {
                Remove(connection);
            }
        }
    }

    /// <summary>Stands before every request: marks its connection as one that has spoken, and as busy until it is answered.</summary>
    public async Task Track(HttpContext context, RequestDelegate next)
    {
        var connection = context.Features.Get<WebConnection>();
        connection?.Begin();
        try
        {
            await next(context);
        }
        finally
        {
            connection?.End();
        }
    }

    public void Dispose() => watching.Dispose();

    private void CutTheSilent()
    {
        List<WebConnection> silent;
        lock (admitting)
        {
            silent = [.. open.Where(connection => !connection.HasSpoken && Stopwatch.GetElapsedTime(connection.OpenedAt) > limits.FirstRequest)];
            silent.ForEach(Remove);
        }

        silent.ForEach(connection => connection.Cut());
    }

    /// <summary>Takes the connection out of the list, if it is there still, putting the last one in its place.</summary>
    private void Remove(WebConnection connection)
    {
        if (connection.Place is not (>= 0 and var place) || place >= open.Count || open[place] != connection)
        {
            return;
        }

        var last = open[^1];
        open[place] = last;
        last.Place = place;
        open.RemoveAt(open.Count - 1);
        connection.Place = -1;
    }
}

/// <summary>One connection of the web port, as <see cref="WebConnections"/> weighs it: where from, since when, and what it is doing.</summary>
public sealed class WebConnection(ConnectionContext context, IPAddress network, long openedAt)
{
    private int requests;
    private int spoken;

    /// <summary>Where it stands in the list of open connections, or -1 once it is out.</summary>
    public int Place { get; set; } = -1;

    public IPAddress Network => network;

    public long OpenedAt => openedAt;

    /// <summary>Whether a request of it has come.</summary>
    public bool HasSpoken => Volatile.Read(ref spoken) != 0;

    /// <summary>Whether it rests between requests.</summary>
    public bool IsIdle => HasSpoken && Volatile.Read(ref requests) == 0;

    /// <summary>How <see cref="SocketLimits"/> weighs it: one silent for less than the grace as one resting between requests.</summary>
    public OpenSocket<WebConnection> AsOpen(TimeSpan grace) =>
        !HasSpoken && Stopwatch.GetElapsedTime(openedAt) < grace
            ? new(this, network, openedAt, HasSpoken: true, IsIdle: true)
            : new(this, network, openedAt, HasSpoken, IsIdle);

    public void Begin()
    {
        Interlocked.Increment(ref requests);
        Volatile.Write(ref spoken, 1);
    }

    public void End() => Interlocked.Decrement(ref requests);

    public void Cut() => context.Abort(new ConnectionAbortedException("The web port let the connection go to make room, or for its silence."));
}
