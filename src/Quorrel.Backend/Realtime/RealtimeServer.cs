using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Realtime;

/// <summary>The game server's TCP port.</summary>
[BackendService]
public sealed class RealtimeServer(
    Zone zone, RealtimeGate gate, IZoneAccounts accounts, IEnumerable<IRealtimeFeature> features, ILogger<RealtimeServer> log)
    : IAsyncDisposable
{
    public const int MaxConnections = 2000;

    /// <summary>No request comes near this; only the server sends anything large.</summary>
    public const int MaxRequestSize = 64 * 1024;

    private readonly ConcurrentDictionary<FrameConnection, (int ClientPort, Task Ended)> connections = new();
    private readonly RealtimeRoutes routes = new();
    private TcpListener? listener;
    private Task accepting = Task.CompletedTask;

    public int Port { get; private set; }

    public int ConnectionCount => connections.Count;

    /// <summary>Port 0 takes a free one. Throws <see cref="SocketException"/> when the address is in use.</summary>
    public void Start(IPEndPoint address)
    {
        foreach (var feature in features)
        {
            feature.Register(routes);
        }

        var started = listener = new TcpListener(address);
        started.Start();
        Port = ((IPEndPoint)started.LocalEndpoint).Port;
        accepting = Task.Run(() => AcceptAllAsync(started));
    }

    /// <summary>The extension commands that some feature answers, once started. Any other is refused as unknown.</summary>
    public IReadOnlyCollection<string> AnsweredCommands => routes.Commands.Keys;

    /// <summary>The server's counts for the connection from that port: what a client needs to tell that nothing is in flight.</summary>
    public FrameCounts? CountsOf(int clientPort)
    {
        foreach (var (connection, (port, _)) in connections)
        {
            if (port == clientPort && connection.IsOpen)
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
        gate.Close();
        foreach (var (connection, (_, ended)) in connections)
        {
            connection.Abort();
            await ended.ConfigureAwait(false);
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
            catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
            {
                // Either we are stopping, or this one client hung up before it was admitted.
                socket?.Dispose();
            }
        }
    }

    private void Admit(Socket socket)
    {
        if (connections.Count >= MaxConnections)
        {
            socket.Dispose();
            return;
        }

        var clientPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
        var connection = new FrameConnection(socket, MaxRequestSize);
        var ended = new TaskCompletionSource();
        connections[connection] = (clientPort, ended.Task);
        _ = Task.Run(() => ServeAsync(connection, ended));
    }

    private async Task ServeAsync(FrameConnection connection, TaskCompletionSource ended)
    {
        var peer = new ZonePeer(connection, zone, gate, accounts, routes, log);
        try
        {
            if (await connection.RunAsync(frame => gate.Run(() => peer.Handle(frame))).ConfigureAwait(false) is { } damage)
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
}
