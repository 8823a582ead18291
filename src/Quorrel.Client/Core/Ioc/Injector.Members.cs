using System.Reflection;
using KorvaneLib.IOC.Exceptions;
using KorvaneLib.IOC.Utils;

namespace KorvaneLib.IOC.Injection;

public sealed partial class Injector
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, InjectionPoint[]> MemberCache = [];
    private static readonly Dictionary<Type, ConstructorInfo?> ConstructorCache = [];

    private readonly List<Type> underConstruction = [];

    public T ResolveInjectionPoints<T>(T instance, IReadOnlyList<Type>? dependencies = null)
    {
        if (instance is not null)
        {
            FillInjectionPoints(instance, dependencies);
        }

        return instance;
    }

    public object CreateInstance(Type type)
    {
        if (type.IsServiceWrapper())
        {
            return CreateDefault(type);
        }

        if (!type.IsService() || type.IsComponent())
        {
            return Construct(type);
        }

        // Two constructors that resolve each other would otherwise overflow the stack, which says nothing about who is at fault.
        if (underConstruction.Contains(type))
        {
            throw new CircularDependency(type, [.. underConstruction, type]);
        }

        underConstruction.Add(type);
        try
        {
            var service = (IService)Construct(type);
            serviceCache[type] = new CachedService(service);
            return service;
        }
        finally
        {
            underConstruction.Remove(type);
        }
    }

    private void FillInjectionPoints(object instance, IReadOnlyList<Type>? dependencies)
    {
        var type = instance.GetType();
        if (!MarkInjected(type, instance))
        {
            return;
        }

        var points = CollectMembers(type);
        if (dependencies is { Count: > 0 } && dependencies.Except(points.Select(point => point.Service)).ToList() is [_, ..] missing)
        {
            throw new MissingInjectionPoints(type, missing);
        }

        (instance as IPreInjectionHook)?.PreInjection();
        foreach (var point in points)
        {
            TypeHelpers.SetValue(point.Member, instance, Resolve(point.Service, out _, point.Qualifier, point.HoldsService, point.IsLazy));
        }

        (instance as IPostInjectionHook)?.PostInjection();
    }

    /// <summary>False for a cached service that has had its injection already.</summary>
    private bool MarkInjected(Type type, object instance)
    {
        if (!serviceCache.TryGetValue(type, out var cached) || !ReferenceEquals(cached.Instance, instance))
        {
            return true;
        }

        var before = cached.State;
        cached.State = InjectionState.Injected;
        if (before == InjectionState.Created)
        {
            onServiceInstantiated?.Invoke(cached.Instance);
        }

        return before != InjectionState.Injected;
    }

    private object Construct(Type type)
    {
        if (GetConstructor(type) is not { } constructor)
        {
            return CreateDefault(type);
        }

        var parameters = constructor.GetParameters();
        if (parameters.Length == 0)
        {
            throw new ConstructorInjectionEmpty(type);
        }

        var isLazy = constructor.GetCustomAttribute<InjectionPointAttribute>()!.IsLazy;
        var arguments = Array.ConvertAll(parameters, parameter => ResolveArgument(parameter, isLazy));
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    private object ResolveArgument(ParameterInfo parameter, bool isLazy)
    {
        var type = parameter.ParameterType;
        var qualifier = parameter.GetCustomAttribute<ServiceQualifierAttribute>()?.QualifierHashCode;
        if (BridgedService(type) is not { } service)
        {
            return type.IsComponent()
                ? Resolve(type, out _, qualifier, isLazy: false)
                : throw new InvalidInjectionPointParam(parameter.Name, type);
        }

        return isLazy || !service.IsComponent()
            ? Resolve(service, out _, qualifier, isLazy: isLazy)
            : throw new InvalidServiceBridgeWithNonLazyComponent(service);
    }

    private static object CreateDefault(Type type) =>
        Activator.CreateInstance(type, DeclaredMembers | BindingFlags.DoNotWrapExceptions, binder: null, args: null, culture: null)
        ?? throw new ConstructorInjectionEmpty(type);

    private static ConstructorInfo? GetConstructor(Type type)
    {
        if (!ConstructorCache.TryGetValue(type, out var constructor))
        {
            constructor = Array.Find(type.GetConstructors(DeclaredMembers), found => found.IsDefined(typeof(InjectionPointAttribute)));
            ConstructorCache[type] = constructor;
        }

        return constructor;
    }

    /// <summary>The injection points of a class in the order in which they are filled, which is the order eager services start in.</summary>
    private static InjectionPoint[] CollectMembers(Type type)
    {
        if (MemberCache.TryGetValue(type, out var known))
        {
            return known;
        }

        var isWrapper = type.IsServiceWrapper();
        return MemberCache[type] =
        [
            .. TypeHelpers.GetInheritanceHierarchy(type)
                .SelectMany(owner => GetMemberInfo<PropertyInfo>(owner, isWrapper).Concat(GetMemberInfo<FieldInfo>(owner, isWrapper)))
                .GroupBy(point => point.Service)
                .SelectMany(group => group),
        ];
    }

    /// <summary>The injection points among one class's own members of one kind, in declaration order.</summary>
    private static IEnumerable<InjectionPoint> GetMemberInfo<TMemberInfo>(Type owner, bool isWrapper) where TMemberInfo : MemberInfo
    {
        MemberInfo[] members = typeof(TMemberInfo) == typeof(PropertyInfo) ? owner.GetProperties(DeclaredMembers) : owner.GetFields(DeclaredMembers);
        return members.Select(member => Describe(member, isWrapper)).OfType<InjectionPoint>();
    }

    private static InjectionPoint? Describe(MemberInfo member, bool isWrapper)
    {
        if (member.GetCustomAttribute<InjectionPointAttribute>() is not { } attribute)
        {
            return null;
        }

        var type = TypeHelpers.GetUnderlyingType(member);
        var qualifier = member.GetCustomAttribute<ServiceQualifierAttribute>()?.QualifierHashCode;
        if (BridgedService(type) is { } service)
        {
            return new InjectionPoint(member, service, qualifier, attribute.IsLazy, HoldsService: false);
        }

        return type.IsComponent() || (isWrapper && type.IsService())
            ? new InjectionPoint(member, type, qualifier, IsLazy: false, HoldsService: true)
            : null;
    }

    // An on-demand bridge is left alone: it finds its service by itself.
    private static Type? BridgedService(Type type) =>
        type.IsServiceBridge() && type.IsGenericType && type.GetGenericTypeDefinition() != typeof(OnDemandServiceBridge<>)
            ? type.GenericTypeArguments[0]
            : null;

    private sealed record InjectionPoint(MemberInfo Member, Type Service, int? Qualifier, bool IsLazy, bool HoldsService);
}
