namespace KorvaneLib.IOC.Injection;

public static class InjectorExtensions
{
    /// <summary>A container and the injector inside it are the same party.</summary>
    public static bool AreEqual(IInjector? a, IInjector? b) => ReferenceEquals(a.Unwrap(), b.Unwrap());

    internal static IInjector? Unwrap(this IInjector? injector) => injector is DependencyContainer container ? container.Injector : injector;
}
