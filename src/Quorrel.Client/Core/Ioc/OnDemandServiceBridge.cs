namespace KorvaneLib.IOC.Injection;

/// <summary>
/// A bridge that needs no injection, for static fields and for objects that the container does not build:
/// it asks the active container at its first use.
/// </summary>
public sealed class OnDemandServiceBridge<T> : IServiceBridge where T : class, IService
{
    public T Service => Bridge.Service;

    public bool HasService => Bridge.HasService;

    public IInjector? Injector
    {
        get => Bridge.Injector;
        set => Bridge.Injector = value;
    }

    public int? Qualifier
    {
        set => Bridge.Qualifier = value;
    }

    private ServiceBridge<T> Bridge => field ??= ActiveContainer.Resolve<T>();

    public void SetService(IService service) => Bridge.SetService(service);

    public void InvalidateService() => Bridge.InvalidateService();

    public IService GetService() => Bridge.GetService();
}
