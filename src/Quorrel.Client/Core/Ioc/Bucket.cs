using System.Collections;
using KorvaneLib.IOC.Utils;

namespace KorvaneLib.IOC.Container;

/// <summary>A list of bindings, in the order in which their keys were first added.</summary>
public sealed class Bucket : IEnumerable<PairMutable<Type, Type?>>
{
    /// <summary>Service and implementation; without an implementation, the entry only registers the service.</summary>
    private readonly OrderedDictionary<ServiceKey, PairMutable<Type, Type?>> typeRegistry = [];

    public int Count => typeRegistry.Count;

    /// <summary>False when <paramref name="unique"/> is set and the key is taken; otherwise a later binding replaces an earlier.</summary>
    public bool Add(Type service, Type? implementation, bool unique)
    {
        var key = ServiceKey.ResolveServiceHashCode(service, implementation);
        if (unique && Contains(key))
        {
            return false;
        }

        var pair = GetImplementations(service, implementation);
        (pair.First, pair.Second) = (service, implementation);
        return true;
    }

    public bool Contains(ServiceKey key) => typeRegistry.ContainsKey(key);

    /// <summary>What is stored under the key that this binding would take, an empty pair filed there when there is none.</summary>
    public PairMutable<Type, Type?> GetImplementations(Type service, Type? implementation)
    {
        var key = ServiceKey.ResolveServiceHashCode(service, implementation);
        if (!typeRegistry.TryGetValue(key, out var pair))
        {
            typeRegistry[key] = pair = new PairMutable<Type, Type?>(service, null);
        }

        return pair;
    }

    public IEnumerator<PairMutable<Type, Type?>> GetEnumerator() => typeRegistry.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
