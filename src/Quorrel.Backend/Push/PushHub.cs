using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.Hosting;
using Quorrel.Backend.Account;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Push;

/// <summary>Told when a player's push socket opens, and when he is left without one.</summary>
public interface IPushListener
{
    void OnPushOpened(long accountId)
    {
    }

    void OnPushClosed(long accountId);
}

/// <summary>The push service: one websocket per player, opened with a token that works once.</summary>
public sealed class PushHub(
    Tokens tokens, PushHandlers handlers, All<IPushListener> listeners, IHostApplicationLifetime lifetime, BackendOptions options,
    TimeProvider time)
    : BackendFeature
{
    /// <summary>
    /// A client pings every ten seconds, the first time ten seconds after it connected; the service waits twice as long for the first
    /// and three times as long for any after it before it lets a silent client go.
    /// </summary>
    public static readonly FrameDeadlines DefaultDeadlines = new(
        Login: TimeSpan.FromSeconds(20), Frame: TimeSpan.FromSeconds(10), Idle: TimeSpan.FromSeconds(30));

    private readonly Lock gate = new();
    private readonly Dictionary<long, PushConnection> connections = [];

    /// <summary>Every open socket, also one that a newer socket of its player is closing.</summary>
    private readonly ConcurrentDictionary<PushConnection, byte> open = new();
    private long framesHandled;
    private long framesSent;

    /// <summary>With <see cref="FramesSent"/>, lets a test tell when no frame is on its way.</summary>
    public long FramesHandled => Interlocked.Read(ref framesHandled);

    public long FramesSent => Interlocked.Read(ref framesSent);

    public override void MapRoutes(Routes routes)
    {
        routes.Push.MapPost(WebRoutes.Push.Access, (Caller caller) => new { token = tokens.Issue(TokenKind.Push, caller.AccountId) });
        routes.Push.MapGet(WebRoutes.Push.Connect, Connect).AllowAnonymous();
    }

    public override void MapPushHandlers(PushHandlers handlers) => handlers.MapNotice("push.ping", _ => { });

    public int ConnectionCount => open.Count;

    public bool IsConnected(long accountId) => Find(accountId) is not null;

    /// <summary>Sends an event to a player; one who is not connected misses it.</summary>
    public void Send(long accountId, string handler, object body) => Send(Find(accountId), PushFrame.Create(handler, body));

    /// <summary>Cuts a player's socket as a failing network would.</summary>
    public void Drop(long accountId) => Find(accountId)?.Abort();

    private async Task Connect(HttpContext context, string? token)
    {
        var caller = new Caller(tokens.Redeem(TokenKind.Push, token ?? "") ?? throw ApiException.Unauthorized());
        if (!context.WebSockets.IsWebSocketRequest)
        {
            throw ApiException.BadRequest("A websocket was expected.");
        }

        var address = SocketLimits.AddressOf(context.Connection.RemoteIpAddress ?? IPAddress.None);
        var (admit, replaced) = SocketLimits.Admit(address, open.Count,
            open.Keys.Select(other => new OpenSocket<PushConnection>(other, other.Address, other.OpenedAt, other.HasSpoken)));
        replaced?.Abort();
        if (!admit)
        {
            throw ApiException.TooManyRequests("Too many push sockets are open from this address.");
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new PushConnection(socket, address, options.PushDeadlines, time);
        open[connection] = 0;
        Attach(caller.AccountId, connection);
        try
        {
            foreach (var listener in listeners)
            {
                listener.OnPushOpened(caller.AccountId);
            }

            await connection.Run(frame => Handle(caller, connection, frame), lifetime.ApplicationStopping);
        }
        finally
        {
            open.TryRemove(connection, out _);
            Detach(caller.AccountId, connection);
        }
    }

    private void Handle(Caller caller, PushConnection connection, PushFrame frame)
    {
        if (handlers.Handle(caller, frame) is { } reply)
        {
            Send(connection, reply);
        }

        Interlocked.Increment(ref framesHandled);
    }

    private void Send(PushConnection? connection, PushFrame frame)
    {
        if (connection?.Send(frame) == true)
        {
            Interlocked.Increment(ref framesSent);
        }
    }

    private PushConnection? Find(long accountId)
    {
        lock (gate)
        {
            return connections.GetValueOrDefault(accountId);
        }
    }

    private void Attach(long accountId, PushConnection connection)
    {
        lock (gate)
        {
            connections.GetValueOrDefault(accountId)?.Close(PushConnection.DuplicatedSession);
            connections[accountId] = connection;
        }
    }

    private void Detach(long accountId, PushConnection connection)
    {
        lock (gate)
        {
            if (connections.GetValueOrDefault(accountId) != connection)
            {
                return;
            }

            connections.Remove(accountId);
        }

        if (lifetime.ApplicationStopping.IsCancellationRequested)
        {
            return;
        }

        foreach (var listener in listeners)
        {
            listener.OnPushClosed(accountId);
        }
    }
}
