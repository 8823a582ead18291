using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.GameFramework.Pawns.Signals;

namespace Quorrel.Match;

public interface IMovingAction : IDisposable
{
    bool DisposedWhileWaitingForKill { get; }

    bool DisposedWhileMoreMovesAvailable { get; }

    void Execute(ILastMovement? lastMovement);

    void Finish();
}

/// <summary>The local player's own move, sent to the server.</summary>
public interface ILocalMovingAction : IMovingAction
{
    /// <summary>While the kill that the move made plays out.</summary>
    bool IsPlayingKill { get; }
}

/// <summary>Another player's move, or one the server played for us, replayed from its status.</summary>
public interface IRemoteMovingAction : IMovingAction;

/// <summary>Sets a pawn off on a movement, with the bridges that it breaks and makes, and hears it arrive.</summary>
public abstract class MovingAction : IMovingAction
{
    private readonly SignalSubscriptions arrival = new();

    public bool DisposedWhileWaitingForKill { get; protected set; }

    public bool DisposedWhileMoreMovesAvailable { get; protected set; }

    protected ISignalBus SignalBus { get; } = ActiveContainer.Get<ISignalBus>();

    public abstract void Execute(ILastMovement? lastMovement);

    public virtual void Finish() => arrival.Clear();

    public virtual void Dispose() => Finish();

    /// <summary>A broken bridge is announced at once, and a new one when the pawn gets there.</summary>
    protected void Show(IPawnId pawn, IMovement movement)
    {
        var newBridge = movement.HasSideEffect(MovementSideEffect.BRIDGE) ? BridgeOn(movement.ToSquare, pawn, entered: true, movement.HasKill()) : null;
        if (movement.HasSideEffect(MovementSideEffect.REMOVE_BRIDGE))
        {
            SignalBus.Publish(BridgeOn(movement.FromSquare, pawn, entered: false, killing: false));
        }

        // Before the pawn sets off, because a kill from home arrives at once.
        arrival.Add<FinishedMovementSignal>(signal =>
        {
            arrival.Clear();
            if (newBridge is not null)
            {
                SignalBus.Publish(newBridge);
            }

            OnArrived(signal);
        });
        SignalBus.Publish(new EnteredMovementSignal { SelectedPawn = pawn, SimulatedMovement = movement });
    }

    protected abstract void OnArrived(FinishedMovementSignal signal);

    /// <summary>With copies, as the movement's own records are refilled by the next one.</summary>
    private static BridgeSignal BridgeOn(ISquare square, IPawnId pawn, bool entered, bool killing)
    {
        var copy = new Square(square);
        return new BridgeSignal { MovedPawn = pawn, PawnsInBridge = copy.Pawns, BridgeSquare = copy.SquareId, Entered = entered, Killing = killing };
    }
}
