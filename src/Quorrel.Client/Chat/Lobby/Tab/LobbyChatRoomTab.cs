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
    private ChatRoomFeed? feed;
    private long? playerId;
    private CancellationTokenSource? cancellationTokenSource;

    /// <summary>True once the history has been replayed and the room is followed live.</summary>
    public bool IsLive => feed is { IsFollowing: true };

    private long PlayerId => playerId ??= lobbyMode.Service.GetPlayerKorvaneId();

    private ChatRoomFeed Feed => feed ??=
        new(header, footer, chatScrollViewController, () => PlayerId, localization.Service, signalBus.Service);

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
        feed?.Stop();
        base.WhenDisabled();
    }

    protected override void OnDie()
    {
        Cancel();
        feed?.Stop();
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
            Feed.Follow(room);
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
                Feed.AddJoinSystemMessage(entry.JoinAttemptResult);
            }
            else if (entry.Message is { } message)
            {
                Feed.AddChatMessage(message);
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

    private void Cancel()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }
}
