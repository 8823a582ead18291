/*
 * Looks up keys that may be missing: GetOrCreate adds a new value and returns it, while
 * GetOrDefault leaves the dictionary as it was. A key stored with null counts as present, so both
 * return that null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvane.SDK.Extensions;

public static class ContainerExtensions
{
    public static TValue GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new()
    {
        if (!dictionary.TryGetValue(key, out var value))
            dictionary.Add(key, value = new TValue());

        return value;
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue? defaultValue = default) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;
}
