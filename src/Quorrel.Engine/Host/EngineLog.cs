namespace Quorrel.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct EngineLogLine(LogSeverity Severity, string Message, string StackTrace = "")
{
    public override string ToString() => $"{Severity}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>Where every log line ends up. The engine keeps none: the host and the game's log file listen.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool isDelivering;

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<EngineLogLine>? Written;

    public static void Info(string message) => Write(new EngineLogLine(LogSeverity.Info, message));

    public static void Warning(string message) => Write(new EngineLogLine(LogSeverity.Warning, message));

    public static void Error(string message) => Write(new EngineLogLine(LogSeverity.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception) =>
        Write(new EngineLogLine(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs the action and logs what it throws.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(EngineLogLine line)
    {
        // A listener that logs, or fails, must not be called again from inside itself.
        if (isDelivering)
            return;
        isDelivering = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(line);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine(exception);
            }
        }

        isDelivering = false;
    }
}
