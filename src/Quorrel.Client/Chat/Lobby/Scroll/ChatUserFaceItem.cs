using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>A player of the chat room, shown by his face, which opens his profile; what else a kind of item shows, it adds.</summary>
public abstract class ChatUserFaceItem<T> : ScrollViewItem<T>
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
        Show(user);
    }

    protected virtual void Show(ZrChatUser user)
    {
    }
}
