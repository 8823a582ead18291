/*
 * Works through the side effects of a pawn's movement after the pawn arrives, turning them into
 * state changes or feedback. OnMovementFinished completes the arrival task and fills a queue;
 * ExecuteNextSideEffect handles one entry, and OnSideEffectCompleted picks the next, either
 * directly or when the feedback reports its end. When the queue is empty, the pawn goes back to
 * rest or to being selectable. The LastMovement of statesController gates the chain: once it is
 * null, completions are ignored. Build must run before signals arrive, because the handlers reach
 * the pawn through statesController.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.UserVars;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.GameFramework.Pawns.Signals;
using Quorrel.Match;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Pawns;

public interface IPawnSideEffectsController : IComponent, IDisposable
{
    void Build(IPawnStatesController statesController, SideEffectsFeedback sideEffectsFeedback);

    void SetCompletionTask(FrameTaskSource completionSource);
}

/// <summary>Plays, once a pawn has arrived, the side effects that the server attached to its movement, in the server's order.</summary>
public sealed class PawnSideEffectsController : IPawnSideEffectsController
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IAutoMoveDataTransport autoMove = ActiveContainer.Get<IAutoMoveDataTransport>();
    private readonly ISelectedPawnProvider selectedPawn = ActiveContainer.Get<ISelectedPawnProvider>();
    private readonly IGameModeLoader gameModeLoader = ActiveContainer.Get<IGameModeLoader>();
    private readonly Queue<MovementSideEffect> sideEffectsQueue = [];
    /// <summary>
    /// Copy of the queued effects that outlives the queue, read by ResetAndCheckSideEffects once
    /// the queue has been drained.
    /// </summary>
    private readonly List<MovementSideEffect> cachedSideEffects = [];
    private readonly ScalePawnSignal scalePawnSignal = new();
    private readonly SignalSubscriptions signals = new();
    private IStateMachine stateMachine = null!;
    private IPawnStatesProvider statesProvider = null!;
    private IPawnStatesController statesController = null!;
    private SideEffectsFeedback? sideEffectsFeedback;
    /// <summary>
    /// Shared with MoveState and replaced for each move through SetCompletionTask; null until the
    /// first move.
    /// </summary>
    private FrameTaskSource? arriveCompletionTask;
    /// <summary>
    /// Set when the pawn reaches the goal and cleared in Dispose, so ResetPawnState does not offer
    /// a finished pawn for selection again.
    /// </summary>
    private bool hasReachedEnd;

    public PawnSideEffectsController() => signals
        .Add<FinishedMovementSignal>(OnMovementFinished)
        .Add<FinishedPreKillMovementSignal>(OnMovementFinished)
        .Add<DiePawnSignal>(OnPawnDie)
        .Add<CurrentMovementsChangeSignal>(OnCurrentMovementsChanged)
        .Add<RejectedDiceSignal>(_ => OnReRoll());

    private IPawn Pawn => statesController.Pawn;

    private IState? Current => stateMachine.CurrentState;

    public void Build(IPawnStatesController statesController, SideEffectsFeedback sideEffectsFeedback)
    {
        this.statesController = statesController;
        (stateMachine, statesProvider) = (statesController.PawnStateMachine.StateMachine, statesController.PawnStateMachine.StatesProvider);
        this.sideEffectsFeedback = sideEffectsFeedback;
        sideEffectsFeedback.OnCompleted += OnSideEffectCompleted;
    }

    public void SetCompletionTask(FrameTaskSource completionSource) => arriveCompletionTask = completionSource;

    public void Dispose()
    {
        hasReachedEnd = false;
        // Cancelling ends a pending Arrived with false, so the waiting methods return without
        // changing the state.
        arriveCompletionTask?.TrySetCanceled();
        sideEffectsQueue.Clear();
        cachedSideEffects.Clear();
        signals.Clear();
        sideEffectsFeedback?.OnCompleted -= OnSideEffectCompleted;
    }

    private void OnMovementFinished(FinishedMovementSignal signal)
    {
        if (!signal.Pawn.PawnId.Equals(Pawn.PawnId) || statesController.LastMovement is not { } movement)
        {
            return;
        }

        // Completed before the effects run, so a wait that they start while MoveState is still
        // current can finish.
        arriveCompletionTask?.TrySetResult();
        Pawn.UpdateSquareId(movement.ToSquare.SquareId.Zone, movement.ToSquare.SquareId.ZonePosition);
        ManageSideEffects(movement);
    }

    private void ManageSideEffects(IMovement movement)
    {
        if (movement.HasSideEffects())
        {
            CreateSideEffectsQueue(movement);
            // Dequeue throws on an empty queue, so this relies on HasSideEffects being true just
            // when there is an effect to queue.
            ExecuteNextSideEffect(sideEffectsQueue.Dequeue());
            return;
        }

        stateMachine.Change(statesProvider.IdleState);
        statesController.LastMovement = null;
    }

    private void CreateSideEffectsQueue(IMovement movement)
    {
        sideEffectsQueue.Clear();
        cachedSideEffects.Clear();
        var effects = movement.SideEffects!;

        // A pawn that leaves home and kills on its first square shows neither the bridge nor the safe square.
        if (movement.HasKill() && effects.Contains(MovementSideEffect.HALL) && effects.Contains(MovementSideEffect.MOVE_TO_SAFE)
            && effects.Contains(MovementSideEffect.BRIDGE))
        {
            // With HALL, BRIDGE, MOVE_TO_SAFE and KILL, for example, HALL and KILL are left. The
            // queue and the cached list are both filled after this, so the later check for a
            // cached MOVE_TO_SAFE also fails for such a move.
            effects.Remove(MovementSideEffect.BRIDGE);
            effects.Remove(MovementSideEffect.MOVE_TO_SAFE);
        }

        foreach (var effect in effects)
        {
            sideEffectsQueue.Enqueue(effect);
            cachedSideEffects.Add(effect);
        }
    }

    /// <summary>
    /// Cases that break run on to OnSideEffectCompleted and so start the next effect at once. Those
    /// that return stop the chain here: a blocked square waits for the feedback to raise
    /// OnCompleted, and a kill leaves the pawn in KillEnemyState, from which the controller's
    /// OnKillCompleted sends it on through MovePawn.
    /// </summary>
    private void ExecuteNextSideEffect(MovementSideEffect effect)
    {
        switch (effect)
        {
            case MovementSideEffect.BLOCKED_HOME:
                stateMachine.Change(statesProvider.StayAtHomeState);
                break;
            case MovementSideEffect.BLOCKED_END or MovementSideEffect.BLOCKED_SQUARE:
                sideEffectsFeedback?.Play(MovementSideEffect.BLOCKED_SQUARE);
                return;
            case MovementSideEffect.ARRIVED_TO_END:
                stateMachine.Change(statesProvider.GoalReachedState);
                signalBus.Publish(ScalePawnSignalMapper.Map(scalePawnSignal, Pawn.PawnId, ScaleType.NEGATIVE));
                var target = statesController.LastMovement!.ToSquare.SquareId;
                statesController.ShowMovementMessage(target.Zone, target.ZonePosition);
                hasReachedEnd = true;
                break;
            case MovementSideEffect.HALL:
                // HALL has no state of its own here: GetMovementType has already turned such a
                // move into a teleport.
                break;
            case MovementSideEffect.BRIDGE:
                stateMachine.Change(statesProvider.BarrierState);
                break;
            case MovementSideEffect.REMOVE_BRIDGE or MovementSideEffect.SUICIDE or MovementSideEffect.BLOCK_SQUARE
                or MovementSideEffect.REMOVE_BLOCK_SQUARE:
                stateMachine.Change(statesProvider.IdleState);
                break;
            case MovementSideEffect.KILL or MovementSideEffect.KILL_FRIEND or MovementSideEffect.KILL_ENEMY:
                stateMachine.Change(statesProvider.KillEnemyState);
                return;
            case MovementSideEffect.ENTER_CORRIDOR:
                stateMachine.Change(statesProvider.CorridorReachedState);
                break;
            case MovementSideEffect.MOVE_TO_SAFE or MovementSideEffect.SAFE_TO_SAFE:
                stateMachine.Change(statesProvider.SaveBoxReachedState);
                break;
            // The range pattern compares the enum's numeric values, so the six dice effects must
            // stay together with nothing foreign between the first and the last.
            case MovementSideEffect.OVERTAKE or >= MovementSideEffect.CONSUME_DICE_1 and <= MovementSideEffect.CONSUME_DICE_6:
                sideEffectsFeedback?.Play(effect);
                break;
            default:
                VevodizivLogger.Vevodiziv.Error("The Side effect {0} is not implemented in ExecuteNextSideEffect()", effect);
                throw new ArgumentOutOfRangeException(nameof(effect), effect, null);
        }

        OnSideEffectCompleted();
    }

    /// <summary>
    /// Reached both from ExecuteNextSideEffect and from the feedback's event. While MoveState is
    /// current, the next effect waits for the arrival, since a state change now would cut the move
    /// off.
    /// </summary>
    private void OnSideEffectCompleted()
    {
        if (statesController.LastMovement is null)
        {
            return;
        }

        if (sideEffectsQueue.Count == 0)
        {
            ResetPawnState();
        }
        else if (Current == statesProvider.MoveState)
        {
            WaitArriveToSquareAndPlayNextSideEffect().Forget();
        }
        else
        {
            ExecuteNextSideEffect(sideEffectsQueue.Dequeue());
        }
    }

    private async FrameTask WaitArriveToSquareAndPlayNextSideEffect()
    {
        var remembered = Current;
        if (!await Arrived())
        {
            return;
        }

        // Another state may have taken over during the wait, such as DieState; the rest of the
        // chain is then dropped and not played on top of it.
        if (Current != remembered)
        {
            return;
        }

        if (sideEffectsQueue.Count > 0)
        {
            ExecuteNextSideEffect(sideEffectsQueue.Dequeue());
        }
        else
        {
            ResetPawnState();
        }
    }

    private void ResetPawnState()
    {
        // A pawn that can still be chosen may return to SelectionReadyState; one that is out of
        // movements, in an auto move or at the goal is sent to IdleState.
        if (statesController.IsSelectable && !statesController.NoMoreMovements && !autoMove.IsInAutoMove && !hasReachedEnd)
        {
            ResetAndCheckSideEffects();
        }
        else
        {
            ResetAndCheckIfMoving();
        }
    }

    private void ResetAndCheckSideEffects()
    {
        // With a mandatory pawn the effects decide: ENTER_CORRIDOR makes it ready in any mode,
        // HALL together with MOVE_TO_SAFE just in the Vevodiziv mode. Otherwise the pawn stays
        // ready if it already was.
        var ready = selectedPawn.Mandatory
            ? cachedSideEffects.Contains(MovementSideEffect.ENTER_CORRIDOR) || (gameModeLoader.SelectedGameMode == GameMode.Vevodiziv
                && cachedSideEffects.Contains(MovementSideEffect.HALL) && cachedSideEffects.Contains(MovementSideEffect.MOVE_TO_SAFE))
            : Current == statesProvider.SelectionReadyState;
        stateMachine.Change(ready ? statesProvider.SelectionReadyState : statesProvider.IdleState, allowTransitionToSameState: false);
    }

    private void ResetAndCheckIfMoving()
    {
        if (Current == statesProvider.MoveState)
        {
            WaitArriveToSquareAndReset().Forget();
            return;
        }

        // A direct call and the feedback's event can both lead here for one move; refusing a
        // change to the same state keeps IdleState from being entered again.
        stateMachine.Change(statesProvider.IdleState, allowTransitionToSameState: false);
    }

    private async FrameTask WaitArriveToSquareAndReset()
    {
        if (await Arrived())
        {
            stateMachine.Change(statesProvider.IdleState);
        }
    }

    /// <summary>False when the move was cut short, which ends the wait without a change.</summary>
    private async FrameTask<bool> Arrived()
    {
        if (arriveCompletionTask is not { } arrival)
        {
            return true;
        }

        try
        {
            await arrival.Task;
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void OnPawnDie(DiePawnSignal signal)
    {
        if (!signal.Pawn.Equals(Pawn.PawnId))
        {
            return;
        }

        // DieState reads the square in Enter, so it has to be stored before the change.
        statesProvider.DieState.Data.SquareId = signal.To;
        stateMachine.Change(statesProvider.DieState);
    }

    /// <summary>
    /// True just when no movements are left and the pawn is selectable; ResetPawnState then sends
    /// it to rest.
    /// </summary>
    private void OnCurrentMovementsChanged(CurrentMovementsChangeSignal signal) =>
        statesController.NoMoreMovements = !signal.HasMovements() && statesController.IsSelectable;

    private void OnReRoll()
    {
        if (statesController.IsSelectable)
        {
            stateMachine.Change(statesProvider.IdleState, allowTransitionToSameState: false);
        }
    }
}
