/*
 * Defines the failures of requests and events: missing answer parameters, an empty command, an
 * event without its user, and the server's refusal.
 */
using KorvaneLib.Core;

namespace Quorrel.Match;

public sealed class InvalidParametersException() : Exception("The passed parameters are invalid!");

public sealed class InvalidSmartFoxCommandException : Exception;

public sealed class InvalidUserException : Exception;

/// <summary>The game server has refused a request.</summary>
public sealed class SmartFoxResultException(Error error) : Exception(error.Message)
{
    public Error Error { get; } = error;
}
