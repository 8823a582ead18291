/*
 * Passes the accept flag to the service's defeat request; the task tells whether it succeeded.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class AcceptDefeatRequest : CommonRequest<bool>, IAcceptDefeatRequest
{
    public override FrameTask<bool> SendAsync(bool accept) => Send(onAnswer => GameServiceController.RequestAcceptDefeat(accept, onAnswer));
}
