using System.Collections;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using Quorrel.GameServer.Protocol;

namespace Quorrel.GameServer;

/// <summary>
/// The client's end of a game-server connection. The socket works in the background, but state changes and events happen only inside
/// <see cref="ProcessEvents"/>, so its user needs no locks.
/// </summary>
public sealed partial class GameServerClient(TimeProvider time)
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private readonly ConcurrentQueue<(DateTimeOffset Due, Action Deliver)> inbox = new();
    private readonly Lock inboxOrder = new();
    private DateTimeOffset lastDue;
    private readonly Dictionary<string, Action<ServerEvent>> listeners = [];
    private readonly Dictionary<ClientLogLevel, Action<ServerEvent>> logListeners = [];
    private Link? link;

    public string Version => "1.0.0";

    public bool Debug { get; set; }

    public bool IsConnected { get; private set; }

    public bool IsConnecting => link is not null && !IsConnected;

    public ConnectionConfig? Config { get; private set; }

    public string? CurrentIp => Config?.Host;

    public int CurrentPort => Config?.Port ?? -1;

    public string? CurrentZone { get; private set; }

    public string ConnectionMode => "Socket";

    public LagMonitor? LagMonitor { get; private set; }

    /// <summary>
    /// How long what the network brings waits before the pump hands it on, asked afresh for each arrival; null for no wait. A tool sets
    /// it to play a slow network. Arrivals keep their order, so a long wait holds back those behind it.
    /// </summary>
    public Func<TimeSpan>? ArrivalDelay { get; set; }

    /// <summary>Whether <see cref="ProcessEvents"/> has something to deliver.</summary>
    public bool HasPendingEvents => !inbox.IsEmpty;

    /// <summary>When the first of what waits for <see cref="ProcessEvents"/> may be delivered; null when nothing waits.</summary>
    public DateTimeOffset? NextDue => inbox.TryPeek(out var next) ? next.Due : null;

    /// <summary>When <see cref="ProcessEvents"/> sends the lag monitor's next ping, by the wall clock; null when it sends none.</summary>
    public DateTimeOffset? NextPing => IsConnected ? LagMonitor?.NextPing : null;

    /// <summary>
    /// Raised on the network's thread when something arrives for <see cref="ProcessEvents"/>, for a user whose loop rests while
    /// nothing happens; not for a pong, which changes nothing that such a loop would wake for.
    /// </summary>
    public event Action? Arrived;

    public void AddEventListener(string eventType, Action<ServerEvent> listener) =>
        listeners[eventType] = listeners.GetValueOrDefault(eventType) + listener;

    /// <summary>Hears the library's messages of exactly that level, each with the parameter "message".</summary>
    public void AddLogListener(ClientLogLevel level, Action<ServerEvent> listener) =>
        logListeners[level] = logListeners.GetValueOrDefault(level) + listener;

    public void RemoveAllEventListeners()
    {
        listeners.Clear();
        logListeners.Clear();
    }

    public void Connect(ConnectionConfig config)
    {
        ArgumentException.ThrowIfNullOrEmpty(config.Host);
        var address = new DnsEndPoint(config.Host, config.Port);
        if (link is not null)
        {
            Log(ClientLogLevel.Warning, "Already connected or connecting.");
            return;
        }

        Config = config;
        var started = link = new Link();
        _ = Task.Run(() => RunAsync(started, address, config));
    }

    /// <summary>Closes after what was sent has gone out. The next pump raises the loss, or the failure of an unfinished attempt.</summary>
    public void Disconnect()
    {
        if (link is not { } closing)
        {
            return;
        }

        closing.Stop();
        var wasConnected = IsConnected;
        Detach();
        Enqueue(wasConnected ? () => OnLost("manual") : () => OnConnectFailed("The attempt was abandoned."), TimeSpan.Zero);
    }

    /// <summary>Drops the socket at once, as a failing network would.</summary>
    public void DestroySocket()
    {
        link?.Connection?.Abort();
        link?.Stop();
    }

    public void Send(IGameServerRequest request)
    {
        if (!IsConnected)
        {
            Log(ClientLogLevel.Warning, $"Not connected: {request} was not sent.");
            return;
        }

        var frame = request.ToFrame();
        if (frame.Type == FrameType.Login)
        {
            CurrentZone = frame.Body.GetString(FrameKeys.Zone);
        }

        link!.Connection!.Send(frame);
    }

    public void EnableLagMonitor(bool enabled, int intervalSeconds = 4, int sampleCount = 10)
    {
        LagMonitor?.Stop();
        if (enabled)
        {
            LagMonitor = new LagMonitor(time, TimeSpan.FromSeconds(intervalSeconds), sampleCount);
        }
    }

    /// <summary>The event pump: applies what has arrived and raises its events on the calling thread.</summary>
    public void ProcessEvents()
    {
        // Only what is here now, so that a listener never receives the answer to its own request within this call.
        var now = time.GetUtcNow();
        for (var left = inbox.Count; left > 0 && inbox.TryPeek(out var next) && next.Due <= now && inbox.TryDequeue(out next); left--)
        {
            next.Deliver();
        }

        if (IsConnected && LagMonitor is { } monitor && monitor.TryStartPing(out var sentAt))
        {
            link!.Connection!.SendPing(sentAt);
        }
    }

    /// <summary>
    /// Whether nothing is in flight: the server has handled all that was sent, and all that it sent waits for the pump. A test lets its
    /// fake time pass only then. <paramref name="serverCounts"/> gives the server's counts for a client port, or null when it has none.
    /// </summary>
    public bool IsSettled(Func<int, FrameCounts?> serverCounts)
    {
        if (link is not { HasEnded: false } current)
        {
            return true;
        }

        return current.Connection is { IsOpen: true } connection
            && serverCounts(current.LocalPort) is { } server
            && connection.Counts.Mirrors(server);
    }

    private async Task RunAsync(Link current, DnsEndPoint address, ConnectionConfig config)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        FrameConnection connection;
        try
        {
            using var timeout = new CancellationTokenSource(ConnectTimeout, time);
            using var attempt = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, current.Stopping);
            await socket.ConnectAsync(address, attempt.Token).ConfigureAwait(false);
            current.LocalPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
            connection = new FrameConnection(socket);
            if (config.UseTls)
            {
                await connection.SecureAsClientAsync(address.Host, config.CertificateCheck, attempt.Token).ConfigureAwait(false);
            }
        }
        catch (Exception error) when (error is SocketException or IOException or OperationCanceledException or AuthenticationException)
        {
            End(current, () => OnConnectFailed(error.Message));
            return;
        }

        Post(current, () => OnConnected(current, connection));
        current.Connection = connection;
        using var stopping = current.Stopping.Register(connection.Close);
        var damage = await connection.RunAsync(frame =>
        {
            // A frame that a poor network holds back reaches the game that much later, and so does the pong that the lag monitor times.
            var wait = ArrivalDelay?.Invoke() ?? TimeSpan.Zero;
            var arrivedAt = time.GetTimestamp() + (long)(wait.TotalSeconds * time.TimestampFrequency);

            // A pong changes nothing on the screen and keeps its arrival time, so it waits for the next frame instead of waking one.
            Post(current, () => Receive(frame, arrivedAt), wait, wakes: frame.Type != FrameType.Ping);
        }).ConfigureAwait(false);

        if (damage is not null)
        {
            Post(current, () => Raise(ServerEventType.SocketError, new() { [ServerEventKeys.ErrorMessage] = damage.Message }));
        }

        End(current, () => OnLost("unknown"));
    }

    /// <summary>What a link reports after <see cref="Disconnect"/> has let go of it is dropped.</summary>
    private void Post(Link source, Action action, TimeSpan? wait = null, bool wakes = true) => Enqueue(
        () =>
        {
            if (link == source)
            {
                action();
            }
        },
        wait ?? ArrivalDelay?.Invoke() ?? TimeSpan.Zero,
        wakes);

    private void Enqueue(Action deliver, TimeSpan wait, bool wakes = true)
    {
        lock (inboxOrder)
        {
            var due = time.GetUtcNow() + wait;
            lastDue = due > lastDue ? due : lastDue;
            inbox.Enqueue((lastDue, deliver));
        }

        if (wakes)
        {
            Arrived?.Invoke();
        }
    }

    private void End(Link ended, Action report)
    {
        Post(ended, () =>
        {
            Detach();
            report();
        });
        ended.HasEnded = true;
    }

    private void Detach()
    {
        link = null;
        IsConnected = false;
        ForgetLogin();
    }

    private void OnConnected(Link current, FrameConnection connection)
    {
        current.Connection = connection;
        IsConnected = true;
        Raise(ServerEventType.Connection, new() { [ServerEventKeys.Success] = true });
    }

    private void OnConnectFailed(string reason) =>
        Raise(ServerEventType.Connection, new() { [ServerEventKeys.Success] = false, [ServerEventKeys.ErrorMessage] = reason });

    private void OnLost(string reason) => Raise(ServerEventType.ConnectionLost, new() { [ServerEventKeys.Reason] = reason });

    private void Raise(string eventType, Hashtable? parameters = null) => Raise(new ServerEvent(eventType, parameters));

    private void Raise(ServerEvent happened) => listeners.GetValueOrDefault(happened.Type)?.Invoke(happened);

    private void Log(ClientLogLevel level, string message)
    {
        if (logListeners.TryGetValue(level, out var listener))
        {
            Enqueue(() => listener(new ServerEvent(level.ToString(), new() { [ServerEventKeys.Message] = message })), TimeSpan.Zero);
        }
    }

    /// <summary>One attempt to connect and the connection that comes of it, shared with the socket's thread.</summary>
    private sealed class Link
    {
        private readonly CancellationTokenSource stop = new();

        public volatile FrameConnection? Connection;
        public volatile bool HasEnded;
        public volatile int LocalPort;

        public CancellationToken Stopping => stop.Token;

        public void Stop() => stop.Cancel();
    }
}
