using KorvaneLib.IOC.Instancing;

namespace KorvaneLib.IOC.Container;

public interface IContainer : IInjector, IInstancer, IInstantiator;

/// <summary>An injector, an instancer and an instantiator behind one face.</summary>
public class DependencyContainer : IContainer
{
    public IInjector Injector { get; protected set; } = null!;

    public IInstancer Instancer { get; protected set; } = null!;

    public IInstantiator Instantiator { get; protected set; } = null!;

    protected virtual bool ShouldVerify => false;

    public event Action<Type> OnServiceChanged
    {
        add => Injector.OnServiceChanged += value;
        remove => Injector.OnServiceChanged -= value;
    }

    public static TContainer Create<TContainer>(Bucket? bucket, Action<IService>? onServiceInstantiated = null)
        where TContainer : DependencyContainer, new()
    {
        if (bucket == null)
        {
            throw new ArgumentException("Can not create a Container without a valid Bucket!", nameof(bucket));
        }

        return (TContainer)new TContainer().Init(bucket, onServiceInstantiated);
    }

    public virtual DependencyContainer Init(Bucket bucket, Action<IService>? onServiceInstantiated = null)
    {
        var injector = Injection.Injector.Create(bucket, ShouldVerify, onServiceInstantiated);
        Injector = injector;
        Instancer = Instancing.Instancer.Create(injector, injector);
        Instantiator = Instancing.Instantiator.Create(injector);
        return Init();
    }

    public virtual DependencyContainer Init() => this;

    protected virtual void OnServiceInstantiated(IService instance)
    {
    }

    public T ResolveInjectionPoints<T>(T instance, IReadOnlyList<Type>? dependencies = null) =>
        Injector.ResolveInjectionPoints(instance, dependencies);

    public bool TryGetInjection(ServiceKey key, out Type implementation) => Injector.TryGetInjection(key, out implementation);

    public void Clear() => Injector.Clear();

    public void InvalidateBridges(IInjector injector) => Injector.InvalidateBridges(injector);

    public bool ContainsService(Type service) => Injector.ContainsService(service);

    public void Inject<TService, TServiceImplementation>(int? qualifier = null)
        where TService : class, IService
        where TServiceImplementation : class, TService =>
        Injector.Inject<TService, TServiceImplementation>(qualifier);

    public void Inject(Bucket bucket) => Injector.Inject(bucket);

    public void Inject<TService>(TService instance, int? qualifier = null) where TService : class, IService =>
        Injector.Inject(instance, qualifier);

    public object Resolve(Type service, out IInjector injector, int? qualifier = null, bool toService = false, bool isLazy = true) =>
        Injector.Resolve(service, out injector, qualifier, toService, isLazy);

    public ServiceBridge<TService> Resolve<TService>(int? qualifier = null, bool isLazy = true) where TService : class, IService =>
        Injector.Resolve<TService>(qualifier, isLazy);

    public TComponent ResolveComponent<TComponent>(int? qualifier = null) where TComponent : class, IService =>
        Injector.ResolveComponent<TComponent>(qualifier);

    public IServiceBridge GetBridge(ServiceKey key) => Injector.GetBridge(key);

    public object InjectServiceInstance(ServiceKey key, Type implementation, bool allDependenciesRequired = true, bool isLazy = true) =>
        Injector.InjectServiceInstance(key, implementation, allDependenciesRequired, isLazy);

    public object CreateInstance(Type type) => Instancer.CreateInstance(type);

    public T CreateInstance<T>() => Instancer.CreateInstance<T>();

    public SceneObject Instantiate(
        Template? template, Transform? parent = null, Vector3? newPos = null, bool localPos = true, bool worldPositionStays = true) =>
        Instantiator.Instantiate(template, parent, newPos, localPos, worldPositionStays);
}
