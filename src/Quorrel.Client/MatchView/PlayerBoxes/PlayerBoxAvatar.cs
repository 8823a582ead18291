namespace Quorrel.MatchView;

/// <summary>The portrait of a player box, with the marker of the player's pair in a pairs match.</summary>
public sealed class PlayerBoxAvatar : Actor
{
    internal SceneObject? teamAIndicator;
    internal SceneObject? teamBIndicator;

    /// <summary>Team A is the pair that holds zone 0; a player without a partner shows neither marker.</summary>
    public void ShowTeam(int playerZone, int partnerZone)
    {
        var (a, b) = partnerZone < 0 ? (false, false)
            : playerZone == 0 ? (true, false)
            : (partnerZone == 0, partnerZone != 0);
        teamAIndicator?.SetActive(a);
        teamBIndicator?.SetActive(b);
    }
}
