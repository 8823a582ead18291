/*
 * Carries the room given to Initialize into a view request for ChatUserListPopup, under the key
 * that popup reads; an unset room travels as null and gives an empty list.
 */
using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>Opens the list of everybody in the room.</summary>
public sealed class ChatUserButton : UIActor
{
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    private ZrChatRoom? chatRoom;

    public void Initialize(ZrChatRoom? room) => chatRoom = room;

    public void OpenChatUserListPopup() =>
        new UIViewRequest<ChatUserListPopup>().AddViewParameter(ChatRoomPopup.CHAT_ROOM, chatRoom).Execute(viewService.Service).Forget();
}
