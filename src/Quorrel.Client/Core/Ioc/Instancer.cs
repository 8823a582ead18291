namespace KorvaneLib.IOC.Instancing;

/// <summary>Creates objects that are not bound as services, with their injection points filled.</summary>
public interface IInstancer
{
    object CreateInstance(Type type);

    T CreateInstance<T>();
}

public sealed class Instancer(IInjector injector, IInjectionActivator injectionActivator) : IInstancer
{
    public static Instancer Create(IInjector? injector, IInjectionActivator injectionActivator) =>
        new(injector ?? throw new ArgumentException("Can not create a DependencyInstancer without an IInjector!"), injectionActivator);

    public object CreateInstance(Type type) => injector.ResolveInjectionPoints(injectionActivator.CreateInstance(type));

    public T CreateInstance<T>() => (T)CreateInstance(typeof(T));
}
