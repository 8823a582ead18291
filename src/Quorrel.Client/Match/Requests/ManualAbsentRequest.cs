/*
 * Passes isAbsent to the service's manual absence request; the task tells whether it succeeded.
 */
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class ManualAbsentRequest : CommonRequest<bool>, IManualAbsentRequest
{
    public override FrameTask<bool> SendAsync(bool isAbsent) => Send(onAnswer => GameServiceController.RequestManualAbsent(isAbsent, onAnswer));
}
