/*
 * Sends the finish rookie request, which takes no data: the bool is ignored.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class FinishRookieRequest : CommonRequest<bool>, IFinishRookieRequest
{
    public override FrameTask<bool> SendAsync(bool data) => Send(GameServiceController.RequestFinishRookie);
}
