/*
 * Reads the ends of a list without throwing when it is empty, and updates or sums collections.
 * Merge and Set change the collection they are given and return it for chaining, while
 * RemoveDuplicates builds a new list.
 */
using System.Diagnostics.CodeAnalysis;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    public static T? GetFirstOrDefault<T>(this IList<T> list) => list.Count > 0 ? list[0] : default;

    public static T? GetLastOrDefault<T>(this IList<T> list) => list.Count > 0 ? list[^1] : default;

    /// <summary>Sets every entry of <paramref name="other"/> into the dictionary.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(
        this Dictionary<TKey, TValue> dictionary, IEnumerable<KeyValuePair<TKey, TValue>> other) where TKey : notnull
    {
        // The indexer overwrites, so other wins for a key that both hold.
        foreach (var (key, value) in other)
            dictionary[key] = value;

        return dictionary;
    }

    /// <summary>
    /// The first of equals stays: 2, 1, 2 gives 2, 1. removeEmpty drops only nulls.
    /// </summary>
    public static List<T> RemoveDuplicates<T>(this IEnumerable<T>? items, bool removeEmpty = false) =>
        [.. items.NullToEmpty().Where(item => !removeEmpty || item is not null).Distinct()];

    public static HashSet<T> Set<T>(this HashSet<T> set, T value)
    {
        set.Add(value);
        return set;
    }

    /// <summary>
    /// A null list makes the comparison with its count false.
    /// </summary>
    public static bool InRange<T>([NotNullWhen(true)] this IReadOnlyList<T>? list, int index) => index >= 0 && index < list?.Count;

    /// <summary>
    /// Wraps on overflow, where LINQ's own Sum would throw.
    /// </summary>
    public static int Sum(this int[] numbers) => numbers.Aggregate(0, (sum, number) => unchecked(sum + number));
}
