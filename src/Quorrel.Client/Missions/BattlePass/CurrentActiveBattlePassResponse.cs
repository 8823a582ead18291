namespace Quorrel.Missions;

/// <summary>The answer to a request for the current battle pass, with what the next advance and the next skip cost.</summary>
public sealed class CurrentActiveBattlePassResponse
{
    public ActiveBattlePassResponse? ActiveBattlePass { get; set; }

    public int ProgressPriceAmount { get; set; }

    public int UnlockPriceAmount { get; set; }
}
