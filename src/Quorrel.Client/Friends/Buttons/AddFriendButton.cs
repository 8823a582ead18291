namespace Quorrel.Friends;

/// <summary>On another player's profile: befriends, unfriends or cancels the request sent.</summary>
// TODO(friends): the three states, their looks and requests; until then the button stays hidden.
public class AddFriendButton : Actor
{
    public void Initialize(long userId, string? nickname) => SceneObject.SetActive(false);
}
