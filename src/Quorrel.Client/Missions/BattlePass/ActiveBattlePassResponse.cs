namespace Quorrel.Missions;

public sealed class ActiveBattlePassResponse
{
    public BattlePassDto? BattlePass { get; set; }

    public BattlePassPathDto? UserPath { get; set; }

    public UserBattlePassDto? UserBattlePass { get; set; }
}
