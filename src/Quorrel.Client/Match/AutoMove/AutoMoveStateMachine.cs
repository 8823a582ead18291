/*
 * Feeds the statuses that arrive during an automatic turn into a queue that drives the state
 * machine, and gives the caller one task for the whole turn. Execute subscribes to two signals:
 * status changes go to the queue, and a manual deactivation starts the takeover by the player.
 * Both routes end in Finish, which hands the last status to the transport, stops queue and states,
 * and completes the task. Dispose cancels that task instead.
 */
using Korvane.SDK.StateMachine;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Match;

/// <summary>Replays one turn that the server plays for the local player, through the states that otherwise show remote turns.</summary>
public interface IAutoMoveStateMachine : IService, IDisposable
{
    /// <summary>The task ends with the turn, or when the player takes over.</summary>
    FrameTask Execute(IGameStatesProvider statesProvider);

    void Finish();
}

public sealed class AutoMoveStateMachine : IAutoMoveStateMachine
{
    private readonly IManualAbsentRequest manualAbsentRequest = ActiveContainer.Get<IManualAbsentRequest>();
    private readonly IAutoMoveDataTransport transport = ActiveContainer.Get<IAutoMoveDataTransport>();
    private readonly AutoMoveExecutionQueue queue;
    private readonly SignalSubscriptions signals = new();
    private readonly CancellationScope waits = new();
    private FrameTaskSource? completion;
    private IGameStatus? lastReceivedStatus;

    public AutoMoveStateMachine()
    {
        queue = new AutoMoveExecutionQueue(StateMachine, transport, ActiveContainer.Get<ISignalBus>(), ActiveContainer.Get<IReplayLag>());
        queue.OnExecutionFinished += Finish;
    }

    public IStateMachineAsync StateMachine { get; } = ActiveContainer.ResolveComponent<IStateMachineAsync>();

    public IGameStatesProvider? StatesProvider { get; private set; }

    public FrameTask Execute(IGameStatesProvider statesProvider)
    {
        completion = new FrameTaskSource();
        // The states are added to the machine on the first call only, so a later call with another
        // provider still plays with the first one.
        if (StatesProvider is null)
        {
            StatesProvider = queue.GameStatesProvider = statesProvider;
            StateMachine.Add(statesProvider.GetStates());
        }

        signals.Clear();
        signals.Add<StatusChangeSignal>(signal => OnStatusChanged(signal.Status));
        signals.Add<ManualAutoMoveDeactivationSignal>(_ => FinishManually().Forget());
        return completion.Task;
    }

    public void Finish()
    {
        signals.Clear();
        waits.Cancel();
        // With no status received in this turn, the transport keeps the one it has.
        transport.GameStatus = lastReceivedStatus ?? transport.GameStatus;
        lastReceivedStatus = null;
        if (transport.IsDeactivatedManually)
        {
            transport.IsDeactivatedManually = false;
            manualAbsentRequest.SendAsync(false).Forget();
        }

        // The queue first, or finishing the state that it waits for would let it go on to the next status.
        queue.Finish();
        StateMachine.Stop(dispose: StateMachine.CurrentState is not MovingState);
        completion?.TrySetResult();
    }

    public void Dispose()
    {
        // Unsubscribed first, so that an end reported by the queue from here on can't run Finish,
        // which would write to the transport.
        queue.OnExecutionFinished -= Finish;
        waits.Cancel();
        completion?.TrySetCanceled();
        queue.Finish();
        signals.Clear();
        StateMachine.Dispose();
    }

    private void OnStatusChanged(IGameStatus? status)
    {
        if (status is null or { IsNewGame: true })
        {
            return;
        }

        lastReceivedStatus = status;
        // The status that ends the turn is the last one taken: dropping both subscriptions keeps
        // later statuses out of the queue and rules out a takeover, while this status itself is
        // still queued below.
        if (status is { CurrentState: GameStateType.PREPARING_MOVE, CurrentAction: GameActionType.END_TURN })
        {
            signals.Clear();
        }

        queue.EnqueueAndTryExecute(status);
    }

    /// <summary>A movement in progress is watched to its end, unless it kills.</summary>
    private async FrameTask FinishManually()
    {
        // Finish cancels this token, so if the queue ends the turn during either wait, the
        // takeover does not go on to finish it again.
        var finished = waits.Token;
        transport.IsDeactivatedManually = true;
        await FrameTask.WaitUntil(() => StateMachine.CurrentState is not MovingState || transport.MovementHasKill, finished);
        signals.Clear();
        await queue.CurrentRun.WithCancellation(finished);
        Finish();
    }
}
