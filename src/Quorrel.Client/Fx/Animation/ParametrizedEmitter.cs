/*
 * Adds a required typed value to a timeline signal, with subclasses for bool, int and string.
 */
namespace Korvane.SDK.Animation;

public class ParametrizedEmitter<T> : SignalEmitter
{
    public required T Parameter { get; init; }
}

public class SignalEmitterWithBool : ParametrizedEmitter<bool>;

public class SignalEmitterWithInt : ParametrizedEmitter<int>;

public class SignalEmitterWithString : ParametrizedEmitter<string>;
