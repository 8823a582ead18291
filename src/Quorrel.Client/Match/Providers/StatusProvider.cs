/*
 * Holds the game status last received and signals each arrival; the player status provider and the
 * recovery read the turn and the state from it.
 */
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Application.DataProviders;

public interface IStatusProvider : IMatchDataProvider
{
    IGameStatus? Status { get; }

    bool IsInState(GameStateType state);

    void OnStatusReceived(IGameStatus status);
}

public sealed class StatusProvider : MatchDataProvider, IStatusProvider
{
    private readonly StatusChangeSignal changed = new();

    public IGameStatus? Status { get; private set; }

    /// <summary>
    /// False for any state before the first status, since null equals none of them.
    /// </summary>
    public bool IsInState(GameStateType state) => Status?.CurrentState == state;

    public void OnStatusReceived(IGameStatus status)
    {
        changed.Status = Status = status;
        SignalBus.Publish(changed);
    }
}
