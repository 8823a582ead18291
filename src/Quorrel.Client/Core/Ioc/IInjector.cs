namespace KorvaneLib.IOC.Injection;

/// <summary>The working part of a container: it keeps bindings, and creates and caches their instances.</summary>
public interface IInjector
{
    /// <summary>Raised with each service type of which this injector has created an instance.</summary>
    event Action<Type> OnServiceChanged;

    /// <summary>Fills the marked members of an object. It must have one for each of the <paramref name="dependencies"/>.</summary>
    T ResolveInjectionPoints<T>(T instance, IReadOnlyList<Type>? dependencies = null);

    bool TryGetInjection(ServiceKey key, out Type implementation);

    /// <summary>Drops every instance and empties the bridges that held them. The bindings stay.</summary>
    void Clear();

    /// <summary>Empties this injector's bridges that the other one served.</summary>
    void InvalidateBridges(IInjector injector);

    bool ContainsService(Type service);

    void Inject<TService, TServiceImplementation>(int? qualifier = null)
        where TService : class, IService
        where TServiceImplementation : class, TService;

    void Inject(Bucket bucket);

    /// <summary>Binds an object that already exists. It is used as it is: its injection points are not filled.</summary>
    void Inject<TService>(TService instance, int? qualifier = null) where TService : class, IService;

    /// <summary>The service's bridge, or with <paramref name="toService"/> and not lazily, its instance.</summary>
    object Resolve(Type service, out IInjector injector, int? qualifier = null, bool toService = false, bool isLazy = true);

    ServiceBridge<TService> Resolve<TService>(int? qualifier = null, bool isLazy = true) where TService : class, IService;

    TComponent ResolveComponent<TComponent>(int? qualifier = null) where TComponent : class, IService;

    /// <summary>The one bridge that everybody shares for a key.</summary>
    IServiceBridge GetBridge(ServiceKey key);

    /// <summary>Serves a key from this injector: a bridge when lazy, otherwise the instance.</summary>
    object InjectServiceInstance(ServiceKey key, Type implementation, bool allDependenciesRequired = true, bool isLazy = true);
}

public interface IInjectionActivator
{
    /// <summary>Constructs an object through its injection constructor, if it has one. Its members are not filled yet.</summary>
    object CreateInstance(Type type);
}
