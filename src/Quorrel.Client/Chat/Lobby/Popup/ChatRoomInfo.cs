using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>A room's title and picture.</summary>
public sealed class ChatRoomInfo : UIActor
{
    internal CanvasText roomTitle = null!;
    internal RemoteImage remoteImage = null!;

    public void FillRoomInfo(ZrChatRoom? room)
    {
        // The game's own rooms are named by text keys; any other title is shown as it stands.
        roomTitle.Text = room?.Title is { } title ? Locales.GetDefault(title, title) : "";
        remoteImage.SetSprite(room?.ImageResource);
    }
}
