namespace Quorrel.Rewards;

/// <summary>What one row of the top players list shows. Without a place it shows "+" and the lower bound of the place.</summary>
public sealed record TopPlayerScore(long UserId, long Points, int? Position, int? PositionLowerBound, string Nickname);

/// <summary>One row of the top players list.</summary>
public sealed record TopPlayerItemData(TopPlayerItemData.PlayerType Type, TopPlayerScore Score, RankingPrize[]? Prizes)
{
    public enum PlayerType
    {
        LocalPlayer = 0,
        OtherPlayer = 1,
    }
}
