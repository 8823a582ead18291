using Quorrel.UI;

namespace Quorrel.Friends;

// TODO(friends): the older invite-friends popup, with its list of the platform's friends to invite; it shows nothing yet.
public class PopupInviteFriends : Popup
{
    public void Init()
    {
    }
}
