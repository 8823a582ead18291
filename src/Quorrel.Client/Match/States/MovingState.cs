using Quorrel.Domain.Models;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>A pawn moves. The pawns animate it; the state says which movement, and decides what follows the arrival.</summary>
public sealed class MovingState : GameState<MovingData>
{
    private readonly ILocalMovingAction localMovingAction;
    private readonly IRemoteMovingAction remoteMovingAction = new RemoteMovingAction();
    private readonly SignalSubscriptions signals = new();
    private IMovingAction? movingAction;

    public MovingState() => localMovingAction = new LocalMovingAction(Data);

    /// <summary>The player's own pawn is killing: what the server decides next waits until the kill has played out.</summary>
    public bool IsPlayingKill => ReferenceEquals(movingAction, localMovingAction) && localMovingAction.IsPlayingKill;

    public override FrameTask Execute() => Run(localMovingAction, lastMovement: null);

    public override void Finish()
    {
        signals.Clear();
        if (movingAction is not null)
        {
            movingAction.Finish();
            Data.DisposedWhileWaitingForKill = movingAction.DisposedWhileWaitingForKill;
            Data.DisposedWhileMoreMovesAvailable = movingAction.DisposedWhileMoreMovesAvailable;
        }

        base.Finish();
    }

    public override void Dispose()
    {
        signals.Clear();
        localMovingAction.Dispose();
        remoteMovingAction.Dispose();
        StateCompletionSource?.TrySetCanceled();
    }

    protected override FrameTask Replay(IGameStatus status) => Run(remoteMovingAction, status.LastMovement);

    private FrameTask Run(IMovingAction action, ILastMovement? lastMovement)
    {
        var run = BeginRun();
        signals.Clear();
        signals.Add<NoMoreMovementsAfterMoveSignal>(_ => Finish());
        (movingAction = action).Execute(lastMovement);
        return run;
    }
}
