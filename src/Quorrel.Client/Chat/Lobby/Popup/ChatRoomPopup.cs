/*
 * Runs one chat room's screen from joining to leaving. Initialize stores the room and callbacks,
 * and OnStart fills the header, starts the feed and joins the room. Close waits for a running
 * join, leaves and then quits, while OnDie covers a popup that ends without Close or before its
 * room is disconnected. Both ways go through LeaveRoom, which spares a room the lobby holds. Waits
 * during the popup's life end with DestroyToken, and the one started in OnDie has its own time
 * limit.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Lobby;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>
/// One room of the lobby chat: opening it joins the room and closing it leaves. It starts empty and shows the join's outcome and what
/// is said while it is open; the player's own words appear when the room sends them back.
/// </summary>
public sealed class ChatRoomPopup : BaseUIView, IUIAnalyticsData
{
    public const string CHAT_ROOM = "chat_room";
    public const string ON_CLOSE = "on_close";
    public const string ON_LEAVE = "on_leave";
    public const int LEAVE_ROOM_TIMEOUT_MS = 5000;
    public const string JOIN_SUCCESS_MESSAGE = "ChatRoomMessage.JoinSuccess";
    public const string JOIN_ERROR_MESSAGE = "ChatRoomMessage.JoinError";
    public const string CHAT_ANALYTICS_PREFIX = "chatroom";

    internal ChatRoomHeader header = null!;
    internal ChatRoomFooter footer = null!;
    internal ChatRoomScrollViewController chatScrollViewController = null!;
    internal ChatUserButton chatUserButton = null!;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<ILocalizationService> localization = null!;
    [InjectionPoint] private readonly ServiceBridge<IZrChatService> zrChatServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyChatService> lobbyChat = null!;

    private ZrChatRoom? chatRoom;
    private ChatRoomFeed? feed;
    private Action? onClose;
    private Action? onLeaveComplete;
    private long? playerId;
    private Dictionary<string, string>? extraParams;

    public ZrChatRoom? Room => chatRoom;

    /// <summary>
    /// A room named "main" gives "chatroom_(main)"; without a room it is the bare prefix.
    /// </summary>
    public string AnalyticsEventName => chatRoom is { } room ? $"chatroom_({room.Name})" : CHAT_ANALYTICS_PREFIX;

    /// <summary>
    /// Built at the first read and then kept, so it should not be read before Initialize has set
    /// the room, or the empty id would stay.
    /// </summary>
    public IReadOnlyDictionary<string, string>? AnalyticsEventParams =>
        extraParams ??= UIAnalyticsHelper.BuildSingleEntryAnalyticsData(chatRoom?.Id ?? "");

    private long PlayerId => playerId ??= lobbyMode.Service.GetPlayerKorvaneId();

    /// <summary>
    /// The player's id is passed as a function, so it is looked up when the feed first needs it and
    /// not when the feed is made.
    /// </summary>
    private ChatRoomFeed Feed => feed ??=
        new(header, footer, chatScrollViewController, () => PlayerId, localization.Service, signalBus.Service);

    /// <summary>
    /// The parameters are optional: a missing key or a value of another type gives null, and the
    /// popup then runs without that room or callback.
    /// </summary>
    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        chatRoom = parameters?.GetValueOrDefault(CHAT_ROOM) as ZrChatRoom;
        onClose = parameters?.GetValueOrDefault(ON_CLOSE) as Action;
        onLeaveComplete = parameters?.GetValueOrDefault(ON_LEAVE) as Action;
        return base.Initialize(parameters);
    }

    public void Close() => CloseInternalTask().Forget();

    protected override void OnStart()
    {
        base.OnStart();
        header.FillRoomInfo(chatRoom);
        chatUserButton.Initialize(chatRoom);
        // Follows the room before joining it, so that a message pushed as soon as the join
        // succeeds already has a listener.
        Feed.Follow(chatRoom);
        // Switched off for as long as the popup is open; OnDie switches it on again.
        zrChatServiceBridge.Service.IsAutoRefreshEnabled = false;
        TryJoinRoom().Forget();
    }

    protected override void OnDie()
    {
        if (chatRoom is { } room)
        {
            EnsureLeaveRoomOnDie(room).Forget();
        }

        // Reads the field and not the Feed property, so a popup that dies before OnStart neither
        // creates a feed nor switches on a refresh it had not switched off.
        if (feed is { IsFollowing: true })
        {
            feed.Stop();
            zrChatServiceBridge.Service.IsAutoRefreshEnabled = true;
        }

        onClose?.Invoke();
        base.OnDie();
    }

    private async FrameTask TryJoinRoom()
    {
        if (chatRoom is not { } room)
        {
            return;
        }

        var token = DestroyToken;
        // SuppressCancellation turns a cancelled wait into the result true, so true means that the
        // popup died while the room was still disconnecting.
        if (await FrameTask.WaitWhile(() => room.JoinStatus == ZrChatRoom.UserStatus.Disconnecting, token).SuppressCancellation())
        {
            return;
        }

        ZrChatOperationResult result;
        try
        {
            result = await room.Join().WithCancellation(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return;
        }

        Feed.AddJoinSystemMessage(result);
    }

    private async FrameTask CloseInternalTask()
    {
        // Leaving has to wait for a running join to settle. If the popup dies during the wait,
        // this stops here and EnsureLeaveRoomOnDie takes over the leaving.
        if (chatRoom is { } room
            && await FrameTask.WaitWhile(() => room.JoinStatus == ZrChatRoom.UserStatus.Joining, DestroyToken).SuppressCancellation())
        {
            return;
        }

        await LeaveRoom();
        Quit().Forget();
    }

    /// <summary>
    /// Does not throw when the room's Leave fails: the error is logged, the callback still runs,
    /// and Close can go on to quit.
    /// </summary>
    private async FrameTask LeaveRoom()
    {
        try
        {
            // The lobby's own room stays joined for the lobby's chat tab and bubbles, whoever showed it here.
            if (chatRoom is { } room && !lobbyChat.Service.Holds(room))
            {
                await room.Leave();
            }
        }
        catch (Exception error)
        {
            VevodizivLogger.Vevodiziv.Error()("Error leaving chat room", error.Message);
        }

        onLeaveComplete?.Invoke();
    }

    // The popup is gone by now, so this wait is bounded by its own clock rather than the popup's life.
    private async FrameTask EnsureLeaveRoomOnDie(ZrChatRoom room)
    {
        // After a normal Close the room is usually disconnected already, and there is nothing more
        // to do.
        if (room.JoinStatus == ZrChatRoom.UserStatus.Disconnected)
        {
            return;
        }

        using var timeout = new CancellationTokenSource().CancelAfterGameTime(TimeSpan.FromMilliseconds(LEAVE_ROOM_TIMEOUT_MS));
        // True means that the 5000 ms ran out with the join still unfinished, and no leave is sent
        // then.
        if (await FrameTask.WaitWhile(() => room.JoinStatus == ZrChatRoom.UserStatus.Joining, timeout.Token).SuppressCancellation())
        {
            return;
        }

        LeaveRoom().Forget();
    }
}
