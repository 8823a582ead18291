using System.Globalization;

namespace Quorrel.Core;

/// <summary>
/// The static log: <c>KVLog.W(LogCat.Store, "No pack {0}", id)</c>. Errors and fatal lines always pass, information and warnings
/// only in a category that an admin has enabled, and debug lines never.
/// </summary>
public static partial class KVLog
{
    public enum ELogType
    {
        Debug,
        Log,
        Warn,
        Error,
        Fatal,
    }

    /// <summary>Says whether the player is an admin. The game client sets it once it exists.</summary>
    public static Func<bool>? IsAdmin { get; set; }

    public static void D(LogCat category, string message, params ReadOnlySpan<object?> args) =>
        Write(ELogType.Debug, ToLogHash(category), null, message, args);

    public static void L(LogCat category, string message, params ReadOnlySpan<object?> args) =>
        Write(ELogType.Log, ToLogHash(category), null, message, args);

    public static void W(LogCat category, string message, params ReadOnlySpan<object?> args) =>
        Write(ELogType.Warn, ToLogHash(category), null, message, args);

    public static void E(LogCat category, string message, params ReadOnlySpan<object?> args) =>
        Write(ELogType.Error, ToLogHash(category), null, message, args);

    /// <summary>An error that only an admin sees.</summary>
    public static void EA(LogCat category, string message, params ReadOnlySpan<object?> args)
    {
        if (IsAdmin?.Invoke() == true)
        {
            E(category, message, args);
        }
    }

    /// <summary>An error that also goes to the exception log.</summary>
    public static void F(LogCat category, Exception? exception, string message, params ReadOnlySpan<object?> args) =>
        Write(ELogType.Fatal, ToLogHash(category), exception, message, args);

    /// <summary>Logs under a text key instead of a category value. An empty key is always enabled.</summary>
    public static void Write(ELogType type, string? key, Exception? exception, string message, params ReadOnlySpan<object?> args)
    {
        if (Passes(type, key))
        {
            SinkOf(type)(BuildLine(type, ReadableName(key), exception, message, args));
        }
    }

    private static bool Passes(ELogType type, string? key) => type != ELogType.Debug && CanLog(type, key);

    private static DebugLogger SinkOf(ELogType type) => type switch
    {
        ELogType.Log => static line => EngineLog.Info(line ?? ""),
        ELogType.Warn => static line => EngineLog.Warning(line ?? ""),
        _ => static line => EngineLog.Error(line ?? ""),
    };

    private static string BuildLine(ELogType type, string? category, Exception? exception, string message, ReadOnlySpan<object?> args)
    {
        var isFatal = type == ELogType.Fatal;
        var body = $":{(isFatal ? "FATAL:" : "")}{category}: {LogText.FormatMessage(message, args)}";
        if (isFatal)
        {
            DebugUtils.LogException(body, exception);
        }

        return string.Create(CultureInfo.InvariantCulture, $"[{Clock.PreciseRealTime:0.###}] {body} at {LogText.CallStack()}");
    }
}
