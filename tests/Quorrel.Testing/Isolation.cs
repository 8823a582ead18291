using System.Reflection;
using System.Runtime.Loader;

namespace Quorrel.Testing;

/// <summary>A private copy of the game's assemblies, and so of all their static state.</summary>
public sealed class Isolation(bool isCollectible = true) : AssemblyLoadContext("game", isCollectible)
{
    // The server side keeps no static state, and sharing it spares every test from compiling it again.
    private static readonly string[] Shared = ["Quorrel.Backend", "Quorrel.GameServer"];

    public static bool IsIsolated => GetLoadContext(typeof(Isolation).Assembly) != Default;

    /// <summary>This context's twin of a type.</summary>
    public Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    public MethodInfo Twin(MethodInfo method) =>
        (MethodInfo)Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>Carries an argument over: enums and types become their twins, the rest must be of the base library.</summary>
    public object? Carry(object? value) => value switch
    {
        Enum member when IsCopied(member.GetType().Assembly.GetName()) => Enum.ToObject(Twin(member.GetType()), member),
        Type type when IsCopied(type.Assembly.GetName()) => Twin(type),
        _ => value,
    };

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    // The JSON library caches every type it has seen, which would keep each copy of the game alive.
    private static bool IsCopied(AssemblyName name) =>
        name.Name == "Newtonsoft.Json" || (name.Name!.StartsWith("Quorrel.", StringComparison.Ordinal) && !Shared.Contains(name.Name));
}
