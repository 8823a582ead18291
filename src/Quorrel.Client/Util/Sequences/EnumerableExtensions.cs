/*
 * Tests sequences for emptiness with Any, which reads at most one element, and cuts them into
 * chunks.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvane.SDK.Extensions;

public static class EnumerableExtensions
{
    public static bool IsEmpty<T>(this IEnumerable<T> items) => !items.Any();

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? items) => items is null || !items.Any();

    public static bool IsNotNullNorEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? items) => !items.IsNullOrEmpty();

    /// <summary>
    /// The last chunk holds the remainder: five items by two give 2, 2 and 1.
    /// </summary>
    public static IEnumerable<IEnumerable<T>> ChunkBy<T>(this IEnumerable<T> items, int chunkSize) => items.Chunk(chunkSize);
}
