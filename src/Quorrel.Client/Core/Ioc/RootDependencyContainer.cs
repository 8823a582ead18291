namespace KorvaneLib.IOC.Container;

/// <summary>The container at the bottom of the stack, which lives as long as the process.</summary>
public class RootDependencyContainer : DependencyContainer
{
    [InjectionPoint] public ServiceBridge<IServiceContainer> Services { get; private set; } = null!;
}

public interface IServiceContainer : IPostInjectionHook, IService;
