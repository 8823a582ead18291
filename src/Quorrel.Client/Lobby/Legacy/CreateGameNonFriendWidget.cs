namespace Quorrel.Lobby;

// TODO(lobby): the create-game popup's row of a challenged player who is not a friend.
public class CreateGameNonFriendWidget : Node
{
    public static CreateGameNonFriendWidget? Create(Transform slot, long accountId, string nickname) => null;
}
