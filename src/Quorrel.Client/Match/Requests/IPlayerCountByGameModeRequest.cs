/*
 * Asks for player counts by game mode, with no query needed.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public interface IPlayerCountByGameModeRequest : IGenericRequest<VoidQueryParam, IPlayerCountByGameModeResult>
{
    FrameTask<IPlayerCountByGameModeResult> SendAsync();
}
