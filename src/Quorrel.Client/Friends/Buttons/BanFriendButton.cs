namespace Quorrel.Friends;

/// <summary>On another player's profile: mutes or unmutes that player.</summary>
// TODO(friends): the ban and unban requests and the two looks; until then the button stays hidden.
public class BanFriendButton : Actor
{
    public void Initialize(long userId) => SceneObject.SetActive(false);
}
