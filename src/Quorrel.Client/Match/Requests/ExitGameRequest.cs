/*
 * Passes notPlaying to the service's exit request; the task tells whether it succeeded.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class ExitGameRequest : CommonRequest<bool>, IExitGameRequest
{
    public override FrameTask<bool> SendAsync(bool notPlaying) => Send(onAnswer => GameServiceController.RequestExitGame(notPlaying, onAnswer));
}
