/*
 * Tests a list by its Count, so nothing is enumerated.
 */
using System.Diagnostics.CodeAnalysis;

namespace HG.Extensions;

public static class CollectionExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IList<T>? list) => list is null || list.Count == 0;
}
