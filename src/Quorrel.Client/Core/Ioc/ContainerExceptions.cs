namespace KorvaneLib.IOC.Exceptions;

public sealed class NotAnInterface(Type type)
    : Exception($"Can not register a service that is not an interface of IService: {type.FullName}");

public sealed class NotAServiceImplementation(Type service, Type implementation)
    : Exception($"Type '{implementation.FullName}' is not an implementation of an '{service.FullName}'");

public sealed class NotAssignable(Type service, Type implementation)
    : Exception($"Service implementation '{implementation.FullName}' is not of type '{service.FullName}'");

public sealed class DuplicateService(Type service) : Exception($"Duplicate service detected for Type: {service.FullName}");

public sealed class DuplicateServiceImplemenattion(Type service, Type implementation, Type? inUse)
    : Exception($"Duplicate service implementation detected for service '{service.FullName}' with type '{implementation.FullName}'. " +
        $"Already using '{inUse?.FullName}'. Consider using qualifiers.");

public sealed class DuplicateDependency(Type dependency) : Exception($"Duplicate dependency detected for Type: {dependency.FullName}");

public sealed class AlreadyResolved(Type service) : Exception($"Service '{service.FullName}' has already been resolved");

public sealed class NotInjected(Type service)
    : Exception($"No service implementation has been injected for service '{service.FullName}:0' " +
        "and the service does not provide a NullService.")
{
    public Type MissingType { get; } = service;
}

public sealed class InjectionAlreadyAdded(IInjector injector) : Exception($"{injector} is already present in the injections list");

public sealed class MissingDependency(Type dependency)
    : Exception($"Failed to verify dependency map because Type '{dependency.FullName}' is not registered");

public sealed class InvalidNullService(Type service, Type nullService)
    : Exception($"Null Service '{nullService.FullName}' is not of type '{service.FullName}'");

public sealed class CircularDependency(Type service, IEnumerable<Type> visited)
    : Exception($"Circular dependency detected for '{service.FullName}' " +
        $"in dependency list '{string.Join(" => ", visited.Select(type => type.FullName))}'");

public sealed class MissingInjectionPoints(Type type, IEnumerable<Type> missing)
    : Exception($"Missing InjectionPoints detected for '{type.FullName}', " +
        $"declare injection points for the following services: {string.Join(", ", missing.Select(service => service.FullName))}");

public sealed class InvalidInjectionPointParam(string? parameter, Type type)
    : Exception($"Param '{parameter}' of '{type.Name}' must be a ServiceBridge<Interface> where Interface has to be an IService");

public sealed class InvalidServiceBridgeWithNonLazyComponent(Type component)
    : Exception($"{component.FullName} implements IComponent and is trying to get resolved as non-lazy. " +
        "To do this you must resolve it into its type directly and not into a ServiceBridge");

public sealed class ConstructorInjectionEmpty(Type type)
    : Exception($"Service '{type.Name}' has an empty ctor but is defined as an injection point, this is not allowed!");

public sealed class CanNotSpawnNullTemplate() : Exception("Would you be so kind to give a non null template? Just say'in...");

public sealed class LazyInjectionIsMissingInjector(Type service)
    : Exception($"Service '{service.FullName}' can not be loaded because no container was found");

public sealed class NoActiveContainer : Exception;
