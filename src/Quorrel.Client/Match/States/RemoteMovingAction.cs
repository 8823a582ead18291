using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Shows a move that the server has already made.</summary>
public sealed class RemoteMovingAction : MovingAction
{
    private readonly IAutoMoveDataTransport autoMoveDataTransport = ActiveContainer.Get<IAutoMoveDataTransport>();

    public override void Execute(ILastMovement? lastMovement)
    {
        if (lastMovement is null)
        {
            return;
        }

        if (lastMovement.Pawn is { } pawn && lastMovement.GetLastMovementByPawn() is { } movement)
        {
            autoMoveDataTransport.MovementHasKill = movement.HasKill();

            // A copy, since the pawn empties the side effects of what it plays, and the status has yet to reach the other providers.
            Show(pawn.PawnId, movement.Clone());
        }
        else
        {
            SignalBus.Publish(new NoMoreMovementsAfterMoveSignal());
        }
    }

    protected override void OnArrived(FinishedMovementSignal signal) => SignalBus.Publish(new NoMoreMovementsAfterMoveSignal());
}
