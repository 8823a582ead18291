/*
 * Names the battle pass whose path is to be advanced.
 */
namespace Quorrel.Missions;

public readonly record struct BattlePassAdvancePathQueryParams(int IdBattlePass);
