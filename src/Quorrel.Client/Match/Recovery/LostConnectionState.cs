/*
 * Halts play on a lost connection: it announces the loss, switches the dice off and sends each
 * pawn's state machine to idle. RecoveredConnectionState switches the dice on again.
 */
using Quorrel.Domain.Signals.Game;
using Quorrel.Pawns;

namespace Quorrel.Match;

public sealed class LostConnectionState : GameState<bool>
{
    public override FrameTask Execute()
    {
        SignalBus.Publish(new LostConnectionSignal());
        SignalBus.Publish(new ChangeDiceActivationStateSignal { Activate = false });

        foreach (var instance in ActiveContainer.Get<IPawnInstancesProvider>().GetInstances())
        {
            var machine = instance.PawnStatesController.PawnStateMachine;
            machine.StateMachine.Change(machine.StatesProvider.IdleState);
        }

        return FrameTask.Completed;
    }
}
