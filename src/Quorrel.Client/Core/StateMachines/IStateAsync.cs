namespace Korvane.SDK.StateMachine;

public interface IStateAsync : IDisposable
{
    int Id { get; }

    bool IsCompleted { get; }

    /// <summary>Starts the state. The task ends when the state finishes or is superseded; it is never cancelled.</summary>
    FrameTask Execute();

    FrameTask Execute<T>(T data);

    void Finish();
}

public interface IStateMachineAsync : IComponent, IDisposable
{
    IStateAsync? CurrentState { get; }

    void Stop(bool dispose = true);

    /// <summary>Finishes the running state, executes the given one and answers its task.</summary>
    FrameTask Change(IStateAsync state, bool allowTransitionToSameState = true);

    FrameTask Change<T>(IStateAsync state, T data, bool allowTransitionToSameState = true);

    IStateMachineAsync Add(IEnumerable<IStateAsync> statesToAdd);
}

public interface IStatesProviderAsync : IComponent
{
    IEnumerable<IStateAsync> GetStates();
}

public interface IStateMachineImplementorAsync<out T>
{
    IStateMachineAsync StateMachine { get; }

    T StatesProvider { get; }
}
