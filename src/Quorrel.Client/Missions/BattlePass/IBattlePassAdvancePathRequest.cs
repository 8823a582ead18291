/*
 * Fixes the input and answer types of the advance call.
 */
namespace Quorrel.Missions;

public interface IBattlePassAdvancePathRequest : IServerRequest<BattlePassAdvancePathQueryParams, BattlePassAdvancePathResponse>, IService;
