/*
 * Holds one injected bridge per common service, so code with the container at hand reads a
 * property instead of resolving the service itself.
 */
namespace KorvaneLib.IOC.Container;

/// <summary>The services that nearly everybody needs, within reach of the root container.</summary>
public sealed class DefaultServiceContainer : IServiceContainer
{
    /// <summary>
    /// Null until injection has filled it, as with the other bridges; the private setter keeps
    /// outside code from replacing it.
    /// </summary>
    [InjectionPoint] public ServiceBridge<IAppService> Application { get; private set; } = null!;

    [InjectionPoint] public ServiceBridge<IProjectSettingsManager> ProjectSettings { get; private set; } = null!;

    [InjectionPoint] public ServiceBridge<IFeatureService> Features { get; private set; } = null!;

    [InjectionPoint] public ServiceBridge<IServerSettingsManager> ServerSettings { get; private set; } = null!;

    [InjectionPoint] public ServiceBridge<IUserSettingsManager> UserSettings { get; private set; } = null!;

    [InjectionPoint] public ServiceBridge<IInAppsService> Store { get; private set; } = null!;

    public void PostInjection()
    {
    }
}
