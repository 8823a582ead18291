/*
 * Finds the least element of a sequence through Comparison, and supplies or extends sequences.
 */
namespace KorvaneLib;

public static class EnumerableUtils
{
    /// <summary>The least element, the earlier one of equals; <paramref name="fallback"/> only for an empty sequence.</summary>
    public static T MinByOrDef<T>(this IEnumerable<T> items, T fallback, Func<T, T, Comparison> compare) =>
        items.DefaultIfEmpty(fallback).Aggregate((least, item) => compare(item, least).IsLT() ? item : least);

    /// <summary>
    /// The key is computed for both sides of each comparison, so it should be cheap and repeatable.
    /// </summary>
    public static T MinOnOrDef<T, TKey>(this IEnumerable<T> items, T fallback, Func<T, TKey> key) =>
        items.MinByOrDef(fallback, Comparison.On(key));

    public static IEnumerable<T> NullToEmpty<T>(this IEnumerable<T>? items) => items ?? [];

    /// <summary>
    /// Being an iterator, it does not touch the tail until the head has been taken.
    /// </summary>
    public static IEnumerable<T> Cons<T>(T head, IEnumerable<T> tail)
    {
        yield return head;
        foreach (var item in tail)
            yield return item;
    }
}
