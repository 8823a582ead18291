using System.Runtime.ExceptionServices;

namespace Quorrel.Core;

/// <summary>How a fatal line appears in the engine's exception log.</summary>
public sealed class LoggedException(string message, Exception? inner = null) : Exception(message, inner)
{
    internal static Exception WithStackTrace(string message, Exception? inner) =>
        ExceptionDispatchInfo.SetCurrentStackTrace(new LoggedException(message, inner));
}
