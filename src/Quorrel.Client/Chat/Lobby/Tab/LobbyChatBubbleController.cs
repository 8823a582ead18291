/*
 * Listens to the default lobby room and runs one bubble at a time through show, wait, hide and
 * cooldown. The state field is the gate: a message starts a bubble only in Unhandled, and the run
 * puts that value back when its cooldown ends. Choosing the social tab cancels the run through the
 * shared token source and resets the state at once. OnStart sets up the tab and room
 * subscriptions, and OnDie cancels the run and removes both.
 */
using Quorrel.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Presentation.UI.LobbyChat;

/// <summary>
/// Shows a new line of the lobby room as a bubble with the sender's face for a while, then rests before the next; lines that come
/// meanwhile are let go. It stays quiet while the social tab, where the room itself shows, is chosen.
/// </summary>
public sealed class LobbyChatBubbleController : UIActor
{
    internal TweenSequencer showSequence = null!;
    internal TweenSequencer hideSequence = null!;
    internal CanvasText messageText = null!;
    internal AvatarRemoteImage avatarRemoteImage = null!;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyChatService> lobbyChatService = null!;

    private FooterTabButton.Type currentTabType = FooterTabButton.Type.Home;
    private ZrChatRoom? chatRoom;
    private SignalToken? selectedTabToken;
    private ChatConfiguration chatConfiguration = new();
    /// <summary>
    /// Unhandled means ready for a message. Hidden covers both the hide animation and the cooldown
    /// after it, so messages are still dropped then.
    /// </summary>
    private ChatBubbleState chatBubbleState = ChatBubbleState.Unhandled;
    private CancellationTokenSource? cancellationTokenSource;

    public enum ChatBubbleState
    {
        Shown = 0,
        Hidden = 1,
        Unhandled = 2,
    }

    public ChatBubbleState State => chatBubbleState;

    /// <summary>
    /// Made on demand, because CancelTokenSource drops the old source: the first bubble after a
    /// cancel gets a fresh token that is not already cancelled.
    /// </summary>
    private CancellationToken Token => (cancellationTokenSource ??= new CancellationTokenSource()).Token;

    protected override void OnStart()
    {
        base.OnStart();
        selectedTabToken = signalBus.Service.Subscribe<SelectLobbyTabSignal>(OnSelectedTab);
        AddChatRoomSubscriptions().Forget();
        chatConfiguration = DefaultGameServerSettings.Configuration.Chat;
    }

    protected override void OnDie()
    {
        CancelTokenSource();
        if (selectedTabToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        chatRoom?.OnMessageReceived.RemoveListener(OnMessageReceived);
        base.OnDie();
    }

    private static bool IsSocialTabType(FooterTabButton.Type type) => type == FooterTabButton.Type.Social;

    private async FrameTask AddChatRoomSubscriptions()
    {
        // True means the wait was cancelled by destruction. The null check covers a service that
        // is connected but has no default room; in both cases no listener is added.
        if (await EnsureRoomAvailable().SuppressCancellation() || chatRoom is null)
        {
            return;
        }

        chatRoom.OnMessageReceived.AddListener(OnMessageReceived);
    }

    private async FrameTask EnsureRoomAvailable()
    {
        var service = lobbyChatService.Service;
        await FrameTask.WaitUntil(() => service.IsConnected, DestroyToken);
        chatRoom = service.DefaultChatRoom;
    }

    private void OnMessageReceived(ChatRoomMessageResponse response)
    {
        // Runs before the bubble is filled, so a dropped message can't change the text or face of
        // the bubble on screen.
        if (IsSocialTabType(currentTabType) || chatBubbleState != ChatBubbleState.Unhandled)
        {
            return;
        }

        FillBubbleData(response);
        HandleShowBubbleNotification(Token).Forget();
    }

    private void FillBubbleData(ChatRoomMessageResponse response)
    {
        // A response without a user asks for the avatar of id 0, and one without a message shows
        // an empty text.
        avatarRemoteImage.SetAvatarSprite(response.User?.IdUser ?? 0, AvatarType.MediumAvatar, null);
        messageText.Text = response.Message?.Value ?? "";
    }

    // A cancel leaves the state to whoever cancelled.
    private async FrameTask HandleShowBubbleNotification(CancellationToken token)
    {
        try
        {
            // Set before the first await, so a second message arriving during the show animation
            // already finds the gate closed.
            chatBubbleState = ChatBubbleState.Shown;
            await ShowAnimation().WithCancellation(token);
            await FrameTask.DelaySeconds(chatConfiguration.ShownLobbyBubbleMessageTimeInSeconds, token);
            chatBubbleState = ChatBubbleState.Hidden;
            await HideAnimation().WithCancellation(token);
            await FrameTask.DelaySeconds(chatConfiguration.LobbyBubbleMessageCooldownTimeInSeconds, token);
            chatBubbleState = ChatBubbleState.Unhandled;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    private FrameTask ShowAnimation() => Play(showSequence);

    private FrameTask HideAnimation() => Play(hideSequence);

    /// <summary>
    /// Turns the sequencer's completion callback into a task. Cancelling the wait on that task does
    /// not stop the tween itself, which is why a reset has to play the hide sequence.
    /// </summary>
    private static FrameTask Play(TweenSequencer sequence)
    {
        var done = new FrameTaskSource();
        sequence.Execute(_ => done.TrySetResult());
        return done.Task;
    }

    private void OnSelectedTab(SelectLobbyTabSignal signal)
    {
        currentTabType = signal.TabType;
        if (IsSocialTabType(currentTabType))
        {
            ResetChatBubbleState();
        }
    }

    private void ResetChatBubbleState()
    {
        // Cancel first, so that the old run can't go on to change the state after the reset. A
        // cancelled run leaves the state alone, so the check below still sees how far it had got.
        CancelTokenSource();
        // Only a Shown bubble needs hiding here; in Hidden the run has already started the hide
        // sequence.
        if (chatBubbleState == ChatBubbleState.Shown)
        {
            hideSequence.ExecuteTween();
        }

        chatBubbleState = ChatBubbleState.Unhandled;
    }

    private void CancelTokenSource()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }
}
