namespace KorvaneLib.IOC.Injection;

/// <summary>Marks what a container can bind and resolve. The container that binds a service creates it once.</summary>
public interface IService;

/// <summary>A service that is never cached: every resolution creates a new one.</summary>
public interface IComponent : IService;

/// <summary>A service whose injection points hold the services themselves instead of bridges.</summary>
public interface IServiceWrapper : IService;
