/*
 * Loggers and categories are collected in two static sets for the life of the process, so
 * registering an equal one twice leaves one entry. LoggerConfigurator holds a separate table of
 * settings per logger, which Clear empties.
 */
namespace Quorrel.Core;

/// <summary>Every logger and category of the process, for the admin page that changes their levels.</summary>
public static class LoggerRegistry
{
    private static readonly HashSet<ILogger> RegisteredLoggers = [];
    private static readonly HashSet<ICategory> RegisteredCategories = [];

    public static void Register(ILogger logger) => RegisteredLoggers.Add(logger);

    public static void Register(ICategory category) => RegisteredCategories.Add(category);

    /// <summary>
    /// The live set, not a copy: later registrations show up in it, and one made during an
    /// enumeration makes that enumeration throw.
    /// </summary>
    public static IReadOnlyCollection<ILogger> GetLoggers() => RegisteredLoggers;

    public static IReadOnlyCollection<ICategory> GetCategories() => RegisteredCategories;
}

public sealed record LoggerConfig(LogLevels Level, Dictionary<ICategory, bool> Categories);

public static class LoggerConfigurator
{
    private static readonly Dictionary<ILogger, LoggerConfig> LoggersConfig = [];

    public static void Clear() => LoggersConfig.Clear();
}
