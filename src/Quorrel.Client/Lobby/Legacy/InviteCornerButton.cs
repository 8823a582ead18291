using Quorrel.Friends;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>The corner menu's invitation: once the player is signed in with the social network, it opens the invite-friends popup.</summary>
public class InviteCornerButton : CornerMenuButton
{
    public override void NotifyTouched()
    {
        base.NotifyTouched();
        FacebookController.EnsureLoggedIn(() => CurrentScene?.OpenPopup<PopupInviteFriends>(popup => popup.Init()), "facebook.loginreminder",
            "PopupSystem.FacebookLoginReminder");
    }
}
