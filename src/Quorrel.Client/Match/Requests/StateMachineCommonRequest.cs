using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models.Enums;
using Quorrel.Match;

namespace Quorrel.Application.ServerRequests;

/// <summary>A turn request. It succeeds without being sent outside its state and during auto-move, so callers need not check.</summary>
public abstract class StateMachineCommonRequest<TData>(GameStateType stateType) : CommonRequest<TData>
{
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IAutoMoveDataTransport autoMoveDataTransport = ActiveContainer.Get<IAutoMoveDataTransport>();

    protected static FrameTask<bool> NothingToSend => FrameTask.FromResult(true);

    public sealed override FrameTask<bool> SendAsync(TData data) =>
        autoMoveDataTransport.IsInAutoMove || !statusProvider.IsInState(stateType) ? NothingToSend : InternalSendAsync(data);

    protected abstract FrameTask<bool> InternalSendAsync(TData data);
}
