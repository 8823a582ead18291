namespace KorvaneLib.IOC.Container;

/// <summary>The services that nearly everybody needs, within reach of the root container.</summary>
public sealed class DefaultServiceContainer : IServiceContainer
{
    [InjectionPoint] public ServiceBridge<IAppService> Application { get; private set; } = null!;

    // TODO(launch): settings bridges
    // TODO(store): [InjectionPoint] public ServiceBridge<IInAppsService> Store { get; private set; } = null!;

    public void PostInjection()
    {
    }
}
