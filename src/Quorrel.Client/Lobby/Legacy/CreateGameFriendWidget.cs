namespace Quorrel.Lobby;

// TODO(lobby): the create-game popup's row of an online friend, with the picture, the name and the invite box; until it is built the
// popup draws no rows and invites nobody but a challenged player.
public class CreateGameFriendWidget : Node
{
    public bool IsSelected => false;

    public string GetNickname() => "";

    public static CreateGameFriendWidget? Create(Transform slot, KorvaneLib.Friend friend, bool tick) => null;
}
