namespace KorvaneLib.IOC.Exceptions;

public sealed class NotAnInterface(Type type)
    : Exception($"Can not register a service that is not an interface of IService: {type.FullName}");

public sealed class NotAServiceImplementation(Type service, Type implementation)
    : Exception($"Type '{implementation.FullName}' is not an implementation of an '{service.FullName}'");

public sealed class NotAssignable(Type service, Type implementation)
    : Exception($"Service implementation '{implementation.FullName}' is not of type '{service.FullName}'");

public sealed class DuplicateService(Type service) : Exception($"Duplicate service detected for Type: {service.FullName}");

public sealed class DuplicateServiceImplemenattion(Type service, Type implementation, Type? inUse)
    : Exception(string.Format(Text, service.FullName, implementation.FullName, inUse?.FullName))
{
    private const string Text =
        "Duplicate service implementation detected for service '{0}' with type '{1}'. Already using '{2}'. Consider using qualifiers.";
}

public sealed class DuplicateDependency(Type dependency) : Exception($"Duplicate dependency detected for Type: {dependency.FullName}");

public sealed class AlreadyResolved(Type service) : Exception($"Service '{service.FullName}' has already been resolved");

public sealed class NotInjected(Type service)
    : Exception(string.Format(Text, service.FullName, 0))
{
    private const string Text =
        "No service implementation has been injected for service '{0}:{1}' and the service does not provide a NullService.";

    public Type MissingType { get; } = service;
}

public sealed class InjectionAlreadyAdded(IInjector injector) : Exception($"{injector} is already present in the injections list");

public sealed class MissingDependency(Type dependency)
    : Exception($"Failed to verify dependency map because Type '{dependency.FullName}' is not registered");

public sealed class InvalidNullService(Type service, Type nullService)
    : Exception($"Null Service '{nullService.FullName}' is not of type '{service.FullName}'");

public sealed class CircularDependency(Type service, IEnumerable<Type> visited)
    : Exception(string.Format(Text, service.FullName, string.Join(" => ", visited.Select(type => type.FullName))))
{
    private const string Text = "Circular dependency detected for '{0}' in dependency list '{1}'";
}

public sealed class MissingInjectionPoints(Type type, IEnumerable<Type> missing)
    : Exception(string.Format(Text, type.FullName, string.Join(", ", missing.Select(service => service.FullName))))
{
    private const string Text = "Missing InjectionPoints detected for '{0}', declare injection points for the following services: {1}";
}

public sealed class InvalidInjectionPointParam(string? parameter, Type type)
    : Exception($"Param '{parameter}' of '{type.Name}' must be a ServiceBridge<Interface> where Interface has to be an IService");

public sealed class InvalidServiceBridgeWithNonLazyComponent(Type component)
    : Exception(component.FullName + Text)
{
    private const string Text =
        " implements IComponent and is trying to get resolved as non-lazy. To do this you must resolve it into its type directly and not into a ServiceBridge";
}

public sealed class ConstructorInjectionEmpty(Type type)
    : Exception($"Service '{type.Name}' has an empty ctor but is defined as an injection point, this is not allowed!");

public sealed class CanNotSpawnNullTemplate() : Exception("Would you be so kind to give a non null template? Just say'in...");

public sealed class LazyInjectionIsMissingInjector(Type service)
    : Exception($"Service '{service.FullName}' can not be loaded because no container was found");

public sealed class NoActiveContainer : Exception;
