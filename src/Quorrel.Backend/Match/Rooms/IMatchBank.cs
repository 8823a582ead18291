namespace Quorrel.Backend.Match;

/// <summary>Stakes and prizes. Each call is one transaction and tells the player the new balance.</summary>
public interface IMatchBank
{
    /// <summary>Takes and holds a stake; false, with nothing changed, when the player cannot pay.</summary>
    /// <remarks>Matches do not outlive the server, so a stake still held at start-up is owed back.</remarks>
    bool TryHoldStake(long accountId, Guid matchId, long coins);

    bool CanPay(long accountId, long coins);

    /// <summary>
    /// Adds as much again to the stake of each player, all of them or none: false, with nothing changed, when one of them cannot pay.
    /// </summary>
    bool TryRaiseStakes(Guid matchId, IReadOnlyList<long> accountIds, long coins);

    /// <summary>
    /// Gives a held stake back, with the credits spent on re-rolls and whatever else the match holds: the player left before it
    /// began, or it was cut short by the server's end.
    /// </summary>
    void ReturnStake(long accountId, Guid matchId);

    /// <summary>Keeps the stake and credits the rewards, and logs the match in its game. A player who walked out is settled with none.</summary>
    void Settle(long accountId, Guid matchId, MatchTerms terms, IReadOnlyList<MatchReward> rewards, bool walkedOut = false);

    /// <summary>Pays for a re-roll, kept with the match's stake; false, with nothing changed, when the player cannot.</summary>
    bool TrySpendCredits(long accountId, Guid matchId, int credits);
}

/// <param name="Currency">"COINS", or the currency of one of the room's prizes.</param>
/// <param name="Bonus">What a pet adds on top of <paramref name="Base"/>.</param>
public sealed record MatchReward(string Currency, long Base, long Bonus = 0)
{
    public const string Coins = "COINS";

    public long Total => Base + Bonus;
}
