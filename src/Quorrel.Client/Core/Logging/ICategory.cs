namespace Quorrel.Core;

public enum LogLevels
{
    Debug,
    Info,
    Warning,
    Error,
    Assert,
    Fatal,
}

public delegate void LogFunc(string message, params ReadOnlySpan<object?> arguments);

/// <summary>A named part of a logger. Most callers use the one-step forms of <see cref="CategoryExtensions"/>.</summary>
public interface ICategory
{
    string Name { get; }

    bool IsEnabled { get; }

    void ChangeEnableStatus(bool enabled);

    LogFunc Debug(EngineObject? context = null) => Log(LogLevels.Debug, null, context);

    LogFunc Info(EngineObject? context = null) => Log(LogLevels.Info, null, context);

    LogFunc Warning(EngineObject? context = null) => Log(LogLevels.Warning, null, context);

    LogFunc Error(EngineObject? context = null) => Log(LogLevels.Error, null, context);

    LogFunc Fatal(Exception? exception, EngineObject? context = null) => Log(LogLevels.Fatal, exception, context);

    /// <summary>The function that writes a line at this level, or one that does nothing when such a line would not pass.</summary>
    LogFunc Log(LogLevels level, Exception? exception = null, EngineObject? context = null);

    string Format(LogLevels level, string message, ReadOnlySpan<object?> arguments);
}
