/*
 * Adds loops, a fold, a search and a random pick to sequences, counting positions from zero where
 * the callback wants them.
 */
namespace KorvaneLib.Extensions;

public static class EnumerableExt
{
    public static void ForEach<T>(this IEnumerable<T> items, Action<T> action)
    {
        foreach (var item in items)
            action(item);
    }

    public static void ForEach<T>(this IEnumerable<T> items, Action<int, T> action)
    {
        foreach (var (index, item) in items.Index())
            action(index, item);
    }

    public static TResult Aggregate<T, TResult>(this IEnumerable<T> items, TResult seed, Func<TResult, int, T, TResult> fold) =>
        items.Index().Aggregate(seed, (result, entry) => fold(result, entry.Index, entry.Item));

    /// <summary>
    /// Stops at the first match by default equality: 3 in 1, 3, 3 is found at 1.
    /// </summary>
    public static int IndexOf<T>(this IEnumerable<T> items, T value)
    {
        foreach (var (index, item) in items.Index())
        {
            if (EqualityComparer<T>.Default.Equals(item, value))
                return index;
        }

        return -1;
    }

    public static T? PickRandom<T>(this IEnumerable<T> items)
    {
        // Anything but a read-only list is copied once, so that it can be counted and indexed
        // without a second enumeration.
        var list = items as IReadOnlyList<T> ?? [.. items];
        // An empty list has no index to draw.
        return list.Count == 0 ? default : list[Rng.Range(0, list.Count)];
    }
}
