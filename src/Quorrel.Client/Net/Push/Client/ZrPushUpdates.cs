namespace Quorrel.Net;

public sealed class ZrPushUpdates
{
    private readonly Dictionary<string, Event<ResponseMessage>> handlerEvents = [];

    public Event OnConnect { get; } = new();

    /// <summary>The socket is down and stays down until the next login.</summary>
    public Event<DisconnectReason> OnDisconnect { get; } = new();

    /// <summary>The socket was lost and the client is trying to get it back.</summary>
    public Event<DisconnectReason> OnReConnect { get; } = new();

    public Event<ResponseMessage> OnMessageReceived { get; } = new();

    /// <summary>Raised for every frame of that handler, replies included.</summary>
    public Event<ResponseMessage> GetHandlerEvent(string handler) => handlerEvents.GetOrCreate(handler);

    public bool IsHandlerEventCreated(string handler) => handlerEvents.ContainsKey(handler);
}

public sealed class ZrPushLogger : BaseLogger<ZrPushLogger>
{
    public static ICategory ZrPush { get; } = CreateCategory("ZrPush");
}
