/*
 * Runs the push connection as a small state machine. Connect and Disconnect hand their work to a
 * queue, keyed by the connection state each one needs; an attempt then asks for a token, opens a
 * new socket with it and leaves the rest to the socket's events. A refused token and a closed
 * socket end in the same failure path, which either gives up or enqueues another attempt after a
 * delay. The retry count links these steps, and the events handler hears of the opening, the loss
 * and the final end.
 */
using ConnectionSettings = Quorrel.Net.Push.ConnectionSettings;
using HttpBackoff = Korvane.SDK.Http.Backoff;

namespace Quorrel.Net;

public enum ConnectionStateType
{
    Connected,
    Connecting,
    Disconnecting,
    Disconnected,
}

internal interface IWebSocketEventsHandler
{
    void OnConnect();

    void OnMessageReceived(byte[] bytes);

    void OnReConnect(DisconnectReason reason);

    void OnDisconnect(DisconnectReason reason);
}

/// <summary>The push client's connection: opens the socket, keeps it alive and gets it back when it is lost.</summary>
internal sealed class WebSocketState(IWebSocketEventsHandler eventsHandler, RequestToken requestToken, KeepConnectionAlive keepConnectionAlive)
{
    private readonly HttpBackoff backoff =
        new(PushConstants.BACKOFF_MIN_MS, PushConstants.BACKOFF_MAX_MS, PushConstants.BACKOFF_FACTOR, jitter: true);

    private readonly QueueScheduler<ConnectionStateType> connectionQueue =
        new(ConnectionStateType.Disconnected, ConnectionStateType.Connected, ConnectionStateType.Disconnected);

    /// <summary>Attempts since the last <see cref="Connect"/> or the last open.</summary>
    private int connectionRetries;

    public ConnectionSettings? ConnectionSettings { get; private set; }

    public WebSocketLink? Websocket { get; private set; }

    public bool IsDestroying { get; private set; }

    public ConnectionStateType State
    {
        get => connectionQueue.State;
        private set => connectionQueue.State = value;
    }

    public void Connect(ConnectionSettings settings) => connectionQueue.Enqueue(ConnectionStateType.Disconnected, () =>
    {
        ConnectionSettings = settings;
        connectionRetries = 0;
        Attempt();
    });

    public void Disconnect() => connectionQueue.Enqueue(ConnectionStateType.Connected, () =>
    {
        // Only the socket's Closed event moves the state on to Disconnected, by way of
        // OnConnectionFailed.
        State = ConnectionStateType.Disconnecting;
        Websocket?.Close();
        Websocket = null;
    });

    public void Destroy()
    {
        IsDestroying = true;
        Disconnect();
        keepConnectionAlive.Stop();
    }

    private void Attempt()
    {
        // Stops an attempt that was still queued or waiting out its delay when Destroy ran; the
        // flag is never cleared.
        if (IsDestroying)
        {
            return;
        }

        State = ConnectionStateType.Connecting;
        connectionRetries++;
        requestToken.Send(Open, OnConnectionFailed);
    }

    private void Open(string? token)
    {
        var socket = Websocket = new WebSocketLink(ConnectionSettings!.GetWebSocketEndpoint() + WebRoutes.Push.Connect + token);
        // The handlers are attached before Connect, so that no event of the socket can come ahead
        // of them.
        socket.Opened += OnOpened;
        socket.Failed += error => ZrPushLogger.ZrPush.Error("Websocket error: '{0}'", error);
        socket.Closed += OnClosed;
        socket.MessageReceived += eventsHandler.OnMessageReceived;
        socket.Connect();
    }

    private void OnOpened()
    {
        connectionRetries = 0;
        keepConnectionAlive.Start(ConnectionSettings!.KeepAliveSeconds);
        eventsHandler.OnConnect();
        // Set last, so that sends waiting for Connected go out only after the OnConnect listeners
        // have run.
        State = ConnectionStateType.Connected;
    }

    private void OnClosed(int code)
    {
        keepConnectionAlive.Stop();
        OnConnectionFailed(new DisconnectReason(WebSocketLink.NameOf(code), code));
    }

    /// <summary>
    /// With a MaxRetry of 10, the failures of attempts 1 to 10 each schedule another one, and that
    /// of attempt 11 reports TooManyRetries. A code in NotRetryCodes ends the connection at once,
    /// whatever the count.
    /// </summary>
    private void OnConnectionFailed(DisconnectReason reason)
    {
        State = ConnectionStateType.Disconnected;
        if (PushConstants.NotRetryCodes.Contains(reason.Code))
        {
            eventsHandler.OnDisconnect(reason);
        }
        else if (connectionRetries <= ConnectionSettings!.MaxRetry)
        {
            Reconnect(reason).Forget();
        }
        else
        {
            eventsHandler.OnDisconnect(DisconnectReason.TooManyRetries);
        }
    }

    private async FrameTask Reconnect(DisconnectReason reason)
    {
        // Zero means that an open socket was lost, since Attempt has already raised the count for
        // one that never opened. Listeners thus hear of the loss once, not of each retry.
        if (connectionRetries == 0)
        {
            eventsHandler.OnReConnect(reason);
        }

        // Counts 0 and 1 both pass step 0 to the backoff, and 2 passes step 1.
        await FrameTask.DelayMilliseconds(backoff.Duration(Math.Max(0, connectionRetries - 1)));
        connectionQueue.Enqueue(ConnectionStateType.Disconnected, Attempt);
    }
}
