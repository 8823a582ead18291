using Korvane.SDK.StateMachine;
using Korvane.SDK.StateMachine.Exceptions;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Lobby;

namespace Quorrel.Match;

/// <summary>Drives the client's side of one match: it hears the end of each step, and chooses the next state from the server's status.</summary>
public sealed partial class GameStateMachine : IGameStateMachine, IDisposable
{
    private readonly ISignalBus signalBus = ActiveContainer.Get<ISignalBus>();
    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly IPlayerStatusProvider playerStatusProvider = ActiveContainer.Get<IPlayerStatusProvider>();
    private readonly IPlayersProvider playersProvider = ActiveContainer.Get<IPlayersProvider>();
    private readonly IRemoteTurnHandler remoteTurnHandler = ActiveContainer.Get<IRemoteTurnHandler>();
    private readonly IAutoMoveStateActivationHandler autoMoveActivation = ActiveContainer.Get<IAutoMoveStateActivationHandler>();
    private readonly IAutoMoveDataTransport autoMoveDataTransport = ActiveContainer.Get<IAutoMoveDataTransport>();
    private readonly IPrivateMatchDataHolder privateMatch = ActiveContainer.Get<IPrivateMatchDataHolder>();
    private readonly IManualAbsentRequest manualAbsentRequest = ActiveContainer.Get<IManualAbsentRequest>();
    private readonly OnDemandServiceBridge<IPawnsPositionSync> pawnsPositionSync = new();
    private readonly SignalSubscriptions signals = new();
    private readonly SignalSubscriptions statusSubscription = new();
    private readonly CancellationScope waits = new();

    private readonly IDisposable[] ownedRequests =
    [
        ActiveContainer.Get<IAcceptDiceRequest>(),
        ActiveContainer.Get<IAcceptWinRequest>(),
        ActiveContainer.Get<IAcceptDefeatRequest>(),
        ActiveContainer.Get<IEndTurnRequest>(),
        ActiveContainer.Get<IManualAbsentRequest>(),
        ActiveContainer.Get<IRolledDiceRequest>(),
        ActiveContainer.Get<IPlayGameRequest>(),
    ];

    private SelectionState selectionState;
    private bool startingTurn;
    private bool waitingToRollDiceHasEnded;

    public GameStateMachine()
    {
        remoteTurnHandler.Build(this);
        autoMoveActivation.Build(this);
        savedState.Build(StateMachine, States, playerStatusProvider);
        States.RecoveredConnectionState.Data.StateMachine = this;
        StateMachine.Add(States.GetStates());
        ListenToTurns();
        ListenToConnection();
    }

    private enum SelectionState
    {
        SelectingNothing,
        SelectingPawn,
        SelectingDice,
    }

    public bool IsLocalTurn { get; private set; }

    public IStateMachineAsync StateMachine { get; } = ActiveContainer.ResolveComponent<IStateMachineAsync>();

    public IGameStatesProvider StatesProvider => States;

    private static ICategory Log => VevodizivLogger.Vevodiziv;

    private IGameStatesProvider States { get; } = ActiveContainer.ResolveComponent<IGameStatesProvider>();

    private IStateAsync? Current => StateMachine.CurrentState;

    private IGameStatus Status => statusProvider.Status!;

    public void StartMatch()
    {
        IsLocalTurn = playerStatusProvider.IsLocalTurn();
        NoteActivity();
        remoteTurnHandler.Subscribe();
        FollowStatuses();
        pawnsPositionSync.Service.RepositionAllPawns();

        var state = GetInitialState();
        state = state is RollingDiceState ? States.StartTurnState : state;
        var runsLocally = (IsLocalTurn && IsNotAsyncState(state)) || state is RecoveredConnectionState;
        (runsLocally ? StateMachine.Change(state) : StateMachine.Change(state, Status)).Forget();

        TryResetManualAbsent().Forget();
        autoMoveActivation.Subscribe();
        ActiveContainer.Get<ITimerStateRecover>().Execute(this);
        signalBus.Publish(new StartMatchSignal());
    }

    public bool IsNotAsyncState(IStateAsync state) => state
        is MovingState or EndTurnState or RollingDiceState or SelectingPawnState or SelectingDiceState or RecoveredConnectionState or AutoMoveState;

    public IStateAsync GetClientState(GameStateType serverState)
    {
        Log.Info("[StateMachine] Backend State to convert -> {0}", serverState);
        if (Current is AutoMoveState)
        {
            return States.StartTurnState;
        }

        var state = serverState switch
        {
            GameStateType.NEW_GAME => States.StartTurnState,
            GameStateType.PREPARING_MOVE => SelectedState() ?? StateWhilePreparing(),
            GameStateType.MOVING when !IsLocalTurn && ShouldRollDices() => States.SpectatingRollDiceState,
            GameStateType.MOVING => SelectedState() ?? States.MovingState,
            GameStateType.END_TURN when RemotePlayerMoved() => States.MovingState,
            GameStateType.END_TURN when ShouldRollDiceEvenIfOtherPlayerTurnEnds() => States.SpectatingRollDiceState,
            GameStateType.END_TURN => States.EndTurnState,
            GameStateType.FINISH when RemotePlayerMoved() && playersProvider.Players.Count > 0 => States.MovingState,
            GameStateType.FINISH => States.FinishState,
            _ => throw new ArgumentOutOfRangeException(nameof(serverState), serverState, null),
        };
        Log.Info("[StateMachine] Client State converted -> {0}", state.GetType().Name);
        return state;
    }

    public void Dispose()
    {
        signals.Clear();
        statusSubscription.Clear();
        StopListeningToConnection();
        waits.Cancel();
        ResetData();

        // First, or finishing the current state would let a replay that waits for it go on into a machine that has no states.
        remoteTurnHandler.Dispose();
        autoMoveActivation.Dispose();
        StateMachine.Dispose();
        foreach (var owned in States.GetStates().Concat(ownedRequests))
        {
            owned.Dispose();
        }

        privateMatch.ClearData();
    }

    private IStateAsync GetInitialState()
    {
        if (savedState.HasSavedData)
        {
            Log.Warning("Loading from RecoveredConnectionState");
            return States.RecoveredConnectionState;
        }

        var state = GetClientState(Status.CurrentState);
        state = state is MovingState ? States.SelectCorrectStateFromMovingState(Status) : state;
        Log.Warning("Loading from normal state: {0}", state.GetType().Name);
        return state;
    }

    private IStateAsync? SelectedState() => selectionState switch
    {
        SelectionState.SelectingPawn => States.SelectingPawnState,
        SelectionState.SelectingDice => States.SelectingDiceState,
        _ => null,
    };

    private IStateAsync StateWhilePreparing() =>
        RemotePlayerEndedTurn() ? States.EndTurnState
        : ShouldMoveToStartTurnState() ? States.StartTurnState
        : IsLocalTurn ? States.RollingDiceState
        : Status.CurrentAction == GameActionType.MOVE ? States.MovingState
        : States.SpectatingRollDiceState;

    private bool RemotePlayerEndedTurn() =>
        !IsLocalTurn && Current is not (EndTurnState or StartTurnState) && Status.PreviousState == GameStateType.END_TURN;

    private bool ShouldMoveToStartTurnState() => Current is not (StartTurnState or SelectingDiceState or SelectingPawnState)
        && Status is { PreviousState: GameStateType.END_TURN or GameStateType.NEW_GAME, CurrentAction: not GameActionType.ACCEPT_DICE };

    private bool RemotePlayerMoved() => !IsLocalTurn && Status.CurrentAction == GameActionType.MOVE;

    /// <summary>The roll was accepted just now, so it is still to be shown.</summary>
    private bool ShouldRollDices() => Status is { CurrentAction: GameActionType.ACCEPT_DICE, PreviousState: GameStateType.PREPARING_MOVE };

    /// <summary>A remote player's roll is shown although the status already ends the turn, or already asks for the next roll.</summary>
    private bool ShouldRollDiceEvenIfOtherPlayerTurnEnds() => !IsLocalTurn && (ShouldRollDices() || IsRollingAgain(Status));

    private static bool IsRollingAgain(IGameStatus status) =>
        status is { CurrentAction: GameActionType.ACCEPT_DICE, CurrentState: GameStateType.PREPARING_MOVE };

    private void Update(SelectionState selection)
    {
        selectionState = selection;
        Update();
    }

    private void Update() => UpdateStateMachine().Forget();

    private async FrameTask UpdateStateMachine()
    {
        var next = GetClientState(Status.CurrentState);
        selectionState = SelectionState.SelectingNothing;
        NoteActivity();
        if (next is StartTurnState)
        {
            StartTurn();
            return;
        }

        // After a reload at the end of another player's turn their move is already on the board. Running it as our own would find no
        // movements and leave our next roll waiting for dice that never come.
        if (next is MovingState && !IsLocalTurn)
        {
            return;
        }

        await WaitToRollDiceHasEndedBeforeProcessNextRollDice(next);
        ChangeOrReload(() => StateMachine.Change(next));
    }

    private void StartTurn()
    {
        // Leaving an automatic turn for the next one asks for this same start again before it is over. Waiting for it and starting
        // once more would come after the roll that the next status shows, and set the dice afloat again over it.
        if (startingTurn || Current is StartTurnState)
        {
            return;
        }

        startingTurn = true;
        try
        {
            rolledDoubles = usedReRollInTurn = false;
            OnNoMoreMovementsAfterMove();
            SetSelectingPawnDiceAnswered(true);
            IsLocalTurn = playerStatusProvider.IsLocalTurn();
            ChangeOrReload(() => StateMachine.Change(States.StartTurnState, Status));

            // The board was still showing the player's own turn, played by the server, when the next player's roll came, and that
            // turn starts from it: it is shown as another player's, or the dice of the turn would never be thrown.
            if (!IsLocalTurn && Status.CurrentAction != GameActionType.END_TURN)
            {
                remoteTurnHandler.Replay(Status);
            }
        }
        finally
        {
            startingTurn = false;
        }
    }

    private async FrameTask WaitToRollDiceHasEndedBeforeProcessNextRollDice(IStateAsync next)
    {
        if (next is RollingDiceState && Current is RollingDiceState && !waitingToRollDiceHasEnded)
        {
            waitingToRollDiceHasEnded = true;
            await FrameTask.WaitWhile(() => Current is RollingDiceState, waits.Token);
            await FrameTask.NextFrame(waits.Token);
            waitingToRollDiceHasEnded = false;
        }
    }

    private void ChangeOrReload(Func<FrameTask> change)
    {
        try
        {
            change().Forget();
        }
        catch (Exception failure) when (failure is StateNotFoundException or ArgumentNullException)
        {
            Log.Warning("[GameStateMachine] Can't change state: {0}", failure.Message);
            LoadRecoveredConnectionScene();
        }
    }

    /// <summary>A player who enters a match outside their turn tells the server that they are present again.</summary>
    private async FrameTask TryResetManualAbsent()
    {
        if (!IsLocalTurn && await manualAbsentRequest.SendAsync(false))
        {
            signalBus.Publish(new ChangeAutoMoveStateSignal { Activate = false });
        }
    }
}
