/*
 * Translates match signals into states of one pawn's machine and keeps the pawn's square in step
 * with the match. The constructor subscribes, Initialize fills the data of the states and starts
 * the machine, and Dispose ends both. A move enters through OnEnteredMove, which stores
 * LastMovement and calls MovePawn; MoveState plays it, and PawnSideEffectsController takes over on
 * arrival, reading the same LastMovement, IsSelectable and NoMoreMovements. Selection comes in
 * through Select and Unselect, corrections through SyncPosition. Initialize has to run before
 * match signals arrive, since handlers compare against Pawn.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Missions;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Pawns;

/// <summary>Hears what the match decides for one pawn and puts the pawn's machine into the state that shows it.</summary>
public sealed partial class PawnStatesController : IPawnStatesController
{
    private const string SelectPawnAtom = "vantle.selectPawn";
    private const int MovementMessageMilliseconds = 3000;

    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly IPawnsProvider pawnsProvider = ActiveContainer.Get<IPawnsProvider>();
    private readonly IBoardProvider boardProvider = ActiveContainer.Get<IBoardProvider>();
    private readonly ISquarePositionProvider squarePositionProvider = ActiveContainer.Get<ISquarePositionProvider>();
    private readonly IStackedPawnsProvider stackedPawnsProvider = ActiveContainer.Get<IStackedPawnsProvider>();
    private readonly IAutoMoveDataTransport autoMove = ActiveContainer.Get<IAutoMoveDataTransport>();
    private readonly IDiceIndexProvider diceIndex = ActiveContainer.Get<IDiceIndexProvider>();
    private readonly IGameModeLoader gameModeLoader = ActiveContainer.Get<IGameModeLoader>();
    private readonly ICurrentDiceRollToMovementProvider currentRoll = ActiveContainer.Get<ICurrentDiceRollToMovementProvider>();
    private readonly ILastMovementProvider lastMovementProvider = ActiveContainer.Get<ILastMovementProvider>();
    private readonly IReplayLag replayLag = ActiveContainer.Get<IReplayLag>();
    private readonly IPawnSideEffectsController sideEffects = ActiveContainer.ResolveComponent<IPawnSideEffectsController>();
    private readonly OnDemandServiceBridge<IBoardMessagesService> boardMessages = new();
    /// <summary>
    /// Also serves as memory: its Selected flag tells Unselect whether there is a selection to take
    /// back.
    /// </summary>
    private readonly SelectedPawnSignal selectedPawnSignal = new();
    private readonly TriggerAtomSignal triggerAtomSignal = new() { Atom = SelectPawnAtom };
    private readonly PlacePawnSignal placePawnSignal = new();
    private readonly SignalSubscriptions signals = new();
    private int shortMovementSteps;
    /// <summary>
    /// Zone whose turn it was at this pawn's latest move; -1 before the first one.
    /// </summary>
    private int turnPosition = -1;
    private bool isLocalPlayer;
    /// <summary>
    /// Created anew by each MovePawn call, because a completed source cannot be waited on afresh,
    /// and shared by MoveState and the side effects so that both know the same arrival.
    /// </summary>
    private FrameTaskSource? arriveCompletionTask;
    private CancellationTokenSource? cancellationTokenSource;

    public PawnStatesController()
    {
        PawnStateMachine = ActiveContainer.ResolveComponent<IPawnStateMachine>();
        signals.Add<SelectablePawnsSignal>(OnSelectablePawnsReceived)
            .Add<NoSelectablePawnsSignal>(_ => NoSelectablePawnsReceived())
            .Add<EnteredInMandatoryMovementSignal>(_ => Change(States.IdleState))
            .Add<EnteredMovementSignal>(OnEnteredMove)
            .Add<KillAnimationCompletedSignal>(OnKillCompleted)
            .Add<AutoMoveStateStartedSignal>(_ => OnAutoMoveStateStarted())
            .Add<EndedTurnSignal>(_ => IsSelectable = false);
    }

    public event Action<IPawnId, ISquareId>? PositionSynced;

    public IPawn Pawn { get; private set; } = null!;

    public IPawnStateMachine PawnStateMachine { get; }

    /// <summary>
    /// Null when there is no movement to finish, which makes late side effect completions and kill
    /// signals do nothing.
    /// </summary>
    public IMovement? LastMovement { get; set; }

    public bool IsSelectable { get; private set; }

    /// <summary>
    /// Set by PawnSideEffectsController when a selectable pawn runs out of movements, and cleared
    /// by the next move of this pawn.
    /// </summary>
    public bool NoMoreMovements { get; set; }

    private IPawnStatesProvider States => PawnStateMachine.StatesProvider;

    public void Initialize(PawnStatesControllerData data)
    {
        States.MoveState.Data = new MoveStateData
        {
            SkeletonAnimation = data.SkeletonAnimation,
            StepMovement = data.StepMovement,
            DirectMovement = data.DirectMovement,
            TeleportMovement = data.TeleportMovement,
            SquarePositionProvider = squarePositionProvider,
            Pawn = data.Pawn,
            AnimationPlayer = data.AnimationPlayer,
            PawnValues = data.PawnValues,
            CampaignService = Quorrel.Campaigns.CampaignLaunch.Service,
        };
        var id = data.Pawn.PawnId;
        States.IdleState.Data = new IdleStateData(data.SkeletonAnimation, data.AnimationPlayer, stackedPawnsProvider, id);
        States.SelectedState.Data = new SelectedStateData(data.SkeletonAnimation, data.AnimationPlayer, data.OnSelectedEvent);
        States.SelectionReadyState.Data = new SelectionReadyStateData(
            data.OnSelectionStateChanged, data.SkeletonAnimation, data.AnimationPlayer, stackedPawnsProvider, id);
        States.GoalReachedState.Data = new GoalReachedStateData(data.SkeletonAnimation, data.SideEffectsFeedback, data.AnimationPlayer, id.Zone);
        States.StayAtHomeState.Data = new StayAtHomeStateData(data.SideEffectsFeedback);
        States.BarrierState.Data = new BarrierStateData(data.SideEffectsFeedback);
        States.CorridorReachedState.Data = new CorridorReachedStateData(data.SideEffectsFeedback);
        States.SaveBoxReachedState.Data = new SaveBoxReachedStateData(data.SideEffectsFeedback, data.AnimationPlayer);
        States.KillEnemyState.Data = new KillEnemyStateData();
        States.DieState.Data = new DieStateData(data.Pawn);

        Pawn = data.Pawn;
        shortMovementSteps = data.PawnValues.ShortMovementSteps;
        sideEffects.Build(this, data.SideEffectsFeedback);
        // Starting enters IdleState, which reads its Data, so this comes after the data are
        // assigned.
        PawnStateMachine.StateMachine.Start(States.IdleState);
    }

    public bool Select()
    {
        // Just a pawn in SelectionReadyState can be selected, so a second call while it is in
        // SelectedState returns false and sends no second request.
        if (PawnStateMachine.StateMachine.CurrentState != States.SelectionReadyState)
        {
            return false;
        }

        pawnsProvider.OnPawnSelected(Pawn.PawnId);
        selectedPawnSignal.PawnId = Pawn.PawnId;
        selectedPawnSignal.Selected = true;
        signalBus.Publish(selectedPawnSignal);
        signalBus.Publish(triggerAtomSignal);
        // Not awaited: the pawn goes on to SelectedState without waiting for the answer.
        ActiveContainer.Get<IAcceptDiceRequest>().SendAsync(diceIndex.DiceIndex).Forget();
        Change(States.SelectedState);
        return true;
    }

    public void Unselect()
    {
        if (!selectedPawnSignal.Selected)
        {
            return;
        }

        pawnsProvider.OnPawnUnselected(Pawn.PawnId);
        selectedPawnSignal.PawnId = Pawn.PawnId;
        selectedPawnSignal.Selected = false;
        signalBus.Publish(selectedPawnSignal);
        // During an auto move the pawn is not offered for choice, so its state is left alone.
        if (!autoMove.IsInAutoMove)
        {
            Change(States.SelectionReadyState);
        }
    }

    /// <summary>
    /// Changes the flag without publishing, which alters whether the next Unselect does anything.
    /// </summary>
    public void SetSelectedPawnSignal(bool selected) => selectedPawnSignal.Selected = selected;

    public void SyncPosition(ISquareId squareId)
    {
        // A pawn already on its way to that square is left to arrive: its move is on show, and the match waits for its arrival.
        if (PawnStateMachine.StateMachine.CurrentState == States.MoveState && LastMovement?.ToSquare?.SquareId.Equals(squareId) == true)
        {
            return;
        }

        // Has to come before UpdateSquareId: the highlight is redrawn just for a pawn already
        // standing on the square.
        ChangeBoardPieceHighlight(squareId);
        Change(States.IdleState, reenter: false);
        if (squareId.Equals(Pawn.SquareId))
        {
            // The square is unchanged, so a signal asks for the pawn to be placed there again;
            // PositionSynced is kept for a real change of square.
            placePawnSignal.PawnId = Pawn.PawnId;
            placePawnSignal.SquareId = squareId;
            signalBus.Publish(placePawnSignal);
            return;
        }

        Pawn.UpdateSquareId(squareId.Zone, squareId.ZonePosition);
        PositionSynced?.Invoke(Pawn.PawnId, Pawn.SquareId);
    }

    public void Dispose()
    {
        CancelToken();
        (IsSelectable, NoMoreMovements) = (false, false);
        signals.Clear();
        // Pending waits in the side effects controller end with false, before the machine they
        // would change is disposed. That controller's Dispose cancels the same source again, to no
        // effect.
        arriveCompletionTask?.TrySetCanceled();
        PawnStateMachine.Dispose();
        sideEffects.Dispose();
    }

    private void Change(Korvane.SDK.StateMachine.IState state, bool reenter = true) =>
        PawnStateMachine.StateMachine.Change(state, allowTransitionToSameState: reenter);

    private void OnEnteredMove(EnteredMovementSignal signal)
    {
        // The signal names one pawn; the controllers of the others forget their movement and go to
        // rest.
        if (!signal.SelectedPawn.Equals(Pawn.PawnId))
        {
            LastMovement = null;
            if (PawnStateMachine.StateMachine.CurrentState != States.IdleState)
            {
                Change(States.IdleState);
            }

            return;
        }

        // Keeps the data and arrival source of a running move from being overwritten.
        if (PawnStateMachine.StateMachine.CurrentState == States.MoveState)
        {
            VevodizivLogger.Vevodiziv.Warning("Trying to move but already moving");
            return;
        }

        NoMoreMovements = false;
        LastMovement = signal.SimulatedMovement;
        turnPosition = statusProvider.Status!.PlayerTurnZone;
        isLocalPlayer = playerStatusProvider.IsLocalTurn(turnPosition);
        MovePawn();
    }

    /// <summary>
    /// A kill is played between two movements: MovePawn runs again with the same LastMovement and a
    /// new arrival source.
    /// </summary>
    private void OnKillCompleted(KillAnimationCompletedSignal signal)
    {
        // A killer that has been sent on another movement meanwhile, or back to rest, has no last step left to take.
        if (signal.PawnIdKiller.Equals(Pawn.PawnId) && LastMovement is not null)
        {
            MovePawn();
        }
    }

    /// <summary>
    /// Order matters: MoveState.Enter reads the data and the source, so both are set before the
    /// change. The type is set before the pace because WalkSeconds chooses its speed by it.
    /// </summary>
    private void MovePawn()
    {
        var data = States.MoveState.Data;
        data.Movement = LastMovement!;
        if (LastMovement!.ToSquare is { } to)
        {
            data.ToSquareId = to.SquareId;
        }

        if (LastMovement.FromSquare is { } from)
        {
            data.FromSquareId = from.SquareId;
        }

        data.IsLocalPlayer = playerStatusProvider.IsLocalTurn(turnPosition);
        data.Pawn = Pawn;
        arriveCompletionTask = new FrameTaskSource();
        sideEffects.SetCompletionTask(arriveCompletionTask);
        States.MoveState.SetCompletionTask(arriveCompletionTask);
        data.MovementType = GetMovementType(LastMovement);
        data.Pace = replayLag.WalkPace(WalkSeconds(data));
        Change(States.MoveState);
    }

    /// <summary>
    /// Length of the walk at normal pace, from which the replay lag works out the real one. The
    /// speeds are time per square: at 0.2, rolls of 3 and 2 give 5 x 0.2 = 1 second. A teleport
    /// counts as 0.
    /// </summary>
    private static float WalkSeconds(MoveStateData data) => data.MovementType switch
    {
        MovementType.StepByStep => data.PawnValues.StepByStepMovementSpeed * data.Movement.RollValues.Sum(),
        MovementType.Direct => data.PawnValues.DirectMovementSpeed * data.Movement.RollValues.Sum(),
        _ => 0,
    };

    /// <summary>
    /// Leaving home wins over length, so a roll of 6 from position 0 is a teleport. Otherwise, with
    /// shortMovementSteps at 6, rolls of 4 and 2 sum to 6 and go step by step, while 4 and 3 sum to
    /// 7 and go direct. A missing FromSquare does not count as home.
    /// </summary>
    private MovementType GetMovementType(IMovement movement) =>
        movement.FromSquare?.SquareId.ZonePosition == 0 || movement.HasSideEffect(MovementSideEffect.HALL) ? MovementType.Teleport
        : movement.RollValues.Sum() <= shortMovementSteps ? MovementType.StepByStep
        : MovementType.Direct;

    private void OnSelectablePawnsReceived(SelectablePawnsSignal signal)
    {
        // During an auto move the pawn is not offered, even if the signal lists it.
        if (!autoMove.IsInAutoMove && signal.SelectablePawns.Exists(pawn => pawn.PawnId.Equals(Pawn.PawnId)))
        {
            IsSelectable = true;
            Change(States.SelectionReadyState);
            return;
        }

        IsSelectable = false;
        Change(States.IdleState);
    }

    private void NoSelectablePawnsReceived()
    {
        // A pawn that was not selectable keeps its state, so this signal does not pull it out of a
        // move.
        if (IsSelectable)
        {
            IsSelectable = false;
            Change(States.IdleState);
        }
    }

    private void OnAutoMoveStateStarted()
    {
        if (PawnStateMachine.StateMachine.CurrentState != States.IdleState)
        {
            IsSelectable = false;
            Change(States.IdleState);
        }
    }

    private void ChangeBoardPieceHighlight(ISquareId squareId)
    {
        // Skips a pawn not yet on the square, position 0, and squares without a board piece.
        if (!squareId.Equals(Pawn.SquareId) || squareId.ZonePosition == 0
            || squarePositionProvider.GetBoardPiece(squareId.Zone, squareId.ZonePosition) is not { } piece)
        {
            return;
        }

        var bridge = boardProvider.HasSquareBridge(squareId);
        // Draws just on a difference, so repeated syncs do not redraw the same highlight.
        if (bridge != piece.IsHighlighted)
        {
            piece.DrawBridgeHighlight(bridge);
        }
    }
}
