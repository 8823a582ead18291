/*
 * Ties a name and an on/off switch to a logger. Log hands the category to that logger, and
 * BaseLogger calls Format back only for a line that passes both its threshold and IsEnabled.
 */
namespace Quorrel.Core;

public sealed class Category : ICategory
{
    private readonly string tag;

    private Category(string name, ILogger logger)
    {
        Name = name;
        Logger = logger;
        // The HTTP category of CoreLogger becomes "CoreLogger.HTTP", which keeps equal names in
        // different loggers apart.
        tag = $"{logger.GetType().Name}.{name}";
        // Comes last, since the logger receives this object before its constructor has returned.
        logger.Register(this);
    }

    public string Name { get; }

    public ILogger Logger { get; }

    public bool IsEnabled { get; private set; } = true;

    public static ICategory Create(string name, ILogger logger) => new Category(name, logger);

    public void ChangeEnableStatus(bool enabled) => IsEnabled = enabled;

    public LogFunc Log(LogLevels level, Exception? exception = null, EngineObject? context = null) =>
        Logger.Log(level, this, exception, context);

    public string Format(LogLevels level, string message, ReadOnlySpan<object?> arguments)
    {
        var line = $"[{level}] :{tag}: {LogText.FormatMessage(message, arguments)}";

        // A fatal line gets its stack from the exception that is logged with it.
        return level == LogLevels.Fatal ? line : $"{line} as {LogText.CallStack()}";
    }
}
