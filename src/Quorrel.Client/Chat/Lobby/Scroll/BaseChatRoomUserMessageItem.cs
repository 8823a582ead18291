using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>A line that a player wrote: the face, which opens the player's profile, the nickname and the words.</summary>
public abstract class BaseChatRoomUserMessageItem : BaseChatRoomMessageItem
{
    internal AvatarRemoteImage avatarRemoteImage = null!;
    internal ProfileButton profileButton = null!;
    internal CanvasText nickname = null!;

    public override void Refresh()
    {
        var record = Data.Message;
        var id = record?.User?.IdUser ?? ProfileButton.DEFAULT_USERID;
        avatarRemoteImage.SetAvatarSprite(id, AvatarType.MediumAvatar, null);
        profileButton.SetUserId(id);
        nickname.Text = record?.User?.Nickname ?? "";
        message.Text = record?.Message ?? "";
        base.Refresh();
    }
}

/// <summary>The player's own line.</summary>
public sealed class ChatRoomOwnUserMessageItem : BaseChatRoomUserMessageItem;

/// <summary>Another player's line.</summary>
public sealed class ChatRoomOtherUserMessageItem : BaseChatRoomUserMessageItem;

/// <summary>A line of the game's own, such as how joining the room went.</summary>
public sealed class ChatRoomSystemMessageItem : BaseChatRoomMessageItem
{
    public override void Refresh()
    {
        message.Text = Data.SystemMessage ?? "";
        base.Refresh();
    }
}
