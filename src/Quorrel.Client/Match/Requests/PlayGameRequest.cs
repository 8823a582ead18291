/*
 * Sends the play request and announces its answer on the signal bus before the task ends.
 */
using Quorrel.Application.Signals;
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

public sealed class PlayGameRequest : CommonRequest<PlayGameRequestData>, IPlayGameRequest
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();

    public override FrameTask<bool> SendAsync(PlayGameRequestData data) => Send(onAnswer => GameServiceController.RequestPlayGame(data, onAnswer));

    protected override void OnServerResponseReceived(FrameTaskSource<bool> source, IVevodizivExtensionRequestResult result)
    {
        // Published for a refusal too, and first, so listeners hear of it before the source is
        // ended.
        signalBus.Publish(new PlayGameRequestFinishedSignal());
        base.OnServerResponseReceived(source, result);
    }
}
