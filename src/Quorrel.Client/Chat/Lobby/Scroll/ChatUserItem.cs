using Quorrel.Chat;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>One row of the room's user list: the face, which opens the player's profile, and the nickname.</summary>
public sealed class ChatUserItem : ChatUserFaceItem<ChatUserItem>
{
    internal CanvasText nickname = null!;

    protected override void Show(ZrChatUser user) => nickname.Text = user.Nickname ?? "";
}
