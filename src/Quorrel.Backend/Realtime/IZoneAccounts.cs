namespace Quorrel.Backend.Realtime;

/// <summary>What the game server needs to know about accounts.</summary>
public interface IZoneAccounts
{
    /// <summary>The account that these session credentials belong to; null when they are wrong or have expired.</summary>
    long? Authenticate(string userName, string password);

    PlayerDetails Describe(long accountId);
}

public sealed record PlayerDetails(long AccountId, string Nickname, int Level, bool IsAdmin = false, string Culture = Cultures.LastResort);
