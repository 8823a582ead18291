using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Match;

/// <summary>Has the statuses of other players' turns replayed.</summary>
public interface IRemoteTurnHandler : IService, IDisposable
{
    void Build(IGameStateMachine gameStateMachine);

    void Subscribe();
}

public sealed class RemoteTurnHandler : IRemoteTurnHandler
{
    private readonly IReconnectionHandler reconnectionHandler = ActiveContainer.Get<IReconnectionHandler>();
    private readonly SignalSubscriptions signals = new();
    private IGameStateMachine gameStateMachine = null!;
    private RemoteTurnExecutionQueue? queue;

    public void Build(IGameStateMachine gameStateMachine)
    {
        this.gameStateMachine = gameStateMachine;
        queue = new RemoteTurnExecutionQueue(gameStateMachine, ActiveContainer.Get<ISignalBus>());
    }

    public void Subscribe()
    {
        reconnectionHandler.LostConnection.AddListener(StopFollowing);
        reconnectionHandler.RecoveredConnection.AddListener(Follow);
        Follow();
    }

    public void Dispose()
    {
        StopFollowing();
        reconnectionHandler.LostConnection.RemoveListener(StopFollowing);
        reconnectionHandler.RecoveredConnection.RemoveListener(Follow);
    }

    private void Follow()
    {
        signals.Clear();
        signals.Add<StatusChangeSignal>(signal => OnStatusChanged(signal.Status));
    }

    private void StopFollowing()
    {
        signals.Clear();
        queue?.Cancel();
    }

    private void OnStatusChanged(IGameStatus? status)
    {
        // A finishing move is still shown; the end of the match itself is not ours to show.
        var hasNothingToShow = status is null or { IsNewGame: true } or { CurrentState: GameStateType.FINISH, CurrentAction: not GameActionType.MOVE };
        if (!gameStateMachine.IsLocalTurn && !hasNothingToShow)
        {
            queue!.EnqueueAndTryExecute(status!);
        }
    }
}
