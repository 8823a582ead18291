/*
 * Adds typed reads to hashtables and conversions to strings and collections, all resting on
 * ValueConversion. The reads built on Get accept dotted paths, log a failed conversion and answer
 * the default; the collection conversions answer null instead.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    /// <summary>
    /// Fractions round to the nearest whole number, halves to the even one: a stored 2.5 gives 2
    /// and 3.5 gives 4.
    /// </summary>
    public static int GetInt(this Hashtable? table, string key, int defaultValue = 0) => table.Get<int>(key, defaultValue);

    public static long GetLong(this Hashtable? table, string key, long defaultValue = 0) => table.Get<long>(key, defaultValue);

    public static float GetFloat(this Hashtable? table, string key, float defaultValue = 0) => table.Get<float>(key, defaultValue);

    /// <summary>
    /// A stored number is true unless it is zero, but the text "1" does not parse as a bool and
    /// gives the default.
    /// </summary>
    public static bool GetBool(this Hashtable? table, string key, bool defaultValue = false) => table.Get<bool>(key, defaultValue);

    /// <summary>
    /// The default covers a missing key only; an entry stored as null reads as null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(this Hashtable? table, string key, string? defaultValue = "") => table.Get<string>(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static ArrayList? GetList(this Hashtable? table, string key, ArrayList? defaultValue = null) =>
        table.Get<ArrayList>(key, defaultValue);

    /// <summary>
    /// Looks up the literal key, without dotted paths. A stored List&lt;T&gt; is returned as the
    /// same instance, so changes to it show in the table.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static List<T>? GetList<T>(this Hashtable? table, string key, List<T>? defaultValue = null) => table?[key] switch
    {
        ArrayList list => list.To<T>() ?? defaultValue,
        List<T> typed => typed,
        _ => defaultValue,
    };

    /// <summary>
    /// Both the entry and the default pass through int, so an entry holding an enum name as text
    /// fails to convert and gives the default.
    /// </summary>
    public static T GetEnum<T>(this Hashtable? table, string key, T defaultValue = default) where T : struct, Enum =>
        table.GetInt(key, System.Convert.ToInt32(defaultValue)).ToEnum<T>();

    /// <remarks>Unlike the other reads, a value that does not convert fails.</remarks>
    public static T? GetNullable<T>(this Hashtable table, string key, T? defaultValue = null) where T : struct =>
        table[key] is { } value ? ValueConversion.To<T>(value) : defaultValue;

    /// <summary>
    /// For int, "12" gives 12, while "x" and null give the default. For string, null text converts
    /// to null and the default is not used.
    /// </summary>
    public static T Convert<T>(this string? text, T defaultValue)
    {
        try
        {
            return text.ConvertValue<T>();
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            return defaultValue;
        }
    }

    public static T ConvertValue<T>(this string? text) => ValueConversion.To<T>(text);

    /// <summary>Converts every element; null when one of them does not convert.</summary>
    public static List<TTo>? To<TFrom, TTo>(this TFrom[] array) => ConvertAll<TTo>(array, "Failed to convert Array: {0}");

    /// <inheritdoc cref="To{TFrom, TTo}"/>
    public static T[]? ToArray<T>(this ArrayList list) => ConvertAll<T>(list, "Failed to convert ArrayList: {0}")?.ToArray();

    /// <inheritdoc cref="To{TFrom, TTo}"/>
    public static List<T>? ToList<T>(this Queue queue) => ConvertAll<T>(queue, "Failed to convert List: {0}");

    private static List<T>? ConvertAll<T>(IEnumerable elements, string failureText)
    {
        try
        {
            // The spread runs the lazy conversions here, inside the try, so one bad element
            // discards the whole list.
            return [.. elements.Cast<object?>().Select(ValueConversion.To<T>)];
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            KVLog.D(LogCat.Core, failureText, error);
            return null;
        }
    }
}
