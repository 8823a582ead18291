/*
 * Wraps the next season, which is null when there is none.
 */
namespace Quorrel.Missions;

public sealed class NextBattlePassResponse
{
    public BattlePassDto? NextBattlePass { get; set; }
}
