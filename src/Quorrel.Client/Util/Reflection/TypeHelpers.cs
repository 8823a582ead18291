using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Nimbrel.SDK.Reflect;

/// <summary>Finds the classes of a kind and reads the attributes and types of members.</summary>
public static class TypeHelpers
{
    private static readonly ConcurrentDictionary<Type, List<Type>> resolvedTypeListCache = new();
    private static readonly ConcurrentDictionary<Assembly, Lazy<Type[]>> classLists = new();
    private static readonly ConcurrentDictionary<Assembly, Lazy<Lineage?>> lineages = new();

    public static List<Type> FindClassesOfType<T>() => FindClassesOfType(typeof(T));

    /// <summary>Every concrete class that is a <paramref name="targetType"/>. The list is shared: do not change it.</summary>
    public static List<Type> FindClassesOfType(Type targetType) => resolvedTypeListCache.GetOrAdd(targetType, Search);

    /// <summary>
    /// Reads which classes of the game's own code derive from which, from its metadata, on a worker thread, so that the first
    /// searches, which come early in the launch, find it ready. A game that quits before it is read waits for the worker to let go of
    /// its code, which must not go on running after the game has gone: a test's copy of the game, quit right after its start, could
    /// not be unloaded while the worker still read its classes.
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
                    // A worker that starts after the quit has nothing left to read for.
                    if (!Volatile.Read(ref quit.Value))
                        _ = LineageOf(typeof(TypeHelpers).Assembly);
                }
                catch (Exception)
                {
                    // The first search reads it again and meets the fault.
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
            .SelectMany(assembly => ClassesOf(assembly, target))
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

    /// <summary>
    /// The classes of the assembly that may be a <paramref name="target"/>: those that its metadata says derive from it or implement
    /// it, directly or through others of the assembly, or through a class or interface of another assembly that is one. Loading
    /// every class of the game's code to ask each was a good part of every start; this loads only those that come near. An
    /// assembly whose metadata cannot be read is listed whole, and so is every assembly for a target of the base library, which
    /// the framework's classes between may implement.
    /// </summary>
    private static IEnumerable<Type> ClassesOf(Assembly assembly, Type target) =>
        target.Assembly != typeof(object).Assembly && LineageOf(assembly) is { } lineage
            ? lineage.Descendants(assembly, target)
            : classLists.GetOrAdd(assembly, static assembly => new Lazy<Type[]>(() => ReadableTypes(assembly))).Value;

    private static Lineage? LineageOf(Assembly assembly) =>
        lineages.GetOrAdd(assembly, static assembly => new Lazy<Lineage?>(() => Lineage.Read(assembly))).Value;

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

    /// <summary>For each class and interface of an assembly, what it derives from and implements, as its metadata names them.</summary>
    private sealed class Lineage
    {
        // For each type of the assembly, its metadata token and those of the types it derives from or implements: the assembly's
        // own by their tokens, another assembly's by their full names.
        private readonly (int Token, int[] Own, string[] Others)[] types;

        private Lineage((int, int[], string[])[] types) => this.types = types;

        public static Lineage? Read(Assembly assembly)
        {
            if (assembly.IsDynamic || assembly.Location is not { Length: > 0 } file || !File.Exists(file))
                return null;
            try
            {
                using var stream = File.OpenRead(file);
                using var pe = new PEReader(stream);
                var reader = pe.GetMetadataReader();
                var types = new List<(int, int[], string[])>(reader.TypeDefinitions.Count);
                foreach (var handle in reader.TypeDefinitions)
                {
                    var definition = reader.GetTypeDefinition(handle);
                    var (own, others) = (new List<int>(), new List<string>());
                    foreach (var parent in Parents(reader, definition))
                    {
                        switch (Definition(reader, parent))
                        {
                            case { Kind: HandleKind.TypeDefinition } mine:
                                own.Add(MetadataTokens.GetToken(mine));
                                break;
                            case { Kind: HandleKind.TypeReference } theirs:
                                others.Add(FullName(reader, (TypeReferenceHandle)theirs));
                                break;
                        }
                    }

                    types.Add((MetadataTokens.GetToken(handle), [.. own], [.. others]));
                }

                return new Lineage([.. types]);
            }
            catch (Exception problem) when (problem is IOException or BadImageFormatException or InvalidOperationException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        /// <summary>The loaded classes and interfaces that the metadata says may be a <paramref name="target"/>.</summary>
        public IEnumerable<Type> Descendants(Assembly assembly, Type target)
        {
            var byToken = new Dictionary<int, (int[] Own, string[] Others)>(types.Length);
            foreach (var (token, own, others) in types)
                byToken[token] = (own, others);

            // A constructed generic target is looked for as its generic type, and the classes found are then held against it.
            var definition = target.IsConstructedGenericType ? target.GetGenericTypeDefinition() : target;

            // Whether a type of another assembly is the target or one, by its full name; each is loaded once, and only from an
            // assembly that could know of the target.
            var neighbours = (AssemblyLoadContext.GetLoadContext(assembly)?.Assemblies ?? [])
                .Where(other => other != assembly && !other.IsDynamic && (other == target.Assembly || CanDeclare(other, target)))
                .ToList();
            var outside = new Dictionary<string, bool>(StringComparer.Ordinal);
            var reaches = new Dictionary<int, bool>(types.Length);
            var found = new List<Type>();
            foreach (var (token, _, _) in types)
            {
                if (Reaches(token) && Load(assembly, token) is { } type)
                    found.Add(type);
            }

            return found;

            bool Reaches(int token)
            {
                if (reaches.TryGetValue(token, out var known))
                    return known;

                // A type that names itself among its parents is broken; it reaches nothing through itself.
                reaches[token] = false;
                var (own, others) = byToken[token];
                var result = others.Any(IsTargetOutside) || own.Any(parent => byToken.ContainsKey(parent) && (IsTarget(assembly, parent) || Reaches(parent)));
                reaches[token] = result;
                return result;
            }

            bool IsTargetOutside(string name)
            {
                if (outside.TryGetValue(name, out var known))
                    return known;

                var result = name == definition.FullName || Outside(name) is { } type && IsOne(type);
                outside[name] = result;
                return result;
            }

            bool IsTarget(Assembly home, int token) => definition.Assembly == home && definition.MetadataToken == token;

            Type? Outside(string name) => neighbours.Select(other => other.GetType(name, throwOnError: false)).FirstOrDefault(type => type is not null);

            // Whether a type, generic or not, derives from or implements the target's generic type or the target itself.
            bool IsOne(Type type) =>
                (type.IsGenericTypeDefinition ? [.. Bases(type), .. type.GetInterfaces()] : (Type[])[type])
                .Any(each => target.IsAssignableFrom(each) || (each.IsGenericType && each.GetGenericTypeDefinition() == definition));

            static IEnumerable<Type> Bases(Type type)
            {
                for (Type? each = type; each is not null; each = each.BaseType)
                    yield return each;
            }
        }

        private static Type? Load(Assembly assembly, int token)
        {
            try
            {
                return assembly.ManifestModule.ResolveType(token);
            }
            catch (Exception problem) when (problem is TypeLoadException or FileNotFoundException or BadImageFormatException or ArgumentException)
            {
                return null;
            }
        }

        private static IEnumerable<EntityHandle> Parents(MetadataReader reader, TypeDefinition definition)
        {
            if (!definition.BaseType.IsNil)
                yield return definition.BaseType;
            foreach (var implementation in definition.GetInterfaceImplementations())
                yield return reader.GetInterfaceImplementation(implementation).Interface;
        }

        /// <summary>The definition or reference behind a parent, that of its generic type where the parent is a constructed one.</summary>
        private static EntityHandle Definition(MetadataReader reader, EntityHandle parent)
        {
            if (parent.Kind != HandleKind.TypeSpecification)
                return parent;

            var blob = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)parent).Signature);
            if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                return default;

            // The generic type's own code, a class or a value type, comes before its handle.
            _ = blob.ReadSignatureTypeCode();
            return blob.ReadTypeHandle();
        }

        // As reflection writes it: nested types after a plus.
        private static string FullName(MetadataReader reader, TypeReferenceHandle handle)
        {
            var reference = reader.GetTypeReference(handle);
            var name = reader.GetString(reference.Name);
            if (reference.ResolutionScope.Kind == HandleKind.TypeReference)
                return FullName(reader, (TypeReferenceHandle)reference.ResolutionScope) + "+" + name;

            var space = reader.GetString(reference.Namespace);
            return space.Length == 0 ? name : space + "." + name;
        }
    }
}
