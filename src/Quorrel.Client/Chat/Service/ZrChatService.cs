/*
 * Keeps the room and tag lists in step with the push socket. OnConnect starts FetchAndAnnounce,
 * which fills empty lists, sets IsReady, recovers joined rooms and raises the events; a failed
 * fetch sets listsLost, which leads to RetryLostLists and from there back to FetchAndAnnounce.
 * Losing the socket clears IsReady and cancels the retry but keeps the rooms. Apart from that,
 * IsAutoRefreshEnabled runs a loop that updates the user counts. Retry and refresh have separate
 * cancellation sources, and Dispose cancels both before it disposes the rooms.
 */
using RetryBackoff = Nimbrel.SDK.Core.Backoff.Backoff;

namespace Quorrel.Chat;

/// <summary>
/// The client of the lobby chat rooms. It learns the rooms and tags at the first connect of the push socket, and after every later
/// connect leaves and rejoins the rooms the player was in. The same room objects live as long as the service. A list that could not be
/// fetched is asked for again, later each time, for as long as the socket stays up; the next connect asks anyway.
/// </summary>
public sealed class ZrChatService : IZrChatService, IDisposable
{
    /// <summary>
    /// Serves both as the size of the history asked for at a join and as the capacity of a room's
    /// message queue.
    /// </summary>
    private const int RecentMessages = 100;
    private const float FirstRetrySeconds = 1;
    private const float LastRetrySeconds = 60;

    private readonly ZrPushClient pushClient;
    private readonly ISendMessageToChatRoomHandler sendMessageToChatRoomHandler;
    private readonly IJoinToChatRoomHandler joinToChatRoomHandler;
    private readonly ILeaveChatRoomHandler leaveChatRoomHandler;
    private readonly IGetRooms roomsRequest;
    private readonly IGetTags tagsRequest;
    private readonly IRetrieveDynamicInfo dynamicInfoRequest;
    private readonly List<TagDto> tags = [];
    private readonly List<ZrChatRoom> chatRooms = [];
    private readonly float usersRefreshSeconds = 10;
    private Event<IEnumerable<ZrChatRoom>>? onRoomsUpdate;
    private Event<IEnumerable<ZrChatRoom>, IEnumerable<TagDto>>? onConnect;
    private bool autoRefreshEnabled;
    private CancellationTokenSource? refreshCancellation;
    private bool connecting;
    private readonly RetryBackoff listRetries = new(FirstRetrySeconds, LastRetrySeconds, factor: 2);
    private CancellationTokenSource? retryCancellation;
    /// <summary>
    /// The fetch helpers return an empty list when they fail; this flag lets FetchAndAnnounce tell
    /// that from a list that really is empty.
    /// </summary>
    private bool listsLost;

    [InjectionPoint]
    public ZrChatService(
        ServiceBridge<IZrPushService> push, ServiceBridge<ISendMessageToChatRoomHandler> send, ServiceBridge<IJoinToChatRoomHandler> join,
        ServiceBridge<ILeaveChatRoomHandler> leave, ServiceBridge<IGetRooms> rooms, ServiceBridge<IGetTags> tagList,
        ServiceBridge<IRetrieveDynamicInfo> dynamicInfo)
    {
        pushClient = push.Service.ZrPushClient;
        sendMessageToChatRoomHandler = send.Service;
        joinToChatRoomHandler = join.Service;
        leaveChatRoomHandler = leave.Service;
        roomsRequest = rooms.Service;
        tagsRequest = tagList.Service;
        dynamicInfoRequest = dynamicInfo.Service;
        pushClient.ZrPushUpdates.OnConnect.AddListener(OnConnect);
        pushClient.ZrPushUpdates.OnReConnect.AddListener(OnReConnect);
        pushClient.ZrPushUpdates.OnDisconnect.AddListener(OnDisconnect);
    }

    public bool IsReady { get; private set; }

    public Event<IEnumerable<ZrChatRoom>> OnRoomsUpdate => onRoomsUpdate ??= new();

    public Event<IEnumerable<ZrChatRoom>, IEnumerable<TagDto>> OnServiceConnect => onConnect ??= new();

    public string Locale { get; set; } = "en";

    public bool IsAutoRefreshEnabled
    {
        set
        {
            // Setting the same value again must do nothing, or a second loop would run beside the
            // first on the same token.
            if (value == autoRefreshEnabled)
            {
                return;
            }

            autoRefreshEnabled = value;
            if (!value)
            {
                CancelRefresh();
            }
            else if (chatRooms.Count > 0)
            {
                refreshCancellation ??= new CancellationTokenSource();
                PeriodicRefreshTask(usersRefreshSeconds, refreshCancellation.Token).Forget();
            }
        }
    }

    /// <summary>
    /// Hands out the live list, not a copy. It throws until the first fetch has ended, and again
    /// after the socket is lost until the next connect has been handled.
    /// </summary>
    public IEnumerable<ZrChatRoom> GetRooms() =>
        IsReady ? chatRooms : throw new InvalidOperationException("ZrChatService: Trying GetRooms when service is not ready");

    public void Dispose() => ReleaseResources();

    private void ReleaseResources()
    {
        // Detached first, so that a later connect cannot start a new fetch for a disposed service.
        pushClient.ZrPushUpdates.OnConnect.RemoveListener(OnConnect);
        pushClient.ZrPushUpdates.OnReConnect.RemoveListener(OnReConnect);
        pushClient.ZrPushUpdates.OnDisconnect.RemoveListener(OnDisconnect);
        DisposeChatRooms();
    }

    private void DisposeChatRooms()
    {
        CancelRetry();
        CancelRefresh();
        chatRooms.ForEach(room => room.Dispose());
        chatRooms.Clear();
    }

    private void OnConnect()
    {
        ZrChatLogger.ZrChat.Info()("Connected to chat system!");
        // A retry that is still waiting would fetch beside this connect, so it is dropped, and the
        // waits start from the shortest again.
        CancelRetry();
        listRetries.Reset();
        FetchAndAnnounce(reconnected: true).Forget();
    }

    /// <summary>
    /// Fetches what is not known yet, becomes ready and tells the listeners. After a reconnection the rooms that were known are left
    /// and joined again; a retry of a list that was lost only fetches and tells.
    /// </summary>
    private async FrameTask FetchAndAnnounce(bool reconnected)
    {
        // A second connect while the lists are on their way would fetch them twice and list every room twice.
        await FrameTask.WaitWhile(() => connecting);
        connecting = true;
        var newRooms = false;
        listsLost = false;
        try
        {
            // Only an empty list is fetched, which keeps the same room objects, and the listeners
            // on them, across reconnections. If the rooms arrived but the tags failed, the retry
            // asks for the tags alone.
            if (chatRooms.Count == 0)
            {
                chatRooms.AddRange(await GetAvailableRooms());
                newRooms = true;
            }

            if (tags.Count == 0)
            {
                tags.AddRange(await GetAvailableTags());
            }
        }
        finally
        {
            // Must be reset even when something throws, or the next connect would wait for ever.
            connecting = false;
        }

        IsReady = true;
        // Fresh rooms have not been joined yet, and a retry runs on a connection whose joins still
        // stand, so neither case needs recovery.
        if (!newRooms && reconnected)
        {
            foreach (var room in chatRooms)
            {
                // Not awaited: the rooms recover side by side, and onConnect is raised without
                // waiting for them. A room that was joined reports its outcome through
                // OnRoomReconnection.
                RecoverRoomStatus(room).Forget();
            }
        }

        // Raised after a retry too, so a listener must cope with several calls during one
        // connection, the earlier ones perhaps with empty lists.
        onConnect?.InvokeSafe(chatRooms, tags);
        if (newRooms)
        {
            onRoomsUpdate?.InvokeSafe(chatRooms);
        }

        if (listsLost)
        {
            retryCancellation ??= new CancellationTokenSource();
            RetryLostLists(retryCancellation.Token).Forget();
        }
    }

    /// <summary>
    /// SuppressCancellation makes a cancelled wait return true instead of throwing. If a list is
    /// lost again, FetchAndAnnounce starts the next retry itself, so the chain ends once nothing is
    /// lost.
    /// </summary>
    private async FrameTask RetryLostLists(CancellationToken token)
    {
        // A socket that went down in the meantime fetches at its next connect.
        if (!await FrameTask.DelaySeconds(listRetries.NewAttempt(), token).SuppressCancellation() && !token.IsCancellationRequested
            && pushClient.State == ConnectionStateType.Connected)
        {
            await FetchAndAnnounce(reconnected: false);
        }
    }

    /// <summary>
    /// Cancel has to come before Dispose, as a disposed source can no longer be cancelled. The
    /// field is set to null because a cancelled source cannot be used again; the next retry creates
    /// a new one.
    /// </summary>
    private void CancelRetry()
    {
        retryCancellation?.Cancel();
        retryCancellation?.Dispose();
        retryCancellation = null;
    }

    private void OnReConnect(DisconnectReason reason)
    {
        ZrChatLogger.ZrChat.Warning()("Disconnected! Trying to reconnect");
        IsReady = false;
        CancelRetry();
    }

    private void OnDisconnect(DisconnectReason reason)
    {
        // The player's own logout closes the socket too, and that is no fault.
        var log = reason.Code == (int)WebSocketResponseCode.Normal ? ZrChatLogger.ZrChat.Info() : ZrChatLogger.ZrChat.Error();
        log("Disconnected from chat system!");
        IsReady = false;
        CancelRetry();
    }

    private async FrameTask<IEnumerable<ZrChatRoom>> GetAvailableRooms()
    {
        try
        {
            var rooms = await roomsRequest.SendAsync(VoidQueryParam.Default) ?? [];
            // ToList builds the rooms here, inside the try, so that a failure in building them is
            // caught as well. The locale is passed as a lambda, which lets existing rooms follow a
            // later change of Locale.
            return rooms.Select(room => new ZrChatRoom(
                room, () => Locale, RecentMessages, pushClient, sendMessageToChatRoomHandler, joinToChatRoomHandler, leaveChatRoomHandler)).ToList();
        }
        catch (Exception error)
        {
            ZrChatLogger.ZrChat.Fatal(error)("ZrChatRoom get rooms failed!: {0}", error.Message);
            listsLost = true;
            return [];
        }
    }

    private async FrameTask<IEnumerable<TagDto>> GetAvailableTags()
    {
        try
        {
            return await tagsRequest.SendAsync(VoidQueryParam.Default) ?? [];
        }
        catch (Exception error)
        {
            ZrChatLogger.ZrChat.Fatal(error)("ZrChatRoom get tags failed!: {0}", error.Message);
            listsLost = true;
            return [];
        }
    }

    private static async FrameTask RecoverRoomStatus(ZrChatRoom room)
    {
        if (room.JoinStatus != ZrChatRoom.UserStatus.Joined)
        {
            return;
        }

        // The status still says Joined from the old connection, so Join alone would return at once
        // without a request. Leave resets it even if the server refuses; its result is ignored,
        // and listeners get that of Join.
        await room.Leave();
        room.RaiseReconnection(await room.Join());
    }

    private void CancelRefresh()
    {
        refreshCancellation?.Cancel();
        refreshCancellation?.Dispose();
        refreshCancellation = null;
        // The token only ends the wait between two rounds; a request already sent has to be
        // cancelled here.
        dynamicInfoRequest.CancelAllPending();
    }

    private async FrameTask PeriodicRefreshTask(float seconds, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            // The wait comes first, so the first request goes out 10 seconds after the refresh is
            // switched on. RefreshUserCount catches its own failures, so a failed round does not
            // end the loop.
            if (await FrameTask.DelaySeconds(seconds, token).SuppressCancellation() || token.IsCancellationRequested)
            {
                return;
            }

            await RefreshUserCount();
        }
    }

    private async FrameTask RefreshUserCount()
    {
        try
        {
            // One request covers all rooms, and onRoomsUpdate is raised once, after every room has
            // its new count.
            var counts = await dynamicInfoRequest.SendAsync(new ChatRoomRequestDto(chatRooms.Select(room => room.Id))) ?? [];
            foreach (var room in chatRooms)
            {
                UpdateRoomsUserCount(room, counts);
            }

            onRoomsUpdate?.InvokeSafe(chatRooms);
        }
        catch (OperationCanceledException cancelled)
        {
            ZrChatLogger.ZrChat.Info()("ZrChatRoom refresh user count cancelled: {0}", cancelled.Message);
        }
        catch (Exception error)
        {
            ZrChatLogger.ZrChat.Fatal(error)("{0}", error.Message);
        }
    }

    /// <summary>
    /// A joined room that is missing from the answer takes the length of its own user list, say 12;
    /// a room that is neither in the answer nor joined keeps its former count.
    /// </summary>
    private static void UpdateRoomsUserCount(ZrChatRoom room, List<ChatRoomDynamicInfo> counts)
    {
        if (counts.Find(count => count.Id == room.Id) is { } count)
        {
            room.SetLastKnownUsers(count.ConnectedUsers);
        }
        else if (room.JoinStatus == ZrChatRoom.UserStatus.Joined)
        {
            room.SetLastKnownUsers(room.UserList.Count());
        }
    }
}
