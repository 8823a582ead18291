/*
 * Fixes the input and answer types of the unlock call.
 */
namespace Quorrel.Missions;

public interface IBattlePassUnlockPathRequest : IServerRequest<BattlePassUnlockPathQueryParams, BattlePassUnlockPathResponse>, IService;
