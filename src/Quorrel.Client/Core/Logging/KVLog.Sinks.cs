namespace Quorrel.Core;

// The two-step form, for a line with a condition or with costly arguments: KVLog.L(category, cond)(KVLog.Format(message, () => [...])).
public static partial class KVLog
{
    // What the last selector let through, for the Format call that follows it.
    [ThreadStatic] private static (ELogType Type, string? Key, Exception? Exception)? selected;

    public delegate void DebugLogger(string? line);

    public static DebugLogger Debug(string? key, bool cond = true) => Select(ELogType.Debug, key, cond);

    public static DebugLogger Log(string? key, bool cond = true) => Select(ELogType.Log, key, cond);

    public static DebugLogger Warn(string? key, bool cond = true) => Select(ELogType.Warn, key, cond);

    public static DebugLogger Error(string? key, bool cond = true) => Select(ELogType.Error, key, cond);

    public static DebugLogger ErrorA(string? key, bool cond = true) => Error(key, cond && IsAdmin?.Invoke() == true);

    public static DebugLogger Fatal(string? key, bool cond = true, Exception? exception = null) =>
        Select(ELogType.Fatal, key, cond, exception);

    public static DebugLogger D(LogCat category, bool cond) => Debug(ToLogHash(category), cond);

    public static DebugLogger L(LogCat category, bool cond) => Log(ToLogHash(category), cond);

    public static DebugLogger W(LogCat category, bool cond) => Warn(ToLogHash(category), cond);

    public static DebugLogger E(LogCat category, bool cond) => Error(ToLogHash(category), cond);

    public static DebugLogger EA(LogCat category, bool cond) => ErrorA(ToLogHash(category), cond);

    public static DebugLogger F(LogCat category, bool cond, Exception? exception) => Fatal(ToLogHash(category), cond, exception);

    /// <summary>The finished line for the sink that was just selected; null when that sink drops it.</summary>
    public static string? Format(string message, params ReadOnlySpan<object?> args) =>
        selected is { } line ? BuildLine(line.Type, ReadableName(line.Key), line.Exception, message, args) : null;

    /// <summary>Builds the arguments only for a line that will pass.</summary>
    public static string? Format(string message, Func<object?[]> argumentFactory) =>
        selected is { } line ? BuildLine(line.Type, ReadableName(line.Key), line.Exception, message, argumentFactory()) : null;

    /// <summary>Shows the line under another category than the one that let it pass.</summary>
    public static string? Format(Enum category, string message, params ReadOnlySpan<object?> args)
    {
        try
        {
            return selected is { } line ? BuildLine(line.Type, category.ToString(), line.Exception, message, args) : null;
        }
        catch (Exception failure)
        {
            DebugUtils.LogException("Failed to format log", failure);
            return null;
        }
    }

    private static DebugLogger Select(ELogType type, string? key, bool cond, Exception? exception = null)
    {
        selected = cond && Passes(type, key) ? (type, key, exception) : null;
        return selected.HasValue ? SinkOf(type) : static _ => { };
    }
}
