/*
 * Takes no input and answers with a bare season, without progress.
 */
namespace Quorrel.Missions;

public interface INextBattlePassRequest : IServerRequest<VoidQueryParam, BattlePassDto>, IService;
