namespace Quorrel.MatchView.Legacy;

/// <summary>Some of the match's buttons go from a rookie's table when the server says so; a table without settings is no rookie's.</summary>
public static class RookieHiding
{
    public static void Apply(Node button)
    {
        if (DefaultGameServerSettings.Options.RookieHideButtons)
            button.SceneObject.SetActive(GameClient.Current?.GetRoomRookie() != true);
    }
}
