/*
 * Fills the card from either a Friend or loose values, and both ways load the medium picture by
 * account id through Picture.
 */
using System.Globalization;

namespace Quorrel.Lobby;

/// <summary>A friend's or another player's card on the welcome popup: level on a star, name and picture.</summary>
public class WelcomeFriendWidget : Node
{
    public void Init(Friend? friend)
    {
        // A null friend leaves the card as it was.
        if (friend is null)
            return;
        // Level 0 is treated as no level to show: the text is blank and the star hidden.
        GetChildLabel("LabelLevel")?.Text = friend.Level == 0 ? "" : friend.Level.ToStringLocale();
        GetChildSceneObject("SpriteStar")?.SetActive(friend.Level > 0);
        GetChildLabel("LabelName")?.Text = friend.GetDisplayName();
        Picture()?.SetAvatarSprite(friend.KorvaneId, AvatarType.MediumAvatar, null);
    }

    public void Init(int level, string nick, long accountId)
    {
        GetChildLabel("LabelLevel")?.Text = level.ToStringLocale();
        GetChildLabel("LabelName")?.Text = nick;
        Picture()?.SetAvatarSprite(accountId, AvatarType.MediumAvatar, null);
    }

    private AvatarRemoteSprite? Picture() => GetChildWidget<AvatarRemoteSprite>("Avatar");
}
