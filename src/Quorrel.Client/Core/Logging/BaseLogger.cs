using System.Runtime.CompilerServices;

namespace Quorrel.Core;

/// <summary>A level threshold over a set of categories, declared as in <see cref="CoreLogger"/>.</summary>
public abstract class BaseLogger<T> : Singleton<T>, ILogger where T : BaseLogger<T>, new()
{
    private readonly HashSet<ICategory> categories = [];
    private LogLevels levelThreshold = LogLevels.Error;

    public void Register(ICategory category)
    {
        categories.Add(category);
        LoggerRegistry.Register(category);
    }

    public void SetLevel(LogLevels level) => levelThreshold = level;

    public LogLevels GetLevel() => levelThreshold;

    public IReadOnlyCollection<ICategory> GetCategories() => categories;

    public LogFunc Log(LogLevels level, ICategory category, Exception? exception, EngineObject? context) =>
        level < levelThreshold || !category.IsEnabled ? NoopLog.Log() : CreateWriter(level, category, exception, context);

    protected static ICategory CreateCategory(string name) => Category.Create(name, Instance);

    protected override void Initialize()
    {
        // The categories are static properties of T, and the admin page must list them before anybody has logged.
        RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
        base.Initialize();
        LoggerRegistry.Register(this);
    }

    // A method of its own, so that a line that does not pass allocates no closure.
    private static LogFunc CreateWriter(LogLevels level, ICategory category, Exception? exception, EngineObject? context) =>
        (message, arguments) => Write(level, category.Format(level, message, arguments) + Describe(context), exception);

    private static string Describe(EngineObject? context) => context == null ? "" : $"\nContext: {context.GetDisplayName()}";

    private static void Write(LogLevels level, string line, Exception? exception)
    {
        switch (level)
        {
            case LogLevels.Debug or LogLevels.Info:
                EngineLog.Info(line);
                break;
            case LogLevels.Warning:
                EngineLog.Warning(line);
                break;
            case LogLevels.Error:
                EngineLog.Error(line);
                break;
            case LogLevels.Fatal:
                EngineLog.Error(line);
                EngineLog.Exception(LoggedException.WithStackTrace(line, exception));
                break;
        }
    }
}
