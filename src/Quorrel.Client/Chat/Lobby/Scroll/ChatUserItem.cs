using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>One row of the room's user list: the face, which opens the player's profile, and the nickname.</summary>
public sealed class ChatUserItem : ScrollViewItem<ChatUserItem>
{
    internal AvatarRemoteImage avatarRemoteImage = null!;
    internal ProfileButton profileButton = null!;
    internal CanvasText nickname = null!;

    public ZrChatUser? User
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public override void Refresh()
    {
        if (User is not { } user)
        {
            return;
        }

        avatarRemoteImage.SetAvatarSprite(user.IdUser, AvatarType.MediumAvatar, null);
        profileButton.SetUserId(user.IdUser);
        nickname.Text = user.Nickname ?? "";
    }
}
