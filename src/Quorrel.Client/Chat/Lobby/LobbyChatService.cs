/*
 * Keeps the player's membership of the lobby room in step with the lobby's enter and leave
 * signals. The chat service's connect event supplies the room, and each signal starts a task that
 * joins or leaves it. Both tasks share one cancellation source: a new task first cancels the one
 * before it, so the latest signal decides the outcome. An entry that comes before the first
 * connect waits for it, and one that found no room is taken up again when a later connect brings
 * one.
 */
using Quorrel.Application.Signals;
using Quorrel.Chat;

namespace Quorrel.Domain.Chat;

/// <summary>Joins the lobby room at every lobby entry, with retries, leaves it at every exit, and keeps the room's last entries.</summary>
public sealed class LobbyChatService : ILobbyChatService
{
    private const int HistorySize = 100;
    private const int JoinAttempts = 10;
    private const float SecondsBetweenAttempts = 5;

    private readonly IZrChatService chatService;
    private readonly SignalToken enterLobbyToken;
    private readonly SignalToken leaveLobbyToken;
    private LocalHistory? history;
    private CancellationTokenSource? cancellationTokenSource;
    private bool inLobby;

    [InjectionPoint]
    public LobbyChatService(ServiceBridge<IZrChatService> chatService, ServiceBridge<ISignalBus> signalBus)
    {
        this.chatService = chatService.Service;
        enterLobbyToken = signalBus.Service.Subscribe<LobbyEnterSignal>(OnEnterLobby);
        leaveLobbyToken = signalBus.Service.Subscribe<LobbyLeaveSignal>(OnLeaveLobby);
        this.chatService.OnServiceConnect.AddListener(OnChatConnect);

        // This service is made after the first settings sync, which a fast chat service can beat to its first connect.
        if (this.chatService.IsReady)
        {
            // The listener has to be added before this call, because OnChatConnect removes it once
            // it finds a room. Added afterwards, it would stay registered.
            OnChatConnect(this.chatService.GetRooms(), []);
        }
    }

    public bool IsConnected { get; private set; }

    public ZrChatRoom? DefaultChatRoom { get; private set; }

    public IEnumerable<LocalHistoryEntry>? History => history?.History;

    /// <summary>
    /// Turns false at the leave signal, before the room itself has been left. Rooms are compared by
    /// reference, so another object with the same id does not count.
    /// </summary>
    public bool Holds(ZrChatRoom room) => inLobby && ReferenceEquals(room, DefaultChatRoom);

    /// <summary>
    /// Makes a new source on the first read after CancelLastRequestToken has cleared the old one,
    /// so a task must cancel first and read this second.
    /// </summary>
    private CancellationToken Token => (cancellationTokenSource ??= new CancellationTokenSource()).Token;

    /// <summary>
    /// Says only that there is a room to leave. It does not look at JoinStatus, so an exit during a
    /// join or after a failed one still goes on to leave.
    /// </summary>
    private bool IsJoinedToRoom => IsConnected && DefaultChatRoom is not null;

    private void OnChatConnect(IEnumerable<ZrChatRoom> rooms, IEnumerable<TagDto> tags)
    {
        VevodizivLogger.Vevodiziv.Info()("LobbyChatService: Successfully connected to chat system");
        // False at the first connect, when an entry already under way is still waiting in
        // EnsureRoomAvailable and goes on by itself. True at a later connect, when such an entry
        // has already given up for want of a room and has to be started again.
        var cameLate = IsConnected;
        DefaultChatRoom = rooms.FirstOrDefault();
        if (DefaultChatRoom is { } room)
        {
            chatService.OnServiceConnect.RemoveListener(OnChatConnect);
            history = new LocalHistory(room, HistorySize);
        }
        else
        {
            // A room list that the chat service could not fetch comes with a later connect, or with its next try: the first one that
            // holds a room is the lobby's.
            VevodizivLogger.Vevodiziv.Error()("LobbyChatService: Specified lobby chat room id is not valid");
        }

        // Set after DefaultChatRoom, because waiting entries go on as soon as this is true and
        // then look for the room. It is set even when no room came.
        IsConnected = true;

        // The player who entered the lobby while there was no room joins it now rather than at the next entry.
        if (cameLate && DefaultChatRoom is not null && inLobby)
        {
            OnEnterLobbyTask().Forget();
        }
    }

    private void OnEnterLobby(LobbyEnterSignal signal)
    {
        inLobby = true;
        OnEnterLobbyTask().Forget();
    }

    private void OnLeaveLobby(LobbyLeaveSignal signal)
    {
        inLobby = false;
        OnLeaveLobbyTask().Forget();
    }

    private async FrameTask OnEnterLobbyTask()
    {
        CancelLastRequestToken();
        // Kept in a local because the field may belong to a newer task by the time the catch
        // filter below asks whether this task was cancelled.
        var token = Token;
        try
        {
            if (!await EnsureRoomAvailable(token))
            {
                return;
            }

            var result = await JoinRoom(JoinAttempts, token);
            // Reached after success or after the last failed attempt, so the history stays empty
            // during the retries. A failed outcome is recorded too, and the history then still
            // listens for a reconnection.
            history?.Join(result);
            LogJoinMessages(result);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // A newer lobby entry or exit has taken over.
        }
    }

    private async FrameTask OnLeaveLobbyTask()
    {
        // Comes before the check below so that an exit also stops an entry that is still waiting
        // for the first connect.
        CancelLastRequestToken();
        if (!IsJoinedToRoom)
        {
            return;
        }

        // Done before waiting for the room, so the entries are gone and the listeners removed even
        // if a quick new entry cancels the rest of this task.
        history?.Leave();
        var token = Token;
        try
        {
            LogLeaveMessages(await LeaveRoom(token));
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    private async FrameTask<bool> EnsureRoomAvailable(CancellationToken token)
    {
        await FrameTask.WaitUntil(() => IsConnected, token);
        if (DefaultChatRoom is null)
        {
            VevodizivLogger.Vevodiziv.Error()("Specified lobby chat room is unavailable.");
        }

        return DefaultChatRoom is not null;
    }

    /// <summary>
    /// Makes up to the given number of joins in all, the first included. With 10 attempts and 5
    /// seconds between them, nine waits add 45 seconds to the time the joins take, and the last
    /// failed result is returned.
    /// </summary>
    private async FrameTask<ZrChatOperationResult> JoinRoom(int attempts, CancellationToken token)
    {
        var room = DefaultChatRoom!;
        await FrameTask.WaitWhile(() => room.JoinStatus == ZrChatRoom.UserStatus.Disconnecting, token);
        var result = await room.Join().WithCancellation(token);
        var retries = attempts;
        while (!result.Success)
        {
            if (--retries < 1)
            {
                break;
            }

            await FrameTask.DelaySeconds(SecondsBetweenAttempts, token);
            result = await room.Join().WithCancellation(token);
        }

        return result;
    }

    private async FrameTask<ZrChatOperationResult> LeaveRoom(CancellationToken token)
    {
        var room = DefaultChatRoom!;
        // Join is given no token, so cancelling an entry ends only the wait for it. The join may
        // still be running and has to finish before the room is left.
        await FrameTask.WaitWhile(() => room.JoinStatus == ZrChatRoom.UserStatus.Joining, token);
        return await room.Leave().WithCancellation(token);
    }

    private void CancelLastRequestToken()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }

    private void LogJoinMessages(ZrChatOperationResult result)
    {
        if (result.Success)
        {
            VevodizivLogger.Vevodiziv.Info()("LobbyChatService: Successfully joined lobby chat room!");
        }
        else
        {
            VevodizivLogger.Vevodiziv.Error()("Unable to join chatroom id:{0} name:{1}", DefaultChatRoom?.Id, DefaultChatRoom?.Name);
        }
    }

    private void LogLeaveMessages(ZrChatOperationResult result)
    {
        if (result.Success)
        {
            VevodizivLogger.Vevodiziv.Info()("LobbyChatService: Successfully left lobby chat room!");
        }
        else
        {
            VevodizivLogger.Vevodiziv.Error()("Unable to leave chatroom id:{0} name:{1}", DefaultChatRoom?.Id, DefaultChatRoom?.Name);
        }
    }
}
