using Korvane.SDK.GameFramework.Gameplay.StateMachines.StateMachine;

namespace KorvaneLib.States.StateMachine;

public class StateException(string? message) : Exception(message);

public sealed class DuplicatedStateException(IState state) : StateException(state.ToString());

public sealed class DuplicatedStateIdException(string id) : StateException(id);

public sealed class StateNotFoundException(string id) : StateException(id);

/// <summary>A state that belongs to no machine was asked to go to <paramref name="id"/>.</summary>
public sealed class InvalidStateMachine(string id) : StateException(id);
