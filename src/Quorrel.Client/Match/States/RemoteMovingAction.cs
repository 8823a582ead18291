using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Shows a move that the server has already made.</summary>
public sealed class RemoteMovingAction : MovingAction, IRemoteMovingAction
{
    private readonly IAutoMoveDataTransport autoMoveDataTransport = ActiveContainer.Get<IAutoMoveDataTransport>();
    private readonly ILastMovementProvider lastMovementProvider = ActiveContainer.Get<ILastMovementProvider>();
    private readonly SignalSubscriptions landing = new();

    /// <summary>
    /// A status without a movement to show, such as a roll again that arrived together with the move after it, ends the replay at
    /// once: the replay of the statuses behind it waits for this one.
    /// </summary>
    public override void Execute(ILastMovement? lastMovement)
    {
        if (lastMovement?.Pawn is { } pawn && lastMovement.GetLastMovementByPawn() is { } movement)
        {
            autoMoveDataTransport.MovementHasKill = movement.HasKill();
            lastMovementProvider.ShowKillOf(movement.HasKill() ? lastMovement : null);

            // A copy, since the pawn empties the side effects of what it plays, and the status has yet to reach the other providers.
            Show(pawn.PawnId, movement.Clone());
        }
        else
        {
            SignalBus.Publish(new NoMoreMovementsAfterMoveSignal());
        }
    }

    public override void Finish()
    {
        landing.Clear();
        base.Finish();
    }

    protected override void OnArrived(FinishedMovementSignal signal)
    {
        if (!IsBeforeKill(signal))
        {
            SignalBus.Publish(new NoMoreMovementsAfterMoveSignal());
            return;
        }

        // A killer stops in front of its victim and takes its last step once the kill has played. The next status waits for that:
        // another move of the same turn would take the killer's movement from it, and leave it short of the square it won.
        var killer = signal.Pawn.PawnId;
        landing.Add<FinishedMovementSignal>(landed =>
        {
            if (landed.Pawn.PawnId.Equals(killer) && !IsBeforeKill(landed))
            {
                landing.Clear();
                SignalBus.Publish(new NoMoreMovementsAfterMoveSignal());
            }
        });
    }

    private static bool IsBeforeKill(FinishedMovementSignal signal) => signal is FinishedPreKillMovementSignal || signal.HasKill;
}
