/*
 * Attaches three listeners to the shared push updates in its constructor and detaches them in
 * Dispose, so an instance already hears traffic before Join is called. A push first passes
 * ContainsError, is then parsed and matched against RoomUid, and ends in OnMessageReceived or
 * OnRoomEventReceived. Requests go the other way through the three handlers, stamped with RoomUid.
 * Nothing attaches the listeners again after Dispose, so each new join needs a new instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Chat;

/// <summary>One join of one room: sends its requests, and passes on only the pushed traffic of that room.</summary>
public sealed class ZrChatRoomClient : IDisposable
{
    private readonly IZrPushClient pushClient;
    private readonly ISendMessageToChatRoomHandler sendHandler;
    private readonly IJoinToChatRoomHandler joinHandler;
    private readonly ILeaveChatRoomHandler leaveHandler;
    private Action<ChatRoomMessageResponse> onMessageReceived = _ => { };
    private Action<ChatRoomEventResponse> onRoomEventReceived = _ => { };
    private bool disposed;

    public ZrChatRoomClient(
        string roomUid, IZrPushClient pushClient, ISendMessageToChatRoomHandler sendHandler, IJoinToChatRoomHandler joinHandler,
        ILeaveChatRoomHandler leaveHandler)
    {
        RoomUid = roomUid;
        this.pushClient = pushClient;
        this.sendHandler = sendHandler;
        this.joinHandler = joinHandler;
        this.leaveHandler = leaveHandler;
        var updates = pushClient.ZrPushUpdates;
        updates.GetHandlerEvent(WebRoutes.Chat.RoomMessage).AddListener(ProcessChatMessage);
        updates.GetHandlerEvent(WebRoutes.Chat.RoomJoin).AddListener(ProcessRoomEvent);
        updates.GetHandlerEvent(WebRoutes.Chat.RoomLeave).AddListener(ProcessRoomEvent);
    }

    public string RoomUid { get; }

    /// <summary>
    /// The field starts as a no-op and null is turned into one, so it can be called without a
    /// check. Subscribe with += and -=, because a plain assignment would drop the others: a room
    /// has both its relay and its message repository here.
    /// </summary>
    [AllowNull]
    public Action<ChatRoomMessageResponse> OnMessageReceived
    {
        get => onMessageReceived;
        set => onMessageReceived = value ?? (_ => { });
    }

    [AllowNull]
    public Action<ChatRoomEventResponse> OnRoomEventReceived
    {
        get => onRoomEventReceived;
        set => onRoomEventReceived = value ?? (_ => { });
    }

    /// <exception cref="ResponseException">The join was refused, not answered in time, or the push client is shutting down.</exception>
    public async FrameTask<ChatRoomEventResponse?> Join() => await joinHandler.SendAndWait(new ChatRoomJoinRequest(RoomUid));

    public async FrameTask Leave() => await leaveHandler.SendAndForget(new ChatRoomLeaveRequest(RoomUid));

    public async FrameTask SendMessage(string text, string locale, Dictionary<string, string>? meta) =>
        await sendHandler.SendAndForget(new ChatRoomMessageRequest(RoomUid, new ChatMessage { Value = text, Locale = locale, Meta = meta }));

    public void Dispose()
    {
        // A second call ends here. The routes and methods below must match those of the
        // constructor, as a listener left behind would keep this client referenced and still
        // processing pushes.
        if (disposed)
        {
            return;
        }

        disposed = true;
        var updates = pushClient.ZrPushUpdates;
        updates.GetHandlerEvent(WebRoutes.Chat.RoomMessage).RemoveListener(ProcessChatMessage);
        updates.GetHandlerEvent(WebRoutes.Chat.RoomJoin).RemoveListener(ProcessRoomEvent);
        updates.GetHandlerEvent(WebRoutes.Chat.RoomLeave).RemoveListener(ProcessRoomEvent);
    }

    private void ProcessChatMessage(ResponseMessage message)
    {
        // Clients of different rooms listen to the same route: with rooms A and B joined, a push
        // for B also arrives at A's client and is dropped here. The error check comes first
        // because an error body is no chat message.
        if (ContainsError(message) || message.Parse<ChatRoomMessageResponse>() is not { } pushed || pushed.RoomUid != RoomUid)
        {
            return;
        }

        OnMessageReceived(pushed);
        ZrChatLogger.ZrChat.Debug()("=> [{0}] '{1}': {2}", RoomUid, pushed.User?.Nickname, pushed.Message?.Value);
    }

    private void ProcessRoomEvent(ResponseMessage message)
    {
        // The room id is read from the user here, so an event without a user is dropped too, and
        // User is not null below.
        if (ContainsError(message) || message.Parse<ChatRoomEventResponse>() is not { } pushed || pushed.User?.RoomUid != RoomUid)
        {
            return;
        }

        OnRoomEventReceived(pushed);
        var line = pushed.Event == ChatRoomEvent.Joined ? "=> [{0}] User '{1}' enters the room" : "=> [{0}] User '{1}' left the room";
        ZrChatLogger.ZrChat.Debug()(line, RoomUid, pushed.User.Nickname);
    }

    private static bool ContainsError(ResponseMessage message)
    {
        if (!message.IsError())
        {
            return false;
        }

        // A blank body is not parsed; the logged status then falls back to the one in Meta.
        var error = string.IsNullOrWhiteSpace(message.Body) ? null : message.Parse<ErrorMessage>();
        ZrChatLogger.ZrChat.Error()("Error '{0}' Detected with status '{1}'", error?.Message, error?.Status ?? message.Meta.StatusCode);
        return true;
    }
}
