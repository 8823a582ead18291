namespace Quorrel.Backend.Rankings;

/// <summary>What a match is worth on the boards, who the seeded rivals are and what the best places win.</summary>
public sealed record RankingRules(
    Dictionary<string, long> PointsForWin, long PointsForLoss, long TrophiesForWin, long TrophiesForLoss, string[] Rivals, RankingPrize[] Prizes)
{
    public static RankingRules Default { get; } = Catalogue.Read<RankingRules>("Rankings/rankings.json");

    public RankingPrize? PrizeOf(int position) => Prizes.FirstOrDefault(prize => prize.Position == position);
}

public sealed record RankingPrize(int Position, long Coins, long Credits = 0);
