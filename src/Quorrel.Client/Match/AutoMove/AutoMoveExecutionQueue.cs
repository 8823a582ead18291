using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>Plays the statuses of an automatic turn in order of arrival, up to the end of the turn.</summary>
public sealed class AutoMoveExecutionQueue(IStateMachineAsync stateMachine, IAutoMoveDataTransport transport, ISignalBus signalBus, IReplayLag lag)
{
    private readonly Queue<(IGameStatus Status, double ArrivedAt)> statuses = new();
    private FrameTaskSource? run;

    /// <summary>The end of the turn has been played.</summary>
    public event Action? OnExecutionFinished;

    public IGameStatesProvider GameStatesProvider { get; set; } = null!;

    public FrameTask CurrentRun => run?.Task ?? FrameTask.Completed;

    public void EnqueueAndTryExecute(IGameStatus status)
    {
        statuses.Enqueue((status, Clock.PreciseTime));
        if (CurrentRun.IsDone)
        {
            Execute(run = new FrameTaskSource()).Forget();
        }
    }

    /// <summary>A run in progress stops before its next status.</summary>
    public void Finish()
    {
        var stopped = run;
        run = null;
        statuses.Clear();
        stopped?.TrySetCanceled();
    }

    private async FrameTask Execute(FrameTaskSource thisRun)
    {
        IStateAsync? state = null;
        try
        {
            while (run == thisRun && state is not EndTurnState && statuses.TryDequeue(out var waiting))
            {
                var (status, arrivedAt) = waiting;
                var next = state = AutoMoveGetNextState.GetNext(GameStatesProvider, status);
                await lag.Play(arrivedAt, () => stateMachine.Change(next, status));
                signalBus.Publish(new ActivityDetectedSignal());
                transport.LastState = state;
            }
        }
        finally
        {
            // Also after a failure, so that later statuses and the player taking over are not held up.
            if (run == thisRun)
            {
                statuses.Clear();
                thisRun.TrySetResult();
            }
        }

        if (run == thisRun && state is EndTurnState)
        {
            OnExecutionFinished?.Invoke();
        }
    }
}
