/*
 * Carries the pass id that the unlock request puts into its route.
 */
namespace Quorrel.Missions;

public readonly record struct BattlePassUnlockPathQueryParams(int IdBattlePass);
