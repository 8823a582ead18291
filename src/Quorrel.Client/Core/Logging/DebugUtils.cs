namespace Quorrel.Core;

public static partial class DebugUtils
{
    public static void LogException(string message, Exception? inner = null) =>
        LogException(LoggedException.WithStackTrace(message, inner));

    public static void LogException(Exception exception) => EngineLog.Exception(exception);
}
