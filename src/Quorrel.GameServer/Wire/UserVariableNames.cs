namespace Quorrel.GameServer;

/// <summary>The names of the variables that the game server keeps on a logged-in user, which the others in a game room see.</summary>
public static class UserVariableNames
{
    /// <summary>The user's ids and platforms: the account id first and again at the fourth place.</summary>
    public const string Ids = "uc";

    /// <summary>What the user has on: skins and benefits, which a match draws on the user's seat.</summary>
    public const string Benefits = "ben";

    /// <summary>The player's own zone in his match, which only he is told.</summary>
    public const string PlayerZone = "playerZone";
}
