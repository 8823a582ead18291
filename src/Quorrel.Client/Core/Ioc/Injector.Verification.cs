using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Injection;

public sealed partial class Injector
{
    /// <summary>Checks that the declared dependencies are all registered and form no cycle.</summary>
    public void Verify()
    {
        foreach (var (service, dependencies) in services)
        {
            if (Array.Find(dependencies, dependency => !ContainsService(dependency)) is { } missing)
            {
                throw new MissingDependency(missing);
            }

            if (NullServiceOf(service) is { } nullService && !service.IsAssignableFrom(nullService))
            {
                throw new InvalidNullService(service, nullService);
            }
        }

        foreach (var service in services.Keys)
        {
            RejectCycle(service, service, []);
        }

        foreach (var key in injections.Keys.ToArray())
        {
            Resolve(key.Service, out _, key.Qualifier);
        }

        instances.Clear();
    }

    private void RejectCycle(Type start, Type current, List<Type> visited)
    {
        foreach (var dependency in services[current])
        {
            if (visited.Contains(dependency))
            {
                continue;
            }

            visited.Add(dependency);
            if (dependency == start)
            {
                throw new CircularDependency(start, visited);
            }

            RejectCycle(start, dependency, visited);
        }
    }
}
