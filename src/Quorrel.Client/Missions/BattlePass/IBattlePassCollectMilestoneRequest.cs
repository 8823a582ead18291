/*
 * Fixes the input and answer types of the collect call.
 */
namespace Quorrel.Missions;

public interface IBattlePassCollectMilestoneRequest
    : IServerRequest<BattlePassCollectMilestoneQueryParams, BattlePassCollectMilestoneResponse>, IService;
