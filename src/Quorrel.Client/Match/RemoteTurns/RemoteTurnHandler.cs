using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Match;

/// <summary>Has the statuses of other players' turns replayed.</summary>
public interface IRemoteTurnHandler : IService, IDisposable
{
    void Build(IGameStateMachine gameStateMachine);

    void Subscribe();

    /// <summary>
    /// Replays a status that the match first took for part of the local player's turn, which the server has played out and handed on.
    /// </summary>
    void Replay(IGameStatus status);

    /// <summary>Statuses of other players' turns are still waiting to be replayed, behind the one now playing.</summary>
    bool IsBehind { get; }
}

public sealed class RemoteTurnHandler : IRemoteTurnHandler
{
    private readonly IReconnectionHandler reconnectionHandler = ActiveContainer.Get<IReconnectionHandler>();
    private readonly SignalSubscriptions signals = new();
    private IGameStateMachine gameStateMachine = null!;
    private RemoteTurnExecutionQueue? queue;

    /// <summary>The match may hand a status over before or after it is heard here, and each is replayed once.</summary>
    private IGameStatus? lastTaken;

    public void Build(IGameStateMachine gameStateMachine)
    {
        this.gameStateMachine = gameStateMachine;
        queue = new RemoteTurnExecutionQueue(gameStateMachine, ActiveContainer.Get<ISignalBus>(), ActiveContainer.Get<IReplayLag>());
    }

    public void Subscribe()
    {
        reconnectionHandler.LostConnection.AddListener(StopFollowing);
        reconnectionHandler.RecoveredConnection.AddListener(Follow);
        Follow();
    }

    public void Replay(IGameStatus status) => Take(status);

    public bool IsBehind => queue?.HasWaiting == true;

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
            Take(status!);
        }
    }

    private void Take(IGameStatus status)
    {
        if (!ReferenceEquals(status, lastTaken))
        {
            lastTaken = status;
            queue!.EnqueueAndTryExecute(status);
        }
    }
}
