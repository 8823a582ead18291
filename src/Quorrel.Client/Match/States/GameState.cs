using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models;

namespace Quorrel.Match;

/// <summary>
/// A state of the match. It has two runs: the local one, <c>Execute()</c>, in which the player or the client acts, and the server one,
/// which replays a status. A run that a state does not override waits, doing nothing, until the machine moves on.
/// </summary>
public abstract class GameState<TData> : StateDataHolderAsync<TData> where TData : new()
{
    protected GameState() => Data = new TData();

    /// <summary>The same in every match of the process, so that a saved state can be found again after a reload.</summary>
    public sealed override int Id => GetType().Name.GetHashCode();

    protected ISignalBus SignalBus { get; } = ActiveContainer.Get<ISignalBus>();

    protected static ICategory Log => VevodizivLogger.Vevodiziv;

    public sealed override FrameTask Execute<T>(T data) => Replay((IGameStatus)data!);

    protected virtual FrameTask Replay(IGameStatus status) => BeginRun();

    /// <summary>Marks the state as running, so that the machine finishes it on leaving. The task ends when it is finished.</summary>
    protected FrameTask BeginRun() => base.Execute();
}
