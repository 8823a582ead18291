/*
 * Turns a parameter record into the dictionary of query parameters for a REST call, by reflection
 * over its marked properties and fields. ToQueryParamsDictionary starts at the record's runtime
 * type and climbs through the base types, and ToRestParamsDictionary adds what each level
 * declares. Members whose value is null are left out.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Quorrel.Net;

public static class ObjectRestExtensions
{
    /// <summary>
    /// DeclaredOnly keeps an inherited member from turning up again at each level of the climb,
    /// where a second Add of its name would throw.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The record's <see cref="QueryStringParamAttribute"/> members that have a value, as texts or sequences of texts.</summary>
    public static Dictionary<string, object> ToQueryParamsDictionary<T>(this T record) where T : notnull
    {
        var map = new Dictionary<string, object>();
        for (var type = record.GetType(); type is not null; type = type.BaseType)
        {
            ToRestParamsDictionary(record, type, map);
        }

        return map;
    }

    /// <summary>Adds the members that <paramref name="type"/> itself declares.</summary>
    public static void ToRestParamsDictionary(object record, Type type, Dictionary<string, object> map)
    {
        foreach (var property in type.GetProperties(Declared))
        {
            if (property.GetCustomAttribute<QueryStringParamAttribute>() is { } marked && property.GetValue(record) is { } value)
            {
                // Add throws when two marked members end up with the same name, so names must be
                // unique across the whole hierarchy.
                map.Add(string.IsNullOrWhiteSpace(marked.ParamName) ? property.Name : marked.ParamName, ToQueryValue(value));
            }
        }

        foreach (var field in type.GetFields(Declared))
        {
            if (field.GetCustomAttribute<QueryStringParamAttribute>() is { } marked && field.GetValue(record) is { } value)
            {
                map.Add(string.IsNullOrEmpty(marked.ParamName) ? field.Name : marked.ParamName, ToQueryValue(value));
            }
        }
    }

    /// <summary>
    /// A string is itself a sequence of characters, so it is excluded here and stays one text.
    /// Other sequences are converted lazily, when the dictionary's reader enumerates them.
    /// </summary>
    private static object ToQueryValue(object value) =>
        value is IEnumerable sequence and not string ? sequence.Cast<object?>().Select(ToText) : ToText(value);

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on a device whose language writes a decimal comma.
    /// </summary>
    private static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
