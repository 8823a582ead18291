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
    /// The game server's caps, within which a flood of TLS handshakes that say nothing keeps a host under 500 MB; a player's client
    /// sends its request as soon as it connects, and keeps an unused connection a minute at most.
    /// </summary>
    public static WebLimits Default { get; } = new(
        SocketLimits.Caps,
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
    private readonly TimeSpan grace;

    /// <summary>
    /// The connections of each network, kept under <see cref="admitting"/> in the order they came, so that a newcomer is weighed by
    /// looking at the oldest few of a network or two, and never at every connection: a flood's newcomers come by the thousand a second.
    /// </summary>
    [Bounded("the web port's caps, in all and for one network (WebLimits.Caps)")]
    private readonly Dictionary<IPAddress, OneNetwork> networks = [];
    private readonly Lock admitting = new();
    private readonly Timer watching;
    private int count;

    public WebConnections(BackendOptions options)
    {
        limits = options.WebLimits;
        grace = limits.FirstRequest / 4 < MostGrace ? limits.FirstRequest / 4 : MostGrace;
        var tick = limits.FirstRequest / 4 < TimeSpan.FromSeconds(1) ? limits.FirstRequest / 4 : TimeSpan.FromSeconds(1);
        watching = new Timer(_ => CutTheSilent(), null, tick, tick);
    }

    /// <summary>The connections open now, those under way to their first request included.</summary>
    public int Count => Volatile.Read(ref count);

    /// <summary>The web server's own first step for each connection, before its handshake: admits it, or cuts it at once.</summary>
    public async Task Serve(ConnectionContext context, ConnectionDelegate next)
    {
        var network = Networks.Of((context.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None);
        var connection = new WebConnection(context, network, Stopwatch.GetTimestamp(), this);
        WebConnection? replaced;
        bool admit;
        lock (admitting)
        {
            (admit, replaced) = Admit(network);
            if (replaced is not null)
            {
                Remove(replaced);
            }

            if (admit)
            {
                Add(connection);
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

    /// <summary>How long a websocket that has spoken may be silent before its connection counts as one resting between requests.</summary>
    internal TimeSpan Resting => limits.KeepAlive;

    /// <summary>
    /// A request of it has become a websocket that has yet to say what its service waits for first: until it has, the connection is
    /// among its network's silent ones again, from now, and is cut as one that brings no request.
    /// </summary>
    internal void Quieted(WebConnection connection)
    {
        lock (admitting)
        {
            if (connection.Place?.List is not null && connection.SilentPlace?.List is null && networks.TryGetValue(connection.Network, out var network))
            {
                connection.SilentSince = Stopwatch.GetTimestamp();
                connection.SilentPlace = network.Silent.AddLast(connection);
            }
        }
    }

    /// <summary>Its first request has come, or its websocket has said what its service waited for: it is no longer among its network's silent ones.</summary>
    internal void Spoke(WebConnection connection)
    {
        lock (admitting)
        {
            if (connection.SilentPlace?.List is { } silent)
            {
                silent.Remove(connection.SilentPlace);
            }
        }
    }

    /// <summary>
    /// The rule of <see cref="SocketLimits.Admit{T}(IPAddress, int, IEnumerable{OpenSocket{T}}, SocketCaps)"/>, over the oldest of a
    /// network or two: past the network's cap one of its own goes, past the cap of all one of the network that holds the most, past
    /// its waiting ones its oldest silent one.
    /// </summary>
    private (bool Admit, WebConnection? Replaced) Admit(IPAddress network)
    {
        var caps = limits.Caps;
        var there = networks.GetValueOrDefault(network);
        if (there?.All.Count >= caps.PerNetwork)
        {
            return Shed(FirstToGo(there));
        }

        if (count >= caps.InAll)
        {
            var (most, first) = (0, (WebConnection?)null);
            foreach (var crowd in networks.Values)
            {
                if (crowd.All.Count > most && FirstToGo(crowd) is { } candidate)
                {
                    (most, first) = (crowd.All.Count, candidate);
                }
            }

            return Shed(first);
        }

        return there is not null && WaitingPastGrace(there) >= caps.WaitingPerNetwork ? Shed(there.Silent.First!.Value) : (true, null);
    }

    private static (bool Admit, WebConnection? Replaced) Shed(WebConnection? connection) => (connection is not null, connection);

    /// <summary>
    /// The network's connection that goes first: its oldest silent one past the grace, or else its oldest that is not in the middle of
    /// a request (one resting between requests, or one that has just come).
    /// </summary>
    private WebConnection? FirstToGo(OneNetwork network)
    {
        if (network.Silent.First?.Value is { } oldest && Stopwatch.GetElapsedTime(oldest.SilentSince) >= grace)
        {
            return oldest;
        }

        for (var place = network.All.First; place is not null; place = place.Next)
        {
            if (!place.Value.IsBusy)
            {
                return place.Value;
            }
        }

        return null;
    }

    /// <summary>How many of the network's silent connections are past the grace, counted up to the waiting cap.</summary>
    private int WaitingPastGrace(OneNetwork network)
    {
        var waiting = 0;
        for (var place = network.Silent.First; place is not null && waiting < limits.Caps.WaitingPerNetwork; place = place.Next)
        {
            if (Stopwatch.GetElapsedTime(place.Value.SilentSince) < grace)
            {
                break;
            }

            waiting++;
        }

        return waiting;
    }

    private void Add(WebConnection connection)
    {
        if (!networks.TryGetValue(connection.Network, out var network))
        {
            networks[connection.Network] = network = new OneNetwork();
        }

        connection.Place = network.All.AddLast(connection);
        connection.SilentPlace = network.Silent.AddLast(connection);
        count++;
    }

    /// <summary>Takes the connection out, if it is in still.</summary>
    private void Remove(WebConnection connection)
    {
        if (connection.Place?.List is not { } all)
        {
            return;
        }

        all.Remove(connection.Place);
        if (connection.SilentPlace?.List is { } silent)
        {
            silent.Remove(connection.SilentPlace);
        }

        count--;
        if (all.Count == 0)
        {
            networks.Remove(connection.Network);
        }
    }

    private void CutTheSilent()
    {
        List<WebConnection> silent = [];
        lock (admitting)
        {
            foreach (var network in networks.Values)
            {
                for (var place = network.Silent.First; place is not null && Stopwatch.GetElapsedTime(place.Value.SilentSince) > limits.FirstRequest; place = place.Next)
                {
                    silent.Add(place.Value);
                }
            }

            silent.ForEach(Remove);
        }

        silent.ForEach(connection => connection.Cut());
    }

    /// <summary>One network's connections, each list in the order they came: all of them, and those that have not spoken yet.</summary>
    private sealed class OneNetwork
    {
        [Bounded("the web port's cap for one network (WebLimits.Caps)")]
        private readonly LinkedList<WebConnection> all = [];

        [Bounded("the web port's cap for one network (WebLimits.Caps)")]
        private readonly LinkedList<WebConnection> silent = [];

        public LinkedList<WebConnection> All => all;

        public LinkedList<WebConnection> Silent => silent;
    }
}

/// <summary>One connection of the web port, as <see cref="WebConnections"/> weighs it: where from, since when, and what it is doing.</summary>
public sealed class WebConnection(ConnectionContext context, IPAddress network, long openedAt, WebConnections owner)
{
    /// <summary>The websockets that its requests hold: one over HTTP/1.1, as many as its streams over HTTP/2.</summary>
    [Bounded("the streams of one connection (Kestrel's limit of them)")]
    private readonly List<HeldSocket> held = [];
    private int requests;
    private int spoken;

    public IPAddress Network => network;

    public long OpenedAt { get; } = openedAt;

    /// <summary>Where it stands among its network's connections, and among their silent ones; kept by <see cref="WebConnections"/>.</summary>
    internal LinkedListNode<WebConnection>? Place { get; set; }

    internal LinkedListNode<WebConnection>? SilentPlace { get; set; }

    /// <summary>Since when it has been among its network's silent ones: since it opened, or since a websocket of it was accepted.</summary>
    internal long SilentSince { get; set; } = openedAt;

    internal WebConnections Owner => owner;

    /// <summary>
    /// Whether a request of it is under way: one that is not a websocket held, or a held one that has spoken and was last heard within
    /// <see cref="WebConnections.Resting"/>. One held that has yet to speak waits as a connection that brings no request does.
    /// </summary>
    public bool IsBusy
    {
        get
        {
            var underWay = Volatile.Read(ref requests);
            if (underWay == 0)
            {
                return false;
            }

            lock (held)
            {
                return underWay > held.Count(socket => !socket.IsBusy);
            }
        }
    }

    /// <summary>
    /// The request has become a websocket of a service that waits for a word first, a login: until <see cref="HeldSocket.Spoke"/>, the
    /// connection counts as one that has said nothing, and is cut as one that brings no request; dispose it when the socket ends.
    /// </summary>
    public HeldSocket Hold()
    {
        var socket = new HeldSocket(this);
        lock (held)
        {
            held.Add(socket);
        }

        owner.Quieted(this);
        return socket;
    }

    internal void Spoke(HeldSocket socket)
    {
        lock (held)
        {
            if (held.Exists(other => !other.HasSpoken && other != socket))
            {
                return;
            }
        }

        owner.Spoke(this);
    }

    internal void Release(HeldSocket socket)
    {
        lock (held)
        {
            held.Remove(socket);
        }
    }

    public void Begin()
    {
        Interlocked.Increment(ref requests);
        if (Interlocked.Exchange(ref spoken, 1) == 0)
        {
            owner.Spoke(this);
        }
    }

    public void End() => Interlocked.Decrement(ref requests);

    public void Cut() => context.Abort(new ConnectionAbortedException("The web port let the connection go to make room, or for its silence."));
}

/// <summary>
/// A websocket that a request of a <see cref="WebConnection"/> holds, as the voice relay's: silent until it has said what its service
/// waits for first, then busy while it is heard from, and resting once it has been silent for as long as a connection may rest
/// between requests.
/// </summary>
public sealed class HeldSocket(WebConnection connection) : IDisposable
{
    private long lastHeard;
    private volatile bool hasSpoken;

    public bool HasSpoken => hasSpoken;

    public bool IsBusy => hasSpoken && Stopwatch.GetElapsedTime(Volatile.Read(ref lastHeard)) < connection.Owner.Resting;

    /// <summary>The socket said something that its service takes: its login, or any word after it.</summary>
    public void Spoke()
    {
        Volatile.Write(ref lastHeard, Stopwatch.GetTimestamp());
        if (!hasSpoken)
        {
            hasSpoken = true;
            connection.Spoke(this);
        }
    }

    public void Dispose() => connection.Release(this);
}
