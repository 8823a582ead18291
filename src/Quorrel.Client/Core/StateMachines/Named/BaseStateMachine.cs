/*
 * Moves between states that are looked up by text id. AddState binds a state to the machine, and
 * GoTo leaves the current state and enters the next. The base refuses a state that is already
 * registered, while StateMachine refuses a taken id and holds the lookup.
 */
using Korvane.SDK.GameFramework.Gameplay.StateMachines.StateMachine;

namespace KorvaneLib.States.StateMachine;

public abstract class BaseStateMachine : IStateMachine
{
    private readonly HashSet<IState> stateRegister = [];
    private IState? currentState;

    public Event<string> OnStateEnterEvent { get; } = new();

    public Event<string> OnStateExitEvent { get; } = new();

    public virtual IState? GetCurrentState() => currentState;

    public abstract IState GetState(string id);

    public abstract bool HasState(string id);

    public virtual void AddState(string id, IState state)
    {
        if (stateRegister.Contains(state))
        {
            throw new DuplicatedStateException(state);
        }

        // Machine and id are set first so that Initialize can use them.
        state.StateMachine = this;
        state.Id = id;
        state.Initialize();
        stateRegister.Add(state);
    }

    public bool GoTo(string id)
    {
        var next = HasState(id) ? GetState(id) : throw new StateNotFoundException(id);
        // The first state is entered without asking CanTransition, as there is none to leave.
        if (next == currentState || currentState?.CanTransition(next) == false)
        {
            return false;
        }

        currentState?.OnExit();
        // Current is replaced before OnEnter, so a GoTo made inside OnEnter leaves the right
        // state.
        currentState = next;
        next.OnEnter();
        return true;
    }
}

public class StateMachine : BaseStateMachine
{
    private readonly Dictionary<string, IState> states = [];

    public override IState GetState(string id) => states[id];

    public override bool HasState(string id) => states.ContainsKey(id);

    public override void AddState(string id, IState state)
    {
        if (HasState(id))
        {
            throw new DuplicatedStateIdException(id);
        }

        base.AddState(id, state);
        states[id] = state;
    }
}
