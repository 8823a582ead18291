using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Quorrel.GameServer;

namespace Quorrel.Data;

/// <summary>Makes records from single sources and from collections, refreshing the caller's own where it has some.</summary>
public static class SFSObjectWrapperFactory<T> where T : SFSObjectWrapper<T>
{
    private static ConstructorInvoker? constructor;

    [return: NotNullIfNotNull(nameof(source))]
    public static T? CreateOrNull(object? source, T? cache = null) => cache?.Refresh(source) ?? (source is null ? null : Create(source));

    public static T CreateOrEmpty(object? source, T? cache = null) => cache?.Refresh(source) ?? Create(source ?? new WireObject());

    /// <remarks>A null element gives a null record.</remarks>
    public static IEnumerable<T> EnumerateFromArray(IEnumerable collection) =>
        collection.Cast<object>().Select(source => CreateOrNull(source));

    public static List<T> CreateFromArray(ICollection? collection) => collection is null ? [] : [.. EnumerateFromArray(collection)];

    public static List<T> CreateFromArray(ICollection collection, List<T>? list) => CreateOrUpdateFromArray(collection, list);

    /// <summary>Updates <paramref name="list"/> in place; an empty collection also clears the caller's view of it.</summary>
    public static void CreateFromArray<TView>(ICollection? collection, ref List<T>? list, IList<TView> finalList)
    {
        if (collection is { Count: > 0 })
        {
            list = CreateFromArray(collection, list);
            return;
        }

        list?.Clear();
        finalList.Clear();
    }

    /// <summary>Refreshes the records that the list already has, so that their holders see the new values.</summary>
    public static List<T> CreateOrUpdateFromArray(ICollection collection, List<T>? list)
    {
        list ??= new List<T>(collection.Count);
        foreach (var (index, source) in collection.Cast<object?>().Index())
        {
            if (index < list.Count)
                list[index].Refresh(source);
            else
                list.Add(Create(source));
        }

        list.RemoveRange(collection.Count, list.Count - collection.Count);
        return list;
    }

    public static List<List<T>> CreateFromMatrix(ICollection? collection) =>
        collection is null ? [] : [.. collection.OfType<ICollection>().Select(row => CreateFromArray(row))];

    private static T Create(object? source)
    {
        constructor ??= ConstructorInvoker.Create(
            typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(object)])
            ?? throw new MissingMethodException($"{typeof(T).Name} needs a constructor that takes its source as an object."));
        return (T)constructor.Invoke(source);
    }
}
