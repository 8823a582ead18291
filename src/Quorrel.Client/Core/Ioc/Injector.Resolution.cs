using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Injection;

public sealed partial class Injector
{
    private readonly List<Type> pendingChangedServices = [];

    // Bridges outside the table that hold one of our services, such as those handed out by an earlier match's container.
    private readonly HashSet<IServiceBridge> borrowers = [];

    public ServiceBridge<TService> Resolve<TService>(int? qualifier = null, bool isLazy = true) where TService : class, IService
    {
        var resolved = Resolve(typeof(TService), out var serving, qualifier, toService: false, isLazy);
        if (resolved is ServiceBridge<TService> bridge)
        {
            return bridge;
        }

        // A component created on the spot has no bridge of its own.
        bridge = new ServiceBridge<TService> { Injector = serving, Qualifier = qualifier };
        bridge.SetService((IService)resolved);
        return bridge;
    }

    public TComponent ResolveComponent<TComponent>(int? qualifier = null) where TComponent : class, IService =>
        (TComponent)Resolve(typeof(TComponent), out _, qualifier, toService: true, isLazy: false);

    public object Resolve(Type service, out IInjector injector, int? qualifier = null, bool toService = false, bool isLazy = true)
    {
        RequireService(service);
        var key = new ServiceKey(service, qualifier ?? 0);
        (var implementation, injector) = ResolveServiceImplementationClass(key);

        if (InjectorExtensions.AreEqual(injector, this) && instances.TryGetValue(key, out var known))
        {
            return toService && !isLazy ? known : bridges[key];
        }

        object served;
        try
        {
            served = injector.InjectServiceInstance(key, implementation, allDependenciesRequired: true, isLazy);
        }
        finally
        {
            AnnounceChangedServices();
        }

        return isLazy || toService || service.IsComponent() ? served : injector.GetBridge(key);
    }

    public object InjectServiceInstance(ServiceKey key, Type implementation, bool allDependenciesRequired = true, bool isLazy = true)
    {
        if (isLazy)
        {
            return bridges.GetValueOrDefault(key) ?? CreateServiceBridge(key);
        }

        var instance = FindInstance(key, implementation);
        if (instance == null)
        {
            instance = (IService)CreateInstance(implementation);
            pendingChangedServices.Add(key.Service);
            FillInjectionPoints(instance, allDependenciesRequired ? DependenciesOf(key.Service) : null);
        }

        if (!key.Service.IsComponent())
        {
            Record(key, instance);
        }

        return instance;
    }

    /// <summary>Makes sure that the bridge is emptied when this injector is cleared.</summary>
    internal void AddBorrower(IServiceBridge bridge) => borrowers.Add(bridge);

    private IService? FindInstance(ServiceKey key, Type implementation)
    {
        if (!implementation.IsServiceWrapper() && instances.TryGetValue(key, out var recorded))
        {
            return recorded;
        }

        // One class bound to several interfaces is one object, but each qualified key has an object of its own.
        return key.Qualifier == 0 && serviceCache.TryGetValue(implementation, out var cached) ? cached.Instance : null;
    }

    private (Type Implementation, IInjector Serving) ResolveServiceImplementationClass(ServiceKey key)
    {
        if (InjectionsContainer.TryGetInjection(key, out var implementation, out var serving))
        {
            return (implementation, serving);
        }

        return (injections.GetValueOrDefault(key) ?? NullServiceOf(key.Service) ?? throw new NotInjected(key.Service), this);
    }

    private void AnnounceChangedServices()
    {
        if (pendingChangedServices.Count == 0)
        {
            return;
        }

        var changed = pendingChangedServices.ToArray();
        pendingChangedServices.Clear();
        foreach (var service in changed)
        {
            OnServiceChanged?.Invoke(service);
        }
    }
}
