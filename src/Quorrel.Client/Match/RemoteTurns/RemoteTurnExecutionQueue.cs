using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Plays statuses in order of arrival, each to its end before the next.</summary>
public sealed class RemoteTurnExecutionQueue(IGameStateMachine gameStateMachine, ISignalBus signalBus, IReplayLag lag) : IDisposable
{
    private readonly Queue<(IGameStatus Status, double ArrivedAt)> statuses = new();
    private readonly CancellationScope waits = new();
    private bool isExecuting;

    /// <summary>Statuses that arrived while an earlier one played, and wait for their turn.</summary>
    public bool HasWaiting => statuses.Count > 0;

    public void EnqueueAndTryExecute(IGameStatus status)
    {
        statuses.Enqueue((status, Clock.PreciseTime));
        if (!isExecuting)
        {
            isExecuting = true;
            ExecuteStateChange().Forget();
        }
    }

    public void Cancel()
    {
        waits.Cancel();
        statuses.Clear();
        isExecuting = false;
    }

    public void Dispose() => Cancel();

    /// <summary>A failure leaves the queue stopped, so that the machine notices the inactivity and reloads the match.</summary>
    private async FrameTask ExecuteStateChange()
    {
        while (statuses.TryDequeue(out var waiting))
        {
            var (status, arrivedAt) = waiting;
            var next = GetRemoteClientState(status);
            await lag.Play(arrivedAt, () => gameStateMachine.StateMachine.Change(next, status).WithCancellation(waits.Token));
            signalBus.Publish(new ActivityDetectedSignal());

            // The end of a turn has started the next one; the statuses behind it are that turn's, and are shown in their order.
            // A turn that has come back to the local player is played there, and whatever stood behind it is over.
            if (next is EndTurnState && gameStateMachine.IsLocalTurn)
            {
                statuses.Clear();
            }
        }

        isExecuting = false;
    }

    private IStateAsync GetRemoteClientState(IGameStatus status) => status switch
    {
        { CurrentAction: GameActionType.END_TURN } => gameStateMachine.StatesProvider.EndTurnState,
        { CurrentAction: GameActionType.MOVE, CurrentState: GameStateType.END_TURN } => gameStateMachine.StatesProvider.MovingState,

        // A move that earns the mover another roll is shown first too. The machine's own choice reads the latest status, which is
        // a later one when the board has fallen behind the server, and would take this status for the roll alone.
        { CurrentAction: GameActionType.MOVE, CurrentState: GameStateType.PREPARING_MOVE, PreviousState: not (GameStateType.END_TURN or GameStateType.NEW_GAME) }
            => gameStateMachine.StatesProvider.MovingState,

        // A roll is shown from its own status: behind it the latest may already be the move it allowed, or the next turn.
        { CurrentAction: GameActionType.ACCEPT_DICE, CurrentState: not GameStateType.FINISH } when IsRoll(status)
            => gameStateMachine.StatesProvider.SpectatingRollDiceState,
        _ => gameStateMachine.GetClientState(status.CurrentState),
    };

    private static bool IsRoll(IGameStatus status) =>
        status.PreviousState == GameStateType.PREPARING_MOVE || status.CurrentState == GameStateType.PREPARING_MOVE;
}
