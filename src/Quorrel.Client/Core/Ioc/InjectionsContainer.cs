using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Injection;

/// <summary>The injectors that are active in the process. A key is served by the latest one that binds it.</summary>
public static class InjectionsContainer
{
    private static readonly List<IInjector> Injectors = [];
    private static readonly Dictionary<ServiceKey, (Type, IInjector)> ServiceImplementationCache = [];

    public static void Push(IInjector injector)
    {
        if (Injectors.Contains(injector))
        {
            throw new InjectionAlreadyAdded(injector);
        }

        Injectors.Add(injector);
        InvalidateCache();
    }

    public static bool Remove(IInjector injector)
    {
        if (!Injectors.Remove(injector))
        {
            return false;
        }

        InvalidateCache();
        for (var i = Injectors.Count - 1; i >= 0; i--)
        {
            Injectors[i].InvalidateBridges(injector);
        }

        injector.Clear();
        return true;
    }

    public static bool TryGetInjection(ServiceKey key, out Type implementation, out IInjector injector)
    {
        if (ServiceImplementationCache.TryGetValue(key, out var cached))
        {
            (implementation, injector) = cached;
            return true;
        }

        for (var i = Injectors.Count - 1; i >= 0; i--)
        {
            injector = Injectors[i];
            if (injector.TryGetInjection(key, out implementation))
            {
                ServiceImplementationCache[key] = (implementation, injector);
                return true;
            }
        }

        (implementation, injector) = (null!, null!);
        return false;
    }

    public static void InvalidateCache() => ServiceImplementationCache.Clear();
}
