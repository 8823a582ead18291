namespace Quorrel.Missions;

/// <summary>The answer to a skip of one milestone.</summary>
public sealed class BattlePassUnlockPathResponse
{
    public UserBattlePassDto? UserBattlePass { get; set; }

    public int ProgressPriceAmount { get; set; }

    public int UnlockPriceAmount { get; set; }

    public int PositionsToAdvance { get; set; }
}
