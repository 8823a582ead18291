using System.Globalization;
using Quorrel.Chat;
using Quorrel.Lobby;
using Quorrel.Presentation.Ui.Scroll.Chat;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>
/// What the chat room popup and the lobby's chat tab do alike while they follow a room: its words and its joins as lines of the list,
/// the header filled again after a failed reconnection, the player's words sent to it, and the list's way back to the newest line.
/// </summary>
public sealed class ChatRoomFeed(
    ChatRoomHeader header, ChatRoomFooter footer, ChatRoomScrollViewController list, Func<long> playerId, ILocalizationService localization,
    ISignalBus signalBus)
{
    private ZrChatRoom? room;

    // Whether the last join that the list shows let the player in.
    private bool shownInRoom;

    /// <summary>True from <see cref="Follow"/> until <see cref="Stop"/>.</summary>
    public bool IsFollowing { get; private set; }

    /// <summary>Follows the room, or only the list and the footer while there is none.</summary>
    public void Follow(ZrChatRoom? followed)
    {
        room = followed;
        list.OnScrollPositionChanged.AddListener(OnScrollPositionChanged);
        footer.OnScrollToBottomRequested += OnScrollToBottom;
        footer.OnMessageSubmitted += OnMessageSubmit;
        room?.OnMessageReceived.AddListener(OnMessageReceived);
        room?.OnRoomReconnection.AddListener(OnRoomReconnection);
        IsFollowing = true;
        footer.IsScrollToBottomEnabled = !list.IsShowingRecentMessages;
    }

    public void Stop()
    {
        if (!IsFollowing)
        {
            return;
        }

        list.OnScrollPositionChanged.RemoveListener(OnScrollPositionChanged);
        footer.OnScrollToBottomRequested -= OnScrollToBottom;
        footer.OnMessageSubmitted -= OnMessageSubmit;
        room?.OnMessageReceived.RemoveListener(OnMessageReceived);
        room?.OnRoomReconnection.RemoveListener(OnRoomReconnection);
        IsFollowing = false;
    }

    public void AddJoinSystemMessage(ZrChatOperationResult result)
    {
        shownInRoom = result.Success;
        var text = localization.Get(result.Success ? ChatRoomPopup.JOIN_SUCCESS_MESSAGE : ChatRoomPopup.JOIN_ERROR_MESSAGE);
        list.AddMessage(new ChatRoomMessageData(ChatRoomMessageData.MessageType.SystemMessage, text));
    }

    public void AddChatMessage(ChatRoomMessageDto message)
    {
        var type = message.User?.IdUser != playerId()
            ? ChatRoomMessageData.MessageType.OtherUserMessage
            : ChatRoomMessageData.MessageType.SelfMessage;
        list.AddMessage(new ChatRoomMessageData(type, message));
    }

    private void OnMessageReceived(ChatRoomMessageResponse response) => AddChatMessage(ChatRoomMessageDto.Build(response));

    // A player whom the list shows in the room and who is let in again after a reconnection is not greeted a second time.
    private void OnRoomReconnection(ZrChatOperationResult result)
    {
        if (result.Success && shownInRoom)
        {
            return;
        }

        AddJoinSystemMessage(result);
        if (!result.Success)
        {
            header.FillRoomInfo(room);
        }
    }

    private void OnMessageSubmit(string text)
    {
        signalBus.Publish(new SendChatMessageSignal { userId = playerId().ToString(CultureInfo.InvariantCulture) });
        room?.SendMessage(text).Forget();
    }

    private void OnScrollPositionChanged(ChatRoomScrollViewController scrolled, bool isShowingRecent) =>
        footer.IsScrollToBottomEnabled = !isShowingRecent;

    private void OnScrollToBottom() => list.ShowMostRecentMessages();
}
