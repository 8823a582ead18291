using System.Reflection;
using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Injection;

public sealed partial class Injector : IInjector, IInjectionActivator
{
    private static readonly Dictionary<Type, Type[]> RootDependencyCache = [];

    private readonly Dictionary<Type, Type[]> services = [];
    private readonly Dictionary<ServiceKey, Type> injections = [];
    private readonly Dictionary<ServiceKey, IServiceBridge> bridges = [];
    private readonly Dictionary<ServiceKey, IService> instances = [];
    private readonly Dictionary<Type, CachedService> serviceCache = [];
    private Action<IService>? onServiceInstantiated;

    public event Action<Type>? OnServiceChanged;

    public static Injector Create(Bucket? bucket = null, bool verify = false, Action<IService>? onServiceInstantiated = null)
    {
        var injector = new Injector();
        if (bucket != null)
        {
            injector.Inject(bucket);
        }

        if (verify)
        {
            injector.Verify();
        }

        injector.onServiceInstantiated = onServiceInstantiated;
        return injector;
    }

    public bool ContainsService(Type service) => services.ContainsKey(service);

    public bool TryGetInjection(ServiceKey key, out Type implementation) => injections.TryGetValue(key, out implementation!);

    public IServiceBridge GetBridge(ServiceKey key) => bridges[key];

    public void Register(Type service)
    {
        RequireService(service);
        if (services.ContainsKey(service))
        {
            throw new DuplicateService(service);
        }

        services[service] = DependenciesOf(service);
        if (NullServiceOf(service) is { } nullService)
        {
            RequireAssignable(service, nullService);
            InjectBridge(new ServiceKey(service));
        }
    }

    public void Inject(Bucket bucket)
    {
        foreach (var (service, implementation) in bucket)
        {
            if (implementation == null)
            {
                Register(service);
            }
            else
            {
                Inject(service, implementation);
            }
        }
    }

    public void Inject<TService, TServiceImplementation>(int? qualifier = null)
        where TService : class, IService
        where TServiceImplementation : class, TService =>
        Inject(typeof(TService), typeof(TServiceImplementation), qualifier);

    public void Inject(Type service, Type implementation, int? qualifier = null)
    {
        RequireService(service);
        RequireAssignable(service, implementation);
        if (!services.ContainsKey(service))
        {
            Register(service);
        }

        var key = KeyOf(service, implementation, qualifier);
        if (instances.ContainsKey(key))
        {
            throw new AlreadyResolved(service);
        }

        if (!injections.TryAdd(key, implementation))
        {
            throw new DuplicateServiceImplemenattion(service, implementation, injections[key]);
        }

        InjectBridge(key);

        // The look-up may have cached an older container's binding of this key.
        InjectionsContainer.InvalidateCache();
    }

    public void Inject<TService>(TService instance, int? qualifier = null) where TService : class, IService =>
        Inject(typeof(TService), instance, qualifier);

    public void Inject(Type service, IService instance, int? qualifier = null)
    {
        if (service.IsComponent())
        {
            throw new Exception("Can not inject an instance to a component");
        }

        if (!service.IsService())
        {
            throw new Exception("Can not inject an instance that is not a service");
        }

        var implementation = instance.GetType();
        Inject(service, implementation, qualifier);
        serviceCache[implementation] = new CachedService(instance) { State = InjectionState.BoundFromOutside };
        Record(KeyOf(service, implementation, qualifier), instance);
    }

    public void Clear()
    {
        foreach (var bridge in bridges.Values.Concat(borrowers))
        {
            bridge.InvalidateService();
        }

        bridges.Clear();
        borrowers.Clear();
        instances.Clear();
        serviceCache.Clear();
    }

    public void InvalidateBridges(IInjector injector)
    {
        foreach (var bridge in bridges.Values)
        {
            if (bridge.HasService && InjectorExtensions.AreEqual(bridge.Injector, injector))
            {
                bridge.InvalidateService();
            }
        }
    }

    private void Record(ServiceKey key, IService instance)
    {
        instances.TryAdd(key, instance);
        InjectBridge(key);
        RefreshServiceBridge(key, instance);
    }

    /// <summary>Hands the instance to the key's bridge; false for a key that has none, as a component's.</summary>
    private bool RefreshServiceBridge(ServiceKey key, IService instance)
    {
        if (!bridges.TryGetValue(key, out var bridge))
        {
            return false;
        }

        bridge.SetService(instance);
        return true;
    }

    private void InjectBridge(ServiceKey key)
    {
        if (!key.Service.IsComponent() && !bridges.ContainsKey(key))
        {
            bridges[key] = CreateServiceBridge(key);
        }
    }

    private IServiceBridge CreateServiceBridge(ServiceKey key)
    {
        var bridge = (IServiceBridge)Activator.CreateInstance(typeof(ServiceBridge<>).MakeGenericType(key.Service))!;
        bridge.Injector = this;
        bridge.Qualifier = key.QualifierOrNull;
        return bridge;
    }

    private static ServiceKey KeyOf(Type service, Type implementation, int? qualifier) =>
        qualifier is { } code ? new ServiceKey(service, code) : ServiceKey.ResolveServiceHashCode(service, implementation);

    private static Type? NullServiceOf(Type service) => service.GetCustomAttribute<ServiceAttribute>()?.NullService;

    private static Type[] DependenciesOf(Type service)
    {
        if (RootDependencyCache.TryGetValue(service, out var known))
        {
            return known;
        }

        var dependencies = service.GetCustomAttribute<ServiceAttribute>()?.Dependencies ?? [];
        var seen = new HashSet<Type>();
        if (Array.Find(dependencies, dependency => !seen.Add(dependency)) is { } repeated)
        {
            throw new DuplicateDependency(repeated);
        }

        return RootDependencyCache[service] = dependencies;
    }

    private static void RequireService(Type service)
    {
        if (!service.IsService())
        {
            throw new NotAnInterface(service);
        }
    }

    private static void RequireAssignable(Type service, Type implementation)
    {
        if (!service.IsAssignableFrom(implementation))
        {
            throw new NotAssignable(service, implementation);
        }
    }

    private enum InjectionState
    {
        Created,
        BoundFromOutside,
        Injected,
    }

    private sealed record CachedService(IService Instance)
    {
        public InjectionState State { get; set; }
    }
}
