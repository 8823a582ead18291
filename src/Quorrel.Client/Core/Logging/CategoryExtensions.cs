/*
 * Turns the two steps of ICategory into one: category.Log picks the writer for the level, which is
 * then invoked at once. With a BaseLogger behind the category, a dropped line skips the
 * formatting, but its arguments have been evaluated by then.
 */
namespace Quorrel.Core;

/// <summary>Logging in one call: <c>CoreLogger.Http.Error("Failed to reach {0}", url)</c>.</summary>
public static class CategoryExtensions
{
    extension(ICategory category)
    {
        public void Debug(string message, params ReadOnlySpan<object?> args) => category.Log(LogLevels.Debug)(message, args);

        public void Info(string message, params ReadOnlySpan<object?> args) => category.Log(LogLevels.Info)(message, args);

        public void Warning(string message, params ReadOnlySpan<object?> args) => category.Log(LogLevels.Warning)(message, args);

        public void Error(string message, params ReadOnlySpan<object?> args) => category.Log(LogLevels.Error)(message, args);

        public void Fatal(Exception? exception, string message, params ReadOnlySpan<object?> args) =>
            category.Log(LogLevels.Fatal, exception)(message, args);
    }
}
