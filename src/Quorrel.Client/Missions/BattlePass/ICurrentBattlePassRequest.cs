/*
 * Takes no input and answers with the current pass and prices.
 */
namespace Quorrel.Missions;

public interface ICurrentBattlePassRequest : IServerRequest<VoidQueryParam, CurrentActiveBattlePassResponse>, IService;
