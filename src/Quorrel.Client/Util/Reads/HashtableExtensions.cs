using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Korvane.SDK.Extensions;

/// <summary>Reads of key/value trees that answer a default instead of failing.</summary>
public static class HashtableExtensions
{
    /// <summary>The value under a key or a dotted path, converted to <typeparamref name="T"/>.</summary>
    /// <remarks>An entry that is present but null reads as null for a class, whatever the default.</remarks>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? Get<T>(this Hashtable? table, string key, T? defaultValue = default)
    {
        try
        {
            return Read(table, key, defaultValue);
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            CoreLogger.Core.Warning(FailureText, key, error);
            return defaultValue;
        }
    }

    /// <summary>The value as it is stored: no conversion and no paths.</summary>
    public static object? Get(this Hashtable? table, string key, object? defaultValue = null) =>
        table is not null && table.ContainsKey(key) ? table[key] : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static Hashtable? GetHash(this Hashtable? table, string key, Hashtable? defaultValue = null) =>
        table.Get<Hashtable>(key, defaultValue);

    /// <summary>Casts the entry without converting it. A missing entry casts to null for a class.</summary>
    public static bool TryGet<T>(this Hashtable? table, object key, ref T? result)
    {
        if (table is null)
            return false;

        var value = table[key];
        if (value is not T && (value is not null || default(T) is not null))
            return false;

        result = (T?)value;
        return true;
    }

    public static T? GetOrDefault<T>(this Hashtable? table, object key, T? defaultValue = default)
    {
        table.TryGet(key, ref defaultValue);
        return defaultValue;
    }

    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(this Hashtable table) where TKey : notnull =>
        table.Cast<DictionaryEntry>().ToDictionary(entry => (TKey)entry.Key, entry => (TValue)(entry.Value switch
        {
            Hashtable nested => nested.ToDictionary<TKey, TValue>(),
            ArrayList list => list.ToDictionaryArray<TKey, TValue>().To<TValue>(),
            var value => value,
        })!);

    /// <summary>Turns the tables in the list, at any depth, into dictionaries in place.</summary>
    public static ArrayList ToDictionaryArray<TKey, TValue>(this ArrayList list) where TKey : notnull
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Hashtable table)
                list[i] = table.ToDictionary<TKey, TValue>();
            else if (list[i] is ArrayList nested)
                nested.ToDictionaryArray<TKey, TValue>();
        }

        return list;
    }

    internal const string FailureText = "Failed to get key '{0}' from hash with error: {1}";

    internal static T? Read<T>(IDictionary? table, string key, T? defaultValue)
    {
        if (table is null)
            return defaultValue;

        if (table.Contains(key))
            return table[key] is null && typeof(T).IsValueType ? defaultValue : ValueConversion.To<T>(table[key]);

        var dot = key.IndexOf('.');
        return dot >= 0 && table[key[..dot]] is Hashtable nested ? nested.Get<T>(key[(dot + 1)..], defaultValue) : defaultValue;
    }
}
