using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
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
    [Bounded(BoundedAttribute.Online)]
    private readonly Dictionary<long, PushConnection> connections = [];

    /// <summary>The network each player's socket comes from, as <see cref="Networks"/> counts it.</summary>
    [Bounded(BoundedAttribute.Online)]
    private readonly Dictionary<long, IPAddress> networks = [];

    /// <summary>Every open socket, also one whose handshake is still under way and one that a newer socket of its player is closing.</summary>
    [Bounded(BoundedAttribute.Online)]
    private readonly ConcurrentDictionary<PushSlot, byte> open = new();
    private readonly Lock admitting = new();
    private long framesHandled;
    private long framesSent;

    /// <summary>With <see cref="FramesSent"/>, lets a test tell when no frame is on its way.</summary>
    public long FramesHandled => Interlocked.Read(ref framesHandled);

    public long FramesSent => Interlocked.Read(ref framesSent);

    public override void MapRoutes(Routes routes)
    {
        routes.Push.MapPost(WebRoutes.Push.Access, (Caller caller) => new JsonObject { [WebRoutes.Push.AccessAnswerKeys.Token] = tokens.Issue(TokenKind.Push, caller.AccountId) });
        routes.Push.MapGet(WebRoutes.PathOf(WebRoutes.Push.Connect), Connect).AllowAnonymous();
    }

    public override void MapPushHandlers(PushHandlers handlers) => handlers.MapNotice("push.ping", _ => { });

    public int ConnectionCount => open.Count;

    public bool IsConnected(long accountId) => Find(accountId) is not null;

    /// <summary>The network that the player's socket comes from; none while he has no socket.</summary>
    public IPAddress? NetworkOf(long accountId)
    {
        lock (gate)
        {
            return networks.GetValueOrDefault(accountId);
        }
    }

    /// <summary>Sends an event to a player; one who is not connected misses it.</summary>
    public void Send(long accountId, string handler, object body) => Send(Find(accountId), PushFrame.Create(handler, body));

    /// <summary>Cuts a player's socket as a failing network would.</summary>
    public void Drop(long accountId) => Find(accountId)?.Abort();

    private async Task Connect(HttpContext context, [FromQuery(Name = WebRoutes.Push.ConnectQueryKeys.Token)] string? token)
    {
        var caller = new Caller(tokens.Redeem(TokenKind.Push, token ?? "") ?? throw ApiException.Unauthorized());
        if (!context.WebSockets.IsWebSocketRequest)
        {
            throw ApiException.BadRequest("A websocket was expected.");
        }

        var slot = Admit(Networks.Of(context));
        PushConnection? connection = null;
        try
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var opened = connection = new PushConnection(socket, options.PushDeadlines, time);
            slot.Fill(opened);
            Attach(caller.AccountId, opened, slot.Address);
            foreach (var listener in listeners)
            {
                listener.OnPushOpened(caller.AccountId);
            }

            await opened.Run(frame => Handle(caller, opened, frame), lifetime.ApplicationStopping);
        }
        finally
        {
            open.TryRemove(slot, out _);
            if (connection is not null)
            {
                Detach(caller.AccountId, connection);
            }
        }
    }

    /// <summary>
    /// Takes a place for a socket from that address, or refuses it. The place is counted from here on, so that handshakes that
    /// come at once each see those admitted before them.
    /// </summary>
    private PushSlot Admit(IPAddress address)
    {
        lock (admitting)
        {
            var (admit, replaced) = SocketLimits.Admit(address, open.Count, open.Keys.Select(other => other.AsOpen));
            // The place it gave up is free from now on, though its socket may take a moment to go.
            if (replaced is not null)
            {
                replaced.Abort();
                open.TryRemove(replaced, out _);
            }

            if (!admit)
            {
                throw ApiException.TooManyRequests("Too many push sockets are open from this address.");
            }

            var slot = new PushSlot(address);
            open[slot] = 0;
            return slot;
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

    private void Attach(long accountId, PushConnection connection, IPAddress network)
    {
        lock (gate)
        {
            connections.GetValueOrDefault(accountId)?.Close(PushConnection.DuplicatedSession);
            connections[accountId] = connection;
            networks[accountId] = network;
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
            networks.Remove(accountId);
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
