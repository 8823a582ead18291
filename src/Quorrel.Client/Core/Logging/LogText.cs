using System.Diagnostics;
using System.Globalization;

namespace Quorrel.Core;

/// <summary>What the two logs share in building a line.</summary>
internal static class LogText
{
    /// <summary>Fills the placeholders. Logging never throws, so a message that does not fit its arguments is kept as written.</summary>
    public static string FormatMessage(string message, ReadOnlySpan<object?> args)
    {
        try
        {
            return args.IsEmpty ? message : string.Format(CultureInfo.InvariantCulture, message, args);
        }
        catch (Exception)
        {
            return message;
        }
    }

    /// <summary>The call stack, from the first frame outside the logs themselves.</summary>
    public static string CallStack() =>
        new StackTrace(new StackTrace().GetFrames().SkipWhile(frame => IsLogging(frame.GetMethod()?.DeclaringType))).ToString().TrimEnd();

    private static bool IsLogging(Type? type) =>
        type == typeof(LogText) || type == typeof(KVLog) || type == typeof(Category) || type == typeof(CategoryExtensions)
        || (type?.DeclaringType is { } outer && (outer == typeof(BaseLogger<>) || IsLogging(outer)));
}
