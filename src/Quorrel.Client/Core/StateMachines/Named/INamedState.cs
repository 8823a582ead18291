namespace Korvane.SDK.GameFramework.Gameplay.StateMachines.StateMachine;

/// <summary>A state that is registered, and entered, under a text id.</summary>
public interface IState
{
    string Id { get; set; }

    IStateMachine? StateMachine { set; }

    bool CanTransition(IState newState);

    void OnEnter();

    void OnExit();

    void Initialize();
}

public interface IStateMachine
{
    Event<string> OnStateEnterEvent { get; }

    Event<string> OnStateExitEvent { get; }

    /// <summary>False when the state is already current, or when the current state refuses to be left for it.</summary>
    bool GoTo(string id);
}
