/*
 * Drives a room from Disconnected through Joining and Joined to Disconnecting and back. Join
 * creates a ZrChatRoomClient, waits for the server's answer, then fills a message and a user
 * repository that listen to that same client; Leave, Dispose and a failed join go through
 * ReleaseResources, which takes this apart. Pushed traffic runs from the client through
 * RelayMessage and RelayUserList to the room's events. Server refusals come back as a
 * ZrChatOperationResult, other failures are thrown on, and after Dispose the three operations
 * throw ObjectDisposedException.
 */
namespace Quorrel.Chat;

/// <summary>Gives the chat language at the moment a message is sent.</summary>
public delegate string LocaleGetter();

/// <summary>
/// One lobby chat room and the player's place in it. The chat service makes one per room and shares it by reference; while joined it
/// holds the room's users and last messages. Its own messages come back to it only when the service pushes them.
/// </summary>
public sealed class ZrChatRoom : IDisposable
{
    private readonly IZrPushClient pushClient;
    private readonly ISendMessageToChatRoomHandler sendMessageToChatRoomHandler;
    private readonly IJoinToChatRoomHandler joinToChatRoomHandler;
    private readonly ILeaveChatRoomHandler leaveChatRoomHandler;
    private readonly ChatRoomDto chatRoomDto;
    private readonly LocaleGetter localeGetter;
    private readonly int maxRecentMessages;
    private ZrChatUserRepository? userRepository;
    private ZrChatMessageRepository? messageRepository;
    private ZrChatRoomClient? chatRoomClient;
    /// <summary>
    /// Used while there is no userRepository: it starts with the count from the room list and is
    /// later replaced by Leave or SetLastKnownUsers.
    /// </summary>
    private int lastKnownUsers;
    private bool disposed;
    private Event<IEnumerable<ZrChatUser>>? onUserListUpdated;
    private Event<ChatRoomMessageResponse>? onMessageReceived;
    private Event<ZrChatOperationResult>? onRoomReconnection;

    public ZrChatRoom(
        ChatRoomDto chatRoomDto, LocaleGetter localeGetter, int maxRecentMessages, IZrPushClient pushClient,
        ISendMessageToChatRoomHandler sendHandler, IJoinToChatRoomHandler joinHandler, ILeaveChatRoomHandler leaveHandler)
    {
        this.chatRoomDto = chatRoomDto;
        this.localeGetter = localeGetter;
        this.maxRecentMessages = maxRecentMessages;
        this.pushClient = pushClient;
        sendMessageToChatRoomHandler = sendHandler;
        joinToChatRoomHandler = joinHandler;
        leaveChatRoomHandler = leaveHandler;
        lastKnownUsers = chatRoomDto.ConnectedUsers;
    }

    public enum UserStatus
    {
        Joining = 0,
        Joined = 1,
        Disconnecting = 2,
        Disconnected = 3,
    }

    public string Id => chatRoomDto.Id ?? "";

    public string? Name => chatRoomDto.Title;

    public string? Title => chatRoomDto.Title;

    public string? Subtitle => chatRoomDto.Subtitle;

    public string? Label => chatRoomDto.Label;

    public string? ImageResource => chatRoomDto.ImageResource;

    public int UserLimit => chatRoomDto.UserLimit;

    public TagDto[] Tags => chatRoomDto.Tags;

    public IEnumerable<ZrChatUser> UserList => userRepository?.UserList ?? [];

    public IEnumerable<ChatRoomMessageDto> RecentMessages => messageRepository?.Messages ?? [];

    /// <summary>
    /// The live list wins while a repository exists, so a count stored by SetLastKnownUsers shows
    /// only once the room has been left.
    /// </summary>
    public int ConnectedUsers => userRepository?.UserCount ?? lastKnownUsers;

    /// <summary>
    /// Join acts only from Disconnected, Leave and SendMessage only from Joined. Join and Leave
    /// change the status before their first await, so an overlapping call finds it changed and
    /// turns back.
    /// </summary>
    public UserStatus JoinStatus { get; private set; } = UserStatus.Disconnected;

    /// <summary>
    /// Created at first access. The raising side uses a null-conditional call, so an event that
    /// nobody has asked for is skipped.
    /// </summary>
    public Event<ChatRoomMessageResponse> OnMessageReceived => onMessageReceived ??= new();

    public Event<IEnumerable<ZrChatUser>> OnUserListUpdated => onUserListUpdated ??= new();

    public Event<ZrChatOperationResult> OnRoomReconnection => onRoomReconnection ??= new();

    /// <summary>The chat service keeps the count of a room that the player is not in.</summary>
    internal void SetLastKnownUsers(int count) => lastKnownUsers = count;

    internal void RaiseReconnection(ZrChatOperationResult result) => onRoomReconnection?.InvokeSafe(result);

    /// <summary>
    /// Reports success without sending anything unless the status is Disconnected, so a caller that
    /// overlaps another Join must read JoinStatus to know whether the room is joined yet.
    /// </summary>
    public async FrameTask<ZrChatOperationResult> Join()
    {
        ObjectDisposedException.ThrowIf(disposed, nameof(ZrChatRoom));
        if (JoinStatus != UserStatus.Disconnected)
        {
            return ZrChatOperationResult.CreateSuccess();
        }

        JoinStatus = UserStatus.Joining;
        var client = chatRoomClient = new ZrChatRoomClient(
            Id, pushClient, sendMessageToChatRoomHandler, joinToChatRoomHandler, leaveChatRoomHandler);
        // Hooked up before the join request, so that a message pushed right after admission
        // reaches the listeners. It also stands ahead of the repository's handler: a listener runs
        // before the message is in RecentMessages.
        client.OnMessageReceived += RelayMessage;
        try
        {
            await client.Join();
        }
        catch (ResponseException error)
        {
            ZrChatLogger.ZrChat.Error()("ZrChatRoom: error joining room {0}", error.ErrorMessage.Message ?? error.ErrorMessage.Status.ToString());
            ReleaseResources();
            JoinStatus = UserStatus.Disconnected;
            return ZrChatOperationResult.CreateError(error.ErrorMessage);
        }
        catch
        {
            // An answer that cannot be read leaves the room free to be joined again.
            ReleaseResources();
            JoinStatus = UserStatus.Disconnected;
            throw;
        }

        messageRepository?.Dispose();
        var messages = messageRepository = new ZrChatMessageRepository();
        // Both fetches are started before either is awaited, so they run side by side. A false
        // result only leads to a warning, as the player is in the room by now even if its lists
        // are incomplete.
        var messagesBuilt = messages.Build(client, maxRecentMessages);
        var users = userRepository = new ZrChatUserRepository
        {
            OnUserJoined = _ => { }, OnUserLeft = _ => { }, OnUserListUpdated = RelayUserList,
        };
        var usersBuilt = users.Build(client);
        var (gotMessages, gotUsers) = (await messagesBuilt, await usersBuilt);
        if (!gotMessages)
        {
            ZrChatLogger.ZrChat.Warning()("ZrChatRoom: can't get messages so message repository is initially empty!");
        }

        if (!gotUsers)
        {
            ZrChatLogger.ZrChat.Warning()("ZrChatRoom: can't get users so user repository is initially empty!");
        }

        // Set only when both fetches have ended; until then SendMessage and Leave do nothing.
        JoinStatus = UserStatus.Joined;
        return ZrChatOperationResult.CreateSuccess();
    }

    public async FrameTask<ZrChatOperationResult> Leave()
    {
        ObjectDisposedException.ThrowIf(disposed, nameof(ZrChatRoom));
        if (JoinStatus != UserStatus.Joined)
        {
            return ZrChatOperationResult.CreateSuccess();
        }

        JoinStatus = UserStatus.Disconnecting;
        ErrorMessage? kept = null;
        try
        {
            await chatRoomClient!.Leave();
            lastKnownUsers = (userRepository?.UserCount ?? 0) - 1;
        }
        catch (ResponseException error)
        {
            ZrChatLogger.ZrChat.Error()("ZrChatRoom: error while leaving room: {0}", error.ErrorMessage.Message);
            kept = error.ErrorMessage;
        }
        finally
        {
            // Runs whatever the server answers, so a refused leave also ends as Disconnected and
            // the room can be joined again. The user count must be read before this point, because
            // the release drops userRepository.
            ReleaseResources();
            JoinStatus = UserStatus.Disconnected;
        }

        return kept is null ? ZrChatOperationResult.CreateSuccess() : ZrChatOperationResult.CreateError(kept);
    }

    /// <summary>
    /// Reports success without sending when the room is not joined, so success alone does not prove
    /// that the text went out.
    /// </summary>
    public async FrameTask<ZrChatOperationResult> SendMessage(string text, Dictionary<string, string>? meta = null)
    {
        ObjectDisposedException.ThrowIf(disposed, nameof(ZrChatRoom));
        if (JoinStatus != UserStatus.Joined)
        {
            return ZrChatOperationResult.CreateSuccess();
        }

        try
        {
            await chatRoomClient!.SendMessage(text, localeGetter(), meta);
            return ZrChatOperationResult.CreateSuccess();
        }
        catch (ResponseException error)
        {
            ZrChatLogger.ZrChat.Error()("ZrChatRoom: error sending message {0}", error.ErrorMessage.Message);
            return ZrChatOperationResult.CreateError(error.ErrorMessage);
        }
    }

    /// <summary>
    /// Works locally and sends no leave request; call Leave first if the server has to be told.
    /// </summary>
    public void Dispose()
    {
        disposed = true;
        ReleaseResources();
    }

    /// <summary>
    /// Can run repeatedly: the client and the user repository are skipped once their fields are
    /// null, and a second Dispose of the message repository finds nothing to detach.
    /// </summary>
    private void ReleaseResources()
    {
        if (chatRoomClient is { } client)
        {
            client.OnMessageReceived -= RelayMessage;
            client.Dispose();
            chatRoomClient = null;
        }

        if (userRepository is { } users)
        {
            // The callbacks are emptied before Dispose because a user fetch that is still under
            // way ends by calling OnUserListUpdated, which must then reach no listener.
            users.OnUserJoined = _ => { };
            users.OnUserLeft = _ => { };
            users.OnUserListUpdated = _ => { };
            users.Dispose();
            userRepository = null;
        }

        // The last messages stay readable until the next join, but hear nothing more.
        messageRepository?.Dispose();
    }

    private void RelayMessage(ChatRoomMessageResponse pushed) => onMessageReceived?.InvokeSafe(pushed);

    private void RelayUserList(IReadOnlyList<ZrChatUser> users) => onUserListUpdated?.InvokeSafe(users);
}
