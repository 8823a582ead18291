using System.Globalization;
using Quorrel.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Lobby;
using Quorrel.Presentation.Ui.Popups.ChatRoom;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.UI.LobbyChat;

/// <summary>
/// The lobby's own room inside a tab of the lobby. Each time it shows it replays what the lobby chat service has kept since the room
/// was joined, a few lines a frame, and then follows the room live. It never joins or leaves: the lobby chat service does.
/// </summary>
public sealed class LobbyChatRoomTab : UIActor
{
    public const string JOIN_SUCCESS_MESSAGE = "ChatRoomMessage.JoinSuccess";
    public const string JOIN_ERROR_MESSAGE = "ChatRoomMessage.JoinError";
    public const int MAX_ENTRIES_PER_FRAME = 10;

    internal ChatRoomHeader header = null!;
    internal ChatRoomFooter footer = null!;
    internal ChatRoomScrollViewController chatScrollViewController = null!;
    internal ChatUserButton chatUserButton = null!;
    internal SceneObject? loadingIcon;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<ILocalizationService> localization = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyChatService> lobbyChatService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private ZrChatRoom? chatRoom;
    private long? playerId;
    private CancellationTokenSource? cancellationTokenSource;
    private bool subscribed;

    /// <summary>True once the history has been replayed and the room is followed live.</summary>
    public bool IsLive => subscribed;

    private long PlayerId => playerId ??= lobbyMode.Service.GetPlayerKorvaneId();

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Cancel();
        cancellationTokenSource = new CancellationTokenSource();
        Show(cancellationTokenSource.Token).Forget();
    }

    protected override void WhenDisabled()
    {
        Cancel();
        chatScrollViewController.ClearMessages();
        Unsubscribe();
        base.WhenDisabled();
    }

    protected override void OnDie()
    {
        Cancel();
        Unsubscribe();
        base.OnDie();
    }

    private async FrameTask Show(CancellationToken token)
    {
        try
        {
            if (chatRoom is null)
            {
                await FrameTask.WaitUntil(() => lobbyChatService.Service.IsConnected, token);
                chatRoom = lobbyChatService.Service.DefaultChatRoom;
            }

            if (chatRoom is not { } room)
            {
                return;
            }

            SetLoading(true);
            header.FillRoomInfo(room);
            chatUserButton.Initialize(room);
            await FrameTask.WaitUntil(() => chatScrollViewController.SceneObject.ActiveInHierarchy, token);
            await ReplayHistory(token);
            SetLoading(false);
            Subscribe(room);
            footer.IsScrollToBottomEnabled = !chatScrollViewController.IsShowingRecentMessages;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // The tab was hidden meanwhile; the next showing starts over.
        }
    }

    // The history's length is read afresh at each step: what the service keeps during the walk is shown too.
    private async FrameTask ReplayHistory(CancellationToken token)
    {
        for (var i = 0; Entry(i) is { } entry; i++)
        {
            if (entry.Type == LocalHistoryEntry.EntryType.JoinAttempt)
            {
                AddJoinLine(entry.JoinAttemptResult);
            }
            else if (entry.Message is { } message)
            {
                AddChatLine(message);
            }

            if ((i + 1) % MAX_ENTRIES_PER_FRAME == 0)
            {
                await FrameTask.NextFrame(token);
            }
        }
    }

    private LocalHistoryEntry? Entry(int index) => lobbyChatService.Service.History switch
    {
        IReadOnlyList<LocalHistoryEntry> list => index < list.Count ? list[index] : null,
        { } entries => entries.Skip(index).Select(entry => (LocalHistoryEntry?)entry).FirstOrDefault(),
        null => null,
    };

    private void SetLoading(bool loading)
    {
        chatScrollViewController.IsInteractable = !loading;
        chatScrollViewController.IsVisible = !loading;
        footer.IsInteractable = !loading;
        loadingIcon?.SetActive(loading);
    }

    private void Subscribe(ZrChatRoom room)
    {
        chatScrollViewController.OnScrollPositionChanged.AddListener(OnScrollPositionChanged);
        footer.OnScrollToBottomRequested += OnScrollToBottom;
        footer.OnMessageSubmitted += OnMessageSubmit;
        room.OnMessageReceived.AddListener(OnMessageReceived);
        room.OnRoomReconnection.AddListener(OnRoomReconnection);
        subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!subscribed || chatRoom is not { } room)
        {
            return;
        }

        chatScrollViewController.OnScrollPositionChanged.RemoveListener(OnScrollPositionChanged);
        footer.OnScrollToBottomRequested -= OnScrollToBottom;
        footer.OnMessageSubmitted -= OnMessageSubmit;
        room.OnMessageReceived.RemoveListener(OnMessageReceived);
        room.OnRoomReconnection.RemoveListener(OnRoomReconnection);
        subscribed = false;
    }

    private void Cancel()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }

    private void AddChatLine(ChatRoomMessageDto message)
    {
        var type = message.User?.IdUser != PlayerId
            ? ChatRoomMessageData.MessageType.OtherUserMessage
            : ChatRoomMessageData.MessageType.SelfMessage;
        chatScrollViewController.AddMessage(new ChatRoomMessageData(type, message));
    }

    private void AddJoinLine(ZrChatOperationResult result) => chatScrollViewController.AddMessage(new ChatRoomMessageData(
        ChatRoomMessageData.MessageType.SystemMessage, localization.Service.Get(result.Success ? JOIN_SUCCESS_MESSAGE : JOIN_ERROR_MESSAGE)));

    private void OnMessageReceived(ChatRoomMessageResponse response) => AddChatLine(ChatRoomMessageDto.Build(response));

    private void OnRoomReconnection(ZrChatOperationResult result)
    {
        AddJoinLine(result);
        if (!result.Success)
        {
            header.FillRoomInfo(chatRoom);
        }
    }

    private void OnMessageSubmit(string text)
    {
        signalBus.Service.Publish(new SendChatMessageSignal { userId = PlayerId.ToString(CultureInfo.InvariantCulture) });
        chatRoom?.SendMessage(text).Forget();
    }

    private void OnScrollPositionChanged(ChatRoomScrollViewController list, bool isShowingRecent) => footer.IsScrollToBottomEnabled = !isShowingRecent;

    private void OnScrollToBottom() => chatScrollViewController.ShowMostRecentMessages();
}
