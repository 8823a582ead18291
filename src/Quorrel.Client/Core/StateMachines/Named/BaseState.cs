/*
 * Base for states entered by text id. OnEnter and OnExit raise the machine's events, so an
 * override that skips the base call silences them.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines.StateMachine;

namespace KorvaneLib.States.StateMachine;

public abstract class BaseState : IState
{
    public string Id { get; set; } = "";

    public IStateMachine? StateMachine { get; set; }

    public virtual void Initialize()
    {
    }

    public virtual bool CanTransition(IState newState) => newState.Id != Id;

    public virtual void OnEnter() => StateMachine?.OnStateEnterEvent.Invoke(Id);

    public virtual void OnExit() => StateMachine?.OnStateExitEvent.Invoke(Id);

    /// <summary>
    /// Throws until AddState has set StateMachine.
    /// </summary>
    public void GoTo(string id) => (StateMachine ?? throw new InvalidStateMachine(id)).GoTo(id);
}
