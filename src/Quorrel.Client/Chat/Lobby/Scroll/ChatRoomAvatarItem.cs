using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>One face of the strip, which opens that player's profile.</summary>
public sealed class ChatRoomAvatarItem : ScrollViewItem<ChatRoomAvatarItem>
{
    internal AvatarRemoteImage avatarRemoteImage = null!;
    internal ProfileButton profileButton = null!;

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

        profileButton.SetUserId(user.IdUser);
        avatarRemoteImage.SetAvatarSprite(user.IdUser, AvatarType.MediumAvatar, null);
    }
}
