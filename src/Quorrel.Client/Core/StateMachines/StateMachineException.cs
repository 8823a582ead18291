/*
 * Errors of the machines that work with state objects. StateSet throws for a state added twice or
 * never added, and StateMachine.ExecuteNext throws when no state is current.
 */
namespace Korvane.SDK.StateMachine.Exceptions;

public class StateMachineException(string message) : Exception(message);

public sealed class DuplicatedStateException() : StateMachineException("The state you are trying to add it's already added");

public sealed class StateNotFoundException(string stateName)
    : StateMachineException($"State {stateName} not found. Add the state first with Push method");

public sealed class MissingActiveStateException() : StateMachineException("There is no active current state. Call Start first");
