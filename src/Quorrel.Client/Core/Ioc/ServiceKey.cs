using System.Reflection;

namespace KorvaneLib.IOC.Injection;

/// <summary>What a binding is filed under: the service interface and a qualifier code, 0 for none.</summary>
public readonly record struct ServiceKey(Type Service, int Qualifier = 0)
{
    /// <summary>The key of a binding, which takes the qualifier that its class carries.</summary>
    public static ServiceKey ResolveServiceHashCode(Type service, Type? implementation) =>
        new(service, implementation?.GetCustomAttribute<ServiceQualifierAttribute>()?.QualifierHashCode ?? 0);

    internal int? QualifierOrNull => Qualifier == 0 ? null : Qualifier;
}
