using System.Collections;
using Newtonsoft.Json;

namespace Quorrel.Data;

/// <summary>What every stored set shares, whatever its elements.</summary>
public abstract class SerializableHashSetBase
{
    /// <summary>The live set: a plain one, which its holder fills between a restore and the next store.</summary>
    public sealed class HashSet<T> : System.Collections.Generic.HashSet<T>;
}

/// <summary>A set whose stored JSON form is an object with the one array "keys"; every set operation is the live set's.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerializableHashSet<T> : SerializableHashSetBase, ISet<T>, IReadOnlyCollection<T>
{
    private readonly HashSet<T> hashSet = [];

    [JsonProperty("keys")]
    private T[]? Keys
    {
        get => [.. hashSet];
        set
        {
            if (value is null)
                return;

            hashSet.Clear();
            hashSet.UnionWith(value);
        }
    }

    public int Count => hashSet.Count;

    public bool IsReadOnly => false;

    public bool Add(T item) => hashSet.Add(item);

    void ICollection<T>.Add(T item) => hashSet.Add(item);

    public void ExceptWith(IEnumerable<T> other) => hashSet.ExceptWith(other);

    public void IntersectWith(IEnumerable<T> other) => hashSet.IntersectWith(other);

    public bool IsProperSubsetOf(IEnumerable<T> other) => hashSet.IsProperSubsetOf(other);

    public bool IsProperSupersetOf(IEnumerable<T> other) => hashSet.IsProperSupersetOf(other);

    public bool IsSubsetOf(IEnumerable<T> other) => hashSet.IsSubsetOf(other);

    public bool IsSupersetOf(IEnumerable<T> other) => hashSet.IsSupersetOf(other);

    public bool Overlaps(IEnumerable<T> other) => hashSet.Overlaps(other);

    public bool SetEquals(IEnumerable<T> other) => hashSet.SetEquals(other);

    public void SymmetricExceptWith(IEnumerable<T> other) => hashSet.SymmetricExceptWith(other);

    public void UnionWith(IEnumerable<T> other) => hashSet.UnionWith(other);

    public void Clear() => hashSet.Clear();

    public bool Contains(T item) => hashSet.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => hashSet.CopyTo(array, arrayIndex);

    public bool Remove(T item) => hashSet.Remove(item);

    public IEnumerator<T> GetEnumerator() => hashSet.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class IntSerializableHashSet : SerializableHashSet<int>;

public sealed class StringSerializableHashSet : SerializableHashSet<string>;
