namespace Quorrel.MatchView.Legacy;

/// <summary>One seat of a match ranking: who sits there, the points, and the row the player last stood on.</summary>
public sealed class RankingPlayer(UserVariables userVars, PlayerPoints points, int position)
{
    public UserVariables UserVars { get; } = userVars;

    public PlayerPoints Points { get; } = points;

    public int Position { get; set; } = position;

    /// <summary>The player's board zone, which his picture's ring shows; -1 when his seat gives none.</summary>
    public int Zone { get; init; } = -1;

    public long KorvaneId => UserVars.KorvaneId;
}
