using Quorrel.Chat;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>The top of a room's screen: the close button, the room's title and picture, and the faces of who is in it.</summary>
public sealed class ChatRoomHeader : UIActor
{
    internal Button? closeButton;
    internal ChatRoomInfo roomInfo = null!;
    internal ChatUserAvatarList userList = null!;

    public bool CloseButtonEnabled
    {
        get => closeButton?.Interactable ?? false;
        set
        {
            if (closeButton != null)
            {
                closeButton.Interactable = value;
            }
        }
    }

    public void FillRoomInfo(ZrChatRoom? room)
    {
        roomInfo.FillRoomInfo(room);
        userList.Initialize(room);
    }
}
