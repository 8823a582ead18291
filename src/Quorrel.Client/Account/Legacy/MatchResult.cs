/*
 * Gives typed access to one player's entry in the wrapped source object, looking up the key each
 * time a property is read.
 */
namespace KorvaneLib;

/// <summary>One player's result, as the older end-of-game screens read it.</summary>
public sealed class MatchResult(object? source = null) : SFSObjectWrapper<MatchResult>(source)
{
    public long IdUser => GetLong(ServerEvents.WinnersKeys.AccountId, -1);
    public bool IsWinner => GetBool(ServerEvents.WinnersKeys.IsWinner, false);
    public string Reason => GetString(ServerEvents.WinnersKeys.Reason, "") ?? "";
    /// <summary>
    /// A number missing from the entry reads as -1, here and below, so it can be told from a real
    /// 0, such as a player who won no coins.
    /// </summary>
    public long Coins => GetLong(ServerEvents.WinnersKeys.Coins, -1);
    public int Trophies => GetInt(ServerEvents.WinnersKeys.Trophies, -1);
    public long PiggyCoins => GetLong(ServerEvents.WinnersKeys.PiggyCoins, -1);
    public long Points => GetLong(ServerEvents.WinnersKeys.Points, -1);

    public override string ToString() =>
        $"[IdUser: {IdUser}, IsWinner: {IsWinner}, Reason: {Reason}, Coins: {Coins}, Trophies: {Trophies}, PiggyCoins: {PiggyCoins}, Points: {Points}]";
}
