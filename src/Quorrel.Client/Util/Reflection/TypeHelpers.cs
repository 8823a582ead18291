using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Nimbrel.SDK.Reflect;

/// <summary>Finds the classes of a kind and reads the attributes and types of members.</summary>
public static class TypeHelpers
{
    private static readonly ConcurrentDictionary<Type, List<Type>> resolvedTypeListCache = new();
    private static readonly ConcurrentDictionary<Assembly, Lazy<Type[]>> classLists = new();

    public static List<Type> FindClassesOfType<T>() => FindClassesOfType(typeof(T));

    /// <summary>Every concrete class that is a <paramref name="targetType"/>. The list is shared: do not change it.</summary>
    public static List<Type> FindClassesOfType(Type targetType) => resolvedTypeListCache.GetOrAdd(targetType, Search);

    /// <summary>
    /// Reads the class list of the game's own code on a worker thread. Listing them loads every class, which is slow, and the first
    /// searches come early in the launch: started while the host opens its window, the list is ready by then. A game that quits
    /// before the list is read waits for the worker to let go of its code, which must not go on running after the game has gone: a
    /// test's copy of the game, quit right after its start, could not be unloaded while the worker still listed its classes.
    /// </summary>
    public static void ListAhead()
    {
        var listed = new ManualResetEventSlim();
        var quit = new StrongBox<bool>();
        AppRuntime.Quitting += () =>
        {
            Volatile.Write(ref quit.Value, true);
            listed.Wait();
        };
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    // A worker that starts after the quit has nothing left to list for.
                    if (!Volatile.Read(ref quit.Value))
                        _ = ClassesOf(typeof(TypeHelpers).Assembly);
                }
                catch (Exception)
                {
                    // The list keeps the fault, and the first search meets it.
                }
                finally
                {
                    listed.Set();
                }
            },
            null);
    }

    public static MemberTypes GetMemberType(MemberInfo member) =>
        member is Type { IsNestedPublic: true } ? MemberTypes.NestedType : member.MemberType;

    public static Type GetUnderlyingType(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        EventInfo { EventHandlerType: { } handler } => handler,
        MethodInfo => typeof(ParameterInfo[]),
        _ => throw new ArgumentException("MemberInfo must be if type FieldInfo, MethodInfo, PropertyInfo or EventInfo", nameof(member)),
    };

    public static TAttrib? GetAttribute<TAttrib>(MemberInfo member) where TAttrib : Attribute =>
        (TAttrib?)GetAttribute(member, typeof(TAttrib));

    public static Attribute? GetAttribute(MemberInfo member, Type attributeType) =>
        Attribute.GetCustomAttributes(member, attributeType, inherit: true).FirstOrDefault();

    public static TAttrib? GetAttribute<TAttrib>(Type type, bool includeInheritedAttributes = false) where TAttrib : Attribute =>
        (TAttrib?)GetAttribute(type, typeof(TAttrib), includeInheritedAttributes);

    public static Attribute? GetAttribute(Type type, Type attributeType, bool includeInheritedAttributes = false) =>
        includeInheritedAttributes ? GetAttributeDerived(type, attributeType) : GetAttribute((MemberInfo)type, attributeType);

    public static Attribute? GetAttributeDerived(Type type, Type attributeType) =>
        Attribute.GetCustomAttributes(type, inherit: true).FirstOrDefault(attributeType.IsInstanceOfType);

    // Only this game's own load context: the types of another may be unloading, and touching them crashes the process.
    private static List<Type> Search(Type target) =>
    [
        .. AssemblyLoadContext.GetLoadContext(typeof(TypeHelpers).Assembly)!.Assemblies
            .Where(assembly => CanDeclare(assembly, target))
            .SelectMany(ClassesOf)
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && target.IsAssignableFrom(type)),
    ];

    // Listing the classes of an assembly loads them all, so leave out those that cannot even name the target.
    private static bool CanDeclare(Assembly assembly, Type target)
    {
        if (assembly == target.Assembly || target.Assembly == typeof(object).Assembly)
            return true;

        var home = target.Assembly.GetName().Name;
        return !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(reference => reference.Name == home);
    }

    private static Type[] ClassesOf(Assembly assembly) =>
        classLists.GetOrAdd(assembly, static assembly => new Lazy<Type[]>(() => ReadableTypes(assembly))).Value;

    private static Type[] ReadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }
}
