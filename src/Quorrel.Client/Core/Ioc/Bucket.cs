using System.Collections;

namespace KorvaneLib.IOC.Container;

/// <summary>A list of bindings, in the order in which their keys were first added.</summary>
public sealed class Bucket : IEnumerable<Bucket.Binding>
{
    private readonly OrderedDictionary<ServiceKey, Binding> typeRegistry = [];

    /// <summary>Without an implementation, the entry only registers the service.</summary>
    public sealed record Binding(Type Service, Type? Implementation);

    public int Count => typeRegistry.Count;

    /// <summary>False when <paramref name="unique"/> is set and the key is taken; otherwise a later binding replaces an earlier.</summary>
    public bool Add(Type service, Type? implementation, bool unique)
    {
        var key = ServiceKey.Of(service, implementation);
        if (unique && Contains(key))
        {
            return false;
        }

        typeRegistry[key] = new Binding(service, implementation);
        return true;
    }

    public bool Contains(ServiceKey key) => typeRegistry.ContainsKey(key);

    /// <summary>What is stored under the key that this binding would take.</summary>
    public Binding? GetImplementations(Type service, Type? implementation) =>
        typeRegistry.GetValueOrDefault(ServiceKey.Of(service, implementation));

    public IEnumerator<Binding> GetEnumerator() => typeRegistry.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
