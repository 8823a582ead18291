namespace KorvaneLib;

/// <summary>One player's result, as the older end-of-game screens read it.</summary>
public sealed class MatchResult(object? source = null) : SFSObjectWrapper<MatchResult>(source)
{
    public long IdUser => GetLong("idUser", -1);
    public bool IsWinner => GetBool("isWinner", false);
    public string Reason => GetString("reason", "") ?? "";
    public long Coins => GetLong("coins", -1);
    public int Trophies => GetInt("trophies", -1);
    public long PiggyCoins => GetLong("piggyCoins", -1);
    public long Points => GetLong("points", -1);

    public override string ToString() =>
        $"[IdUser: {IdUser}, IsWinner: {IsWinner}, Reason: {Reason}, Coins: {Coins}, Trophies: {Trophies}, PiggyCoins: {PiggyCoins}, Points: {Points}]";
}
