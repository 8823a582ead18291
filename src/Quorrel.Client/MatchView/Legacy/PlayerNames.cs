namespace Quorrel.MatchView.Legacy;

/// <summary>
/// A seated player's nickname as the older screens show it: as the match's player statuses gave it, which name the computer players
/// too, else the room's, without the "#id" that the server appends to its users.
/// </summary>
public static class PlayerNames
{
    public static string Of(UserVariables player) => (Node.CurrentScene as GameScene)?.StatusNicknameOf(player.KorvaneId)
        ?? GameClient.Current?.GetNickname(player.PlayerId).Left("#", last: true) ?? "";
}
