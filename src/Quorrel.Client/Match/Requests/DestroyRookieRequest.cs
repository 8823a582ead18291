/*
 * Sends the destroy rookie request, which takes no data: the bool is ignored.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class DestroyRookieRequest : CommonRequest<bool>, IDestroyRookieRequest
{
    public override FrameTask<bool> SendAsync(bool data) => Send(GameServiceController.RequestDestroyRookie);
}
