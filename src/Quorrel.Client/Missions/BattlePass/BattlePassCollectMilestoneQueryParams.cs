/*
 * Picks one reward by battle pass, milestone position and side.
 */
namespace Quorrel.Missions;

public readonly record struct BattlePassCollectMilestoneQueryParams(int IdBattlePass, int MilestonePos, bool Premium);
