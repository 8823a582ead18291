using Quorrel.Domain.Signals.Game;

namespace Quorrel.Match;

public sealed class LostConnectionState : GameState<bool>
{
    public override FrameTask Execute()
    {
        SignalBus.Publish(new LostConnectionSignal());
        SignalBus.Publish(new ChangeDiceActivationStateSignal { Activate = false });

        // TODO(pawns): change the state machine of every instance of IPawnInstancesProvider to its IdleState, re-entering it
        return FrameTask.Completed;
    }
}
