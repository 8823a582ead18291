using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Data;

/// <summary>A record whose keys are not known beforehand: each holds a record of one type, named after the key.</summary>
public class StringKeyHashable<T> : Hashable where T : Hashable, new()
{
    private readonly OrderedDictionary<string, T> internalHash = [];

    public bool ContainsKey(string key) => internalHash.ContainsKey(key);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? Get(string key, T? defaultValue = null) => internalHash.GetOrDefault(key, defaultValue);

    public override void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        internalHash.Clear();
        foreach (DictionaryEntry entry in Unwrap(tree, dataOnly) ?? HashPool.Empty)
        {
            var element = CreateOrNull<T>(entry.Value as Hashtable);
            element.Name = (string)entry.Key;
            internalHash.Add((string)entry.Key, element);
        }
    }

    public override Hashtable ToHash(bool dataOnly, bool withDefaults = false)
    {
        var tree = new Hashtable();
        foreach (var (key, element) in internalHash)
            tree[key] = element.ToHash(true, false);

        return Wrap(tree, dataOnly);
    }
}
