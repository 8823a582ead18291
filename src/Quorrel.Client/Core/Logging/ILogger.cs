/*
 * Defines loggers whose Log returns the writing function, and NoopLog, whose function discards the
 * line without formatting it.
 */
namespace Quorrel.Core;

public interface ILogger
{
    void Register(ICategory category);

    void SetLevel(LogLevels level);

    LogLevels GetLevel();

    LogFunc Log(LogLevels level, ICategory category, Exception? exception, EngineObject? context);

    IReadOnlyCollection<ICategory> GetCategories();
}

public static class NoopLog
{
    public static LogFunc Log() => static (_, _) => { };
}
