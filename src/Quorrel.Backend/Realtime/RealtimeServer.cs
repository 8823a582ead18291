using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using Microsoft.Extensions.Logging;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Realtime;

/// <summary>The game server's TCP port.</summary>
[BackendService]
public sealed class RealtimeServer(
    Zone zone, RealtimeGate gate, IZoneAccounts accounts, IEnumerable<IRealtimeFeature> features, BackendOptions options,
    HostCertificate host, Pace pace, TimeProvider time, ILogger<RealtimeServer> log)
    : IAsyncDisposable
{
    public const int MaxConnections = SocketLimits.MaxConnections;

    /// <summary>
    /// A client logs in at once and, from then on, pings every two seconds; it takes six seconds of silence for a lost connection.
    /// The server waits three times as long before it lets a silent client go, and where a cap is reached a client silent for as long
    /// as its own counts as lost gives its place to a newcomer.
    /// </summary>
    public static readonly FrameDeadlines DefaultDeadlines = new(
        Login: TimeSpan.FromSeconds(10), Frame: TimeSpan.FromSeconds(10), Idle: TimeSpan.FromSeconds(18));

    /// <summary>No request comes near this; only the server sends anything large.</summary>
    public const int MaxRequestSize = 64 * 1024;

    [Bounded(BoundedAttribute.Online)]
    private readonly ConcurrentDictionary<FrameConnection, Entry> connections = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly RealtimeRoutes routes = new();
    private TcpListener? listener;
    private Task accepting = Task.CompletedTask;
    private Task watching = Task.CompletedTask;

    public int Port { get; private set; }

    public int ConnectionCount => connections.Count;

    /// <summary>
    /// Port 0 takes a free one. Throws <see cref="SocketException"/> when the address is in use, having changed nothing, so that it
    /// can be started again at another.
    /// </summary>
    public void Start(IPEndPoint address)
    {
        var started = new TcpListener(address);
        try
        {
            started.Start();
        }
        catch (SocketException)
        {
            started.Dispose();
            throw;
        }

        listener = started;
        Port = ((IPEndPoint)started.LocalEndpoint).Port;
        foreach (var feature in features)
        {
            feature.Register(routes);
        }

        accepting = Task.Run(() => AcceptAllAsync(started));
        watching = Task.Run(WatchDeadlinesAsync);
    }

    /// <summary>The extension commands that some feature answers, once started. Any other is refused as unknown.</summary>
    public IReadOnlyCollection<string> AnsweredCommands => routes.Commands.Keys;

    /// <summary>The server's counts for the connection from that port: what a client needs to tell that nothing is in flight.</summary>
    public FrameCounts? CountsOf(int clientPort)
    {
        foreach (var (connection, entry) in connections)
        {
            if (entry.ClientPort == clientPort && connection.IsOpen)
            {
                return connection.Counts;
            }
        }

        return null;
    }

    public async ValueTask DisposeAsync()
    {
        Interlocked.Exchange(ref listener, null)?.Stop();
        await accepting.ConfigureAwait(false);
        await stopping.CancelAsync().ConfigureAwait(false);
        await watching.ConfigureAwait(false);
        gate.Close();
        foreach (var (connection, entry) in connections)
        {
            connection.Abort();
            await entry.Ended.ConfigureAwait(false);
        }
    }

    private async Task AcceptAllAsync(TcpListener source)
    {
        while (Volatile.Read(ref listener) is not null)
        {
            Socket? socket = null;
            try
            {
                socket = await source.AcceptSocketAsync().ConfigureAwait(false);
                Admit(socket);
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.TooManyOpenSockets)
            {
                // The process may open no more files: the connection waits in the queue while others go, instead of the server
                // asking again at once, over and over.
                await Task.Delay(TimeSpan.FromMilliseconds(100), TimeProvider.System).ConfigureAwait(false);
            }
            catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
            {
                // Either we are stopping, or this one client hung up before it was admitted.
                socket?.Dispose();
            }
        }
    }

    private void Admit(Socket socket)
    {
        var remote = (IPEndPoint)socket.RemoteEndPoint!;
        var address = Networks.Of(remote.Address);
        var quiet = options.GameServerDeadlines.Idle / 3;
        var open = connections.Where(pair => pair.Key.IsOpen).Select(pair => new OpenSocket<FrameConnection>(
            pair.Key, pair.Value.Address, pair.Key.OpenedAt, pair.Key.IsLoggedIn, pair.Key.IsLoggedIn && SilentFor(pair.Key, pair.Value) > quiet));
        var (admit, replaced) = SocketLimits.Admit(address, connections.Count, open);
        replaced?.Abort();
        if (!admit)
        {
            socket.Dispose();
            return;
        }

        var connection = new FrameConnection(socket, MaxRequestSize);
        var ended = new TaskCompletionSource();
        connections[connection] = new Entry(remote.Port, address, ended.Task) { Opened = time.GetTimestamp(), LastFrame = time.GetTimestamp() };
        _ = Task.Run(() => ServeAsync(connection, ended));
    }

    private async Task ServeAsync(FrameConnection connection, TaskCompletionSource ended)
    {
        var peer = new ZonePeer(connection, zone, gate, accounts, routes, pace, log);
        try
        {
            // The handshake counts as the start of the login: a client that stalls in it is let go at the login's deadline.
            if (host.Certificate is { } certificate && !await Secure(connection, certificate).ConfigureAwait(false))
            {
                return;
            }

            if (await connection.RunAsync(frame => gate.Run(() => Handle(connection, peer, frame))).ConfigureAwait(false) is { } damage)
            {
                log.LogInformation("Dropped a game-server connection: {Reason}", damage.Message);
            }
        }
        finally
        {
            gate.Run(peer.LogOut);
            connections.TryRemove(connection, out _);
            ended.SetResult();
        }
    }

    private async Task<bool> Secure(FrameConnection connection, System.Security.Cryptography.X509Certificates.X509Certificate2 certificate)
    {
        try
        {
            await connection.SecureAsServerAsync(certificate, stopping.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception error) when (error is AuthenticationException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            log.LogInformation("Dropped a game-server connection: its TLS handshake failed ({Reason})", error.Message);
            connection.Abort();
            return false;
        }
    }

    private void Handle(FrameConnection connection, ZonePeer peer, Frame frame)
    {
        if (connections.TryGetValue(connection, out var entry))
        {
            entry.LastFrame = time.GetTimestamp();
        }

        peer.Handle(frame);
        if (peer.IsLoggedIn)
        {
            connection.MarkLoggedIn();
        }
    }

    /// <summary>
    /// Lets go of each client that keeps the server waiting past a deadline, counted as <see cref="SocketLimits.Elapsed"/> does, and
    /// rests until the nearest of them falls due, as <see cref="SocketLimits.UntilNextLook"/> says.
    /// </summary>
    private async Task WatchDeadlinesAsync()
    {
        var deadlines = options.GameServerDeadlines;
        try
        {
            // The first look comes one tick in, as the ticks did: the code that takes up the wait again is compiled then, while the
            // game starts, and not in a lobby at rest.
            var nearest = TimeSpan.Zero;
            while (true)
            {
                await Task.Delay(SocketLimits.UntilNextLook(deadlines, nearest), TimeProvider.System, stopping.Token).ConfigureAwait(false);
                nearest = TimeSpan.MaxValue;
                foreach (var (connection, entry) in connections)
                {
                    if (Overdue(connection, entry, deadlines, out var left) is { } reason && connection.IsOpen)
                    {
                        log.LogInformation("Dropped a game-server connection: {Reason}", reason);
                        connection.Abort();
                    }
                    else if (left < nearest)
                    {
                        nearest = left;
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
    }

    /// <summary>Why the client is past a deadline, if it is; and how long until the nearest deadline that holds for it falls due.</summary>
    private string? Overdue(FrameConnection connection, Entry entry, FrameDeadlines deadlines, out TimeSpan left)
    {
        TimeSpan Both(long wallSince, long clockSince) => SocketLimits.Elapsed(time, wallSince, clockSince);

        left = TimeSpan.MaxValue;
        if (connection.FrameStartedAt is var started and not 0)
        {
            left = deadlines.Frame - Both(started, entry.LastFrame);
            if (left < TimeSpan.Zero)
            {
                return "the client left a frame unfinished";
            }
        }

        if (!connection.IsLoggedIn && deadlines.Login - Both(connection.OpenedAt, entry.Opened) is var loginLeft)
        {
            left = loginLeft < left ? loginLeft : left;
            if (loginLeft < TimeSpan.Zero)
            {
                return "the client did not log in in time";
            }
        }

        // A logged-in client pings; one that says nothing for this long is gone, or holds a place it does not use.
        var idleLeft = deadlines.Idle - SilentFor(connection, entry);
        left = idleLeft < left ? idleLeft : left;
        return idleLeft < TimeSpan.Zero ? "the client went silent" : null;
    }

    private TimeSpan SilentFor(FrameConnection connection, Entry entry) =>
        SocketLimits.Elapsed(time, Math.Max(connection.LastFrameAt, connection.OpenedAt), entry.LastFrame);

    private sealed class Entry(int clientPort, IPAddress address, Task ended)
    {
        public int ClientPort { get; } = clientPort;

        public IPAddress Address { get; } = address;

        public Task Ended { get; } = ended;

        /// <summary>When it was opened and when its last frame came, as timestamps of the backend's clock.</summary>
        public long Opened { get; init; }

        public long LastFrame { get; set; }
    }
}
