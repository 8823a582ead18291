using System.Text;
using Quorrel.Net.Push;
using ConnectionSettings = Quorrel.Net.Push.ConnectionSettings;

namespace Quorrel.Net;

/// <summary>Carries requests and events over the websocket to the push service. Its waits run on scaled game time.</summary>
public sealed class ZrPushClient : IZrPushClient, IWebSocketEventsHandler
{
    private readonly SerializersRepository serializersRepository = new();
    private readonly PendingRequestRepository pendingRequestRepository = new();
    private readonly ResponseMapper responseMapper;
    private readonly WebSocketState webSocketState;

    /// <summary>
    /// The keep-alive's frame as <see cref="SendAndForget(string)"/> writes it, with the id that each ping writes anew in place: a lobby
    /// at rest pings without allocating.
    /// </summary>
    private readonly byte[] pingFrame;
    private readonly int pingIdAt;

    public ZrPushClient(IRestClient restClient)
    {
        responseMapper = new ResponseMapper(serializersRepository);
        webSocketState = new WebSocketState(this, new RequestToken(restClient), new KeepConnectionAlive(this));
        var placeholder = Guid.Empty.ToString();
        var frame = RequestMapper.MapToRawMessage(
            new RequestMessage(new RequestMessageMeta(KeepConnectionAlive.Handler, PushConstants.CONTENT_TYPE_JSON, placeholder), ""));
        pingFrame = Encoding.UTF8.GetBytes(frame);
        pingIdAt = Encoding.UTF8.GetByteCount(frame.AsSpan(0, frame.IndexOf(placeholder, StringComparison.Ordinal)));
    }

    public ZrPushUpdates ZrPushUpdates { get; } = new();

    public ConnectionSettings? ConnectionSettings => webSocketState.ConnectionSettings;

    public ConnectionStateType State => webSocketState.State;

    /// <summary>An open socket is kept, with its settings.</summary>
    public void Connect(ConnectionSettings settings) => webSocketState.Connect(settings);

    /// <summary>Listeners hear the socket's own close code, whatever the reason given here.</summary>
    public void Disconnect(DisconnectReason reason) => webSocketState.Disconnect();

    public FrameTask<RequestMessage> SendAndForget(string handler) => SendAndForget<object?>(handler, null, PushConstants.CONTENT_TYPE_JSON);

    public async FrameTask<RequestMessage> SendAndForget<T>(string handler, T body, string contentType)
    {
        var request = RequestMapper.BuildRequest(serializersRepository.Get(contentType), handler, body);
        await SendInternal(request);
        return request;
    }

    public async FrameTask<ResponseMessage> SendAndWait<T>(string handler, T body, string contentType, int timeout)
    {
        var pending = pendingRequestRepository.Add(RequestMapper.BuildRequest(serializersRepository.Get(contentType), handler, body));
        try
        {
            await SendInternal(pending.RequestMessage);
            await WaitAtMost(timeout, () => pending.ResponseMessage is not null || pendingRequestRepository.IsDestroying);
            return pendingRequestRepository.IsDestroying
                ? ResponseMessage.UnavailableErrorResponse
                : pending.ResponseMessage ?? ResponseMessage.TimeoutErrorResponse;
        }
        finally
        {
            pendingRequestRepository.Remove(pending);
        }
    }

    /// <summary>
    /// Sends the keep-alive "push.ping" frame with a fresh id while the socket is open, as <see cref="SendAndForget(string)"/> would,
    /// and calls <paramref name="done"/> on the main thread once it has left or was dropped. It allocates nothing on the way.
    /// </summary>
    internal void SendPing(Action done)
    {
        if (State != ConnectionStateType.Connected || webSocketState.Websocket is not { } socket)
        {
            done();
            return;
        }

        Guid.NewGuid().TryFormat(pingFrame.AsSpan(pingIdAt), out _);
        if (ZrPushLogger.Instance.GetLevel() <= LogLevels.Debug && ZrPushLogger.ZrPush.IsEnabled)
        {
            ZrPushLogger.ZrPush.Debug("=> Sending request: '{0}'", LogSecrets.Hide(Encoding.UTF8.GetString(pingFrame)));
        }

        socket.SendKept(pingFrame, pingFrame.Length, done);
    }

    /// <summary>Delivers the frames that the current socket has received.</summary>
    public void DispatchMessageQueue() => webSocketState.Websocket?.DispatchMessages();

    public void Destroy()
    {
        pendingRequestRepository.Destroy();
        webSocketState.Destroy();
    }

    void IWebSocketEventsHandler.OnConnect()
    {
        ZrPushLogger.ZrPush.Info("Client: Connected");
        ZrPushUpdates.OnConnect.InvokeSafe();
    }

    void IWebSocketEventsHandler.OnReConnect(DisconnectReason reason)
    {
        ZrPushLogger.ZrPush.Info("Client: Reconnection In progress");
        ZrPushUpdates.OnReConnect.InvokeSafe(reason);
    }

    void IWebSocketEventsHandler.OnDisconnect(DisconnectReason reason)
    {
        ZrPushLogger.ZrPush.Info("Client: Disconnected");
        ZrPushUpdates.OnDisconnect.InvokeSafe(reason);
    }

    void IWebSocketEventsHandler.OnMessageReceived(byte[] bytes)
    {
        var frame = Encoding.UTF8.GetString(bytes);
        ZrPushLogger.ZrPush.Debug("<= Received response: '{0}'", LogSecrets.Hide(frame));

        var response = responseMapper.MapFromRawResponse(frame);
        pendingRequestRepository.Answer(response);
        ZrPushUpdates.OnMessageReceived.InvokeSafe(response);
        if (response.Meta.Handler is { } handler && ZrPushUpdates.IsHandlerEventCreated(handler))
        {
            ZrPushUpdates.GetHandlerEvent(handler).InvokeSafe(response);
        }
    }

    private static FrameTask WaitAtMost(int milliseconds, Func<bool> condition)
    {
        var deadline = Clock.PreciseTime + milliseconds / 1000.0;
        return FrameTask.WaitUntil(() => condition() || Clock.PreciseTime >= deadline);
    }

    private async FrameTask SendInternal(RequestMessage request)
    {
        var frame = RequestMapper.MapToRawMessage(request);
        ZrPushLogger.ZrPush.Debug("=> Sending request: '{0}'", LogSecrets.Hide(frame));

        await WaitAtMost(PushConstants.DEFAULT_TIMEOUT_MS, () => webSocketState.IsDestroying || State == ConnectionStateType.Connected);
        if (State == ConnectionStateType.Connected && webSocketState.Websocket is { } socket)
        {
            await socket.SendText(frame);
        }
    }
}
