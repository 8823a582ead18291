using KorvaneLib.IOC.Exceptions;

namespace KorvaneLib.IOC.Injection;

public abstract class BaseBridge<T> : IServiceBridge where T : class, IService
{
    private protected T? service;

    public abstract IInjector? Injector { get; set; }

    public abstract int? Qualifier { get; set; }

    public bool HasService => service is not null;

    public void SetService(IService service) => this.service = (T)service;

    public void InvalidateService() => service = null;

    public IService GetService()
    {
        if (service is not null)
        {
            return service;
        }

        var asked = Injector ?? throw new LazyInjectionIsMissingInjector(typeof(T));
        service = (T)asked.Resolve(typeof(T), out var serving, Qualifier, toService: true, isLazy: false);
        Injector = serving;
        if (!typeof(T).IsComponent())
        {
            (serving.Unwrap() as Injector)?.AddBorrower(this);
        }

        return service;
    }
}

/// <summary>A handle that resolves its service at the first use and keeps it: the type of an injected field.</summary>
public sealed class ServiceBridge<T> : BaseBridge<T> where T : class, IService
{
    public override IInjector? Injector { get; set; }

    public override int? Qualifier { get; set; }

    public T Service => service ?? (T)GetService();
}
