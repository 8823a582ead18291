namespace KorvaneLib.IOC.Injection;

public interface IServiceBridge
{
    /// <summary>The injector that serves the service.</summary>
    IInjector? Injector { get; set; }

    int? Qualifier { set; }

    bool HasService { get; }

    void SetService(IService service);

    /// <summary>Drops the service, so that the next use resolves it again.</summary>
    void InvalidateService();

    IService GetService();
}
