namespace KorvaneLib;

/// <summary>One player's line in the end-of-game ranking. Whoever is compared with somebody absent sorts last.</summary>
public sealed class PlayerPoints : IComparable<PlayerPoints>
{
    public PlayerPoints(long korvaneId, string nickname, int[]? roundPoints, int finalPoints) =>
        UpdatePlayerPoints(korvaneId, nickname, roundPoints, finalPoints);

    public long KorvaneId { get; private set; }
    public string Nickname { get; private set; } = "";
    public int[] RoundPoints { get; private set; } = [0, 0, 0];
    public int FinalPoints { get; private set; }

    /// <summary>The player's board zone, which his picture's ring shows; -1 when the line was made without his seat.</summary>
    public int Zone { get; set; } = -1;

    public void UpdatePlayerPoints(long korvaneId, string nickname, int[]? roundPoints, int finalPoints) =>
        (KorvaneId, Nickname, RoundPoints, FinalPoints) = (korvaneId, nickname, roundPoints ?? RoundPoints, finalPoints);

    public int CompareTo(PlayerPoints? rival) => Order(FinalPoints, rival?.FinalPoints);

    public int ReverseCompareTo(PlayerPoints? rival) => Order(rival?.FinalPoints, FinalPoints);

    public int CompareTo(PlayerPoints? partner, PlayerPoints? rival1, PlayerPoints? rival2) =>
        Order(FinalPoints + partner?.FinalPoints, rival1?.FinalPoints + rival2?.FinalPoints);

    public int ReverseCompareTo(PlayerPoints? partner, PlayerPoints? rival1, PlayerPoints? rival2) =>
        Order(rival1?.FinalPoints + rival2?.FinalPoints, FinalPoints + partner?.FinalPoints);

    private static int Order(int? first, int? second) => first is { } a && second is { } b ? a.CompareTo(b) : 1;
}
