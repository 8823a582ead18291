using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Container;

/// <summary>The process-wide stack of containers. Every operation goes to the one on top.</summary>
public static class ActiveContainer
{
    private static readonly List<IContainer> Containers = [];
    private static readonly Dictionary<Type, Queue<Action>> PendingServiceActions = [];

    public static bool HasContainers => Containers.Count > 0;

    public static IContainer Container => HasContainers ? Containers[^1] : throw new NoActiveContainer();

    public static void Push(IContainer container)
    {
        InjectionsContainer.Push(container);
        Containers.Add(container);
        container.OnServiceChanged += NotifyOnServiceChanged;
    }

    public static bool Remove(IContainer container)
    {
        if (!Containers.Remove(container))
        {
            return false;
        }

        container.OnServiceChanged -= NotifyOnServiceChanged;
        InjectionsContainer.Remove(container);
        return true;
    }

    public static bool ContainsService(Type service) => Containers.Exists(container => container.ContainsService(service));

    /// <summary>The service itself, created if need be. For repeated use, keep a bridge.</summary>
    public static TService Get<TService>(int? qualifier = null) where TService : class, IService => Resolve<TService>(qualifier).Service;

    public static ServiceBridge<TService> Resolve<TService>(int? qualifier = null, bool isLazy = true) where TService : class, IService =>
        Container.Resolve<TService>(qualifier, isLazy);

    public static TComponent ResolveComponent<TComponent>(int? qualifier = null) where TComponent : class, IService =>
        Container.ResolveComponent<TComponent>(qualifier);

    public static object CreateInstance(Type type) => Container.CreateInstance(type);

    public static T CreateInstance<T>() => Container.CreateInstance<T>();

    public static SceneObject Instantiate(
        Template? template, Transform? parent = null, Vector3? newPos = null, bool localPos = true, bool worldPositionStays = true) =>
        Container.Instantiate(template, parent, newPos, localPos, worldPositionStays);

    public static void Inject(Bucket bucket) => Container.Inject(bucket);

    public static void Inject<TService, TServiceImplementation>()
        where TService : class, IService
        where TServiceImplementation : class, TService =>
        Container.Inject<TService, TServiceImplementation>();

    public static void Inject<TService>(TService instance) where TService : class, IService => Container.Inject(instance);

    public static T ResolveInjectionPoints<T>(T instance) => Container.ResolveInjectionPoints(instance);

    /// <summary>Runs the action now if the service is registered, otherwise when its first instance is created.</summary>
    public static void WithService<TService>(Action action) where TService : class, IService
    {
        var service = typeof(TService);
        if (PendingServiceActions.TryGetValue(service, out var waiting))
        {
            waiting.Enqueue(action);
        }
        else if (ContainsService(service))
        {
            action();
        }
        else
        {
            PendingServiceActions[service] = new Queue<Action>([action]);
        }
    }

    private static void NotifyOnServiceChanged(Type service)
    {
        if (!PendingServiceActions.Remove(service, out var waiting))
        {
            return;
        }

        while (waiting.TryDequeue(out var action))
        {
            action();
        }
    }
}
