namespace Quorrel.Missions;

/// <summary>The answer to a request to advance the battle pass path.</summary>
public sealed class BattlePassAdvancePathResponse
{
    public UserBattlePassDto? UserBattlePass { get; set; }

    public int ProgressPriceAmount { get; set; }

    public int UnlockPriceAmount { get; set; }

    public int PositionsToAdvance { get; set; }
}
