/*
 * Runs a delegate only when there is a value to give it. The class versions test with IsNull,
 * which also asks the object whether it equals null; Then does the same job for nullable structs.
 */
using System.Diagnostics.CodeAnalysis;

namespace KorvaneLib.Extensions;

/// <summary>Null-propagating calls that, unlike <c>?.</c>, also skip destroyed engine objects.</summary>
public static partial class ClassExt
{
    /// <summary>
    /// Hands back the same reference even when the action was skipped, so calls can be chained.
    /// </summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static T? Map<T>(this T? data, Action<T> action) where T : class
    {
        if (!data.IsNull())
            action(data);

        return data;
    }

    public static TResult? Map<T, TResult>(this T? data, Func<T, TResult> func) where T : class where TResult : struct =>
        data.IsNull() ? null : func(data);

    /// <summary>
    /// Needs its own name because Map's result is a Nullable struct, and constraints alone do not
    /// tell overloads apart.
    /// </summary>
    public static TResult? NullChain<T, TResult>(this T? data, Func<T, TResult?> func) where T : class where TResult : class =>
        data.IsNull() ? null : func(data);

    public static TResult? Then<T, TResult>(this T? data, Func<T, TResult?> func) where T : struct where TResult : struct =>
        data is { } present ? func(present) : null;

    /// <summary>
    /// False when source is null or not a T; otherwise the answer of func.
    /// </summary>
    public static bool With<T>(this object? source, Func<T, bool> func) => source is T typed && func(typed);
}
