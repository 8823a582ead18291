using System.Collections;

namespace Korvane.SDK.Extensions;

public static class ListExtensions
{
    public static bool AddUnique<T>(this IList<T> list, T item)
    {
        if (list.Contains(item))
            return false;

        list.Add(item);
        return true;
    }

    public static void AddUniqueRange<T>(this IList<T> list, IEnumerable<T> items)
    {
        foreach (var item in items)
            list.AddUnique(item);
    }

    /// <summary>Makes <paramref name="to"/> hold the elements of <paramref name="from"/>, each cast to its element type.</summary>
    public static void CastAll<TFrom, TTo>(this IEnumerable<TFrom>? from, IList<TTo> to)
    {
        ArgumentNullException.ThrowIfNull(to);
        var elements = from?.Cast<TTo>().ToArray() ?? [];
        to.Clear();
        foreach (var element in elements)
            to.Add(element);
    }

    /// <summary>The argument at the index when it is a <typeparamref name="T"/>. A null one reads as null for a class.</summary>
    public static T? GetOrDefault<T>(this object?[]? arguments, int index, T? defaultValue = default)
    {
        if (arguments is null || index < 0 || index >= arguments.Length)
            return defaultValue;

        return arguments[index] switch
        {
            T typed => typed,
            null when !typeof(T).IsValueType => default,
            _ => defaultValue,
        };
    }

    /// <summary>Converts every element; null when one of them does not convert.</summary>
    public static List<T>? To<T>(this ArrayList list)
    {
        try
        {
            return [.. list.Cast<object?>().Select(ValueConversion.To<T>)];
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            CoreLogger.Core.Debug("Failed to convert ArrayList: {0}", error);
            return null;
        }
    }
}
