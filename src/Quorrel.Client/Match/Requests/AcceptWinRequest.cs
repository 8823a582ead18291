/*
 * Passes the accept flag to the service's win request; the task tells whether it succeeded.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class AcceptWinRequest : CommonRequest<bool>, IAcceptWinRequest
{
    public override FrameTask<bool> SendAsync(bool accept) => Send(onAnswer => GameServiceController.RequestAcceptWin(accept, onAnswer));
}
