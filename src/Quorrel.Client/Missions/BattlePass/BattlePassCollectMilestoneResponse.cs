using Korvane.SDK.Services.RestCommon.Model.Benefits;

namespace Quorrel.Missions;

public sealed class BattlePassCollectMilestoneResponse
{
    public UserBattlePassDto? UserBattlePass { get; set; }

    public int MilestonePos { get; set; }

    public bool Premium { get; set; }

    /// <summary>The rewards that were granted, to show.</summary>
    public List<Benefit>? Benefits { get; set; }
}
