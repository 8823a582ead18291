using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quorrel.Engine;

/// <summary>
/// Compiles ahead, on a worker thread, the code that a scene's builder reaches, so that the frame in which the scene is built does
/// not wait for the compiler. The game runs its methods as they were first compiled, fully optimised, and what the ahead compiler of
/// the release build could not cover (generic code over another assembly's types, among others) is compiled on first call: a
/// screen as large as the lobby spent about half of its first frame so. The walk follows the calls, the objects created and the
/// types handed to generic methods from the builder down, within the assemblies of the builder's own family of names, and compiles
/// what it finds in the order it finds it: the code nearest the builder comes first. Compiling runs no static constructor and
/// changes nothing that the game can see; a method that cannot be compiled ahead is left for the first call, as it would have been.
/// </summary>
public static class CodeReadAhead
{
    /// <summary>
    /// What the lobby's first frame needed, nearest first. Each method compiled ahead keeps its code for good, so the walk stops there
    /// and leaves what lies further out to its first call, as before.
    /// </summary>
    public const int MostMethodsAWalk = 2000;

    private static readonly Lock Gate = new();
    // Handles, not the reflection objects: those stay collectable once a walk is over.
    private static readonly HashSet<RuntimeMethodHandle> Seen = [];
    private static readonly HashSet<RuntimeTypeHandle> SeenTypes = [];
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Starts the walk from the builder of the named scene, if there is one; returns at once.</summary>
    public static void StartForScene(string name)
    {
        if (SceneLoader.BuilderOf(name) is { } build)
        {
            Start(build.Method);
        }
    }

    /// <summary>
    /// Starts a walk from the method on a worker thread; what an earlier walk has compiled is not compiled again. Only while a host
    /// draws the game: with none, no one waits for a frame, and the walk would only cost another core.
    /// </summary>
    public static void Start(MethodBase root)
    {
        if (Compositor.HasHost)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static root => WalkQuietly(root), root, preferLocal: false);
        }
    }

    /// <summary>
    /// Compiles on a worker thread the framework's generic code that an earlier start compiled on its way to the lobby: code made
    /// for the game's own types, which no image that ships with the framework can hold. Each line names a method by its declaring
    /// type, its name, its number of parameters and, for a generic method, its type arguments, all as assembly-qualified names
    /// separated by tabs and the arguments by "|". Only while a host draws the game; the lines are read on the worker too, and those
    /// that no longer resolve are passed over.
    /// </summary>
    public static void StartFromProfile()
    {
        if (Compositor.HasHost && StartProfile is { } read)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static read => ReplayQuietly(read), read, preferLocal: false);
        }
    }

    /// <summary>
    /// As <see cref="StartFromProfile"/>, for a start that may go straight to the lobby: first the code that a returning player's
    /// start compiled on the game's thread, in the order it did, then the new player's list, on one worker thread.
    /// </summary>
    public static void StartFromProfiles()
    {
        Func<IEnumerable<string>>[] lists = [.. new[] { ReturningProfile, StartProfile }.OfType<Func<IEnumerable<string>>>()];
        if (Compositor.HasHost && lists.Length > 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static lists =>
                {
                    foreach (var read in lists)
                    {
                        ReplayQuietly(read);
                    }
                },
                lists,
                preferLocal: false);
        }
    }

    /// <summary>The replay itself, on the calling thread: how many methods it compiled.</summary>
    public static int Replay(IEnumerable<string> lines)
    {
        var compiled = 0;
        foreach (var line in lines)
        {
            foreach (var method in Resolve(line))
            {
                lock (Gate)
                {
                    if (!Seen.Add(method.MethodHandle))
                    {
                        continue;
                    }
                }

                compiled += Compile(method) ? 1 : 0;
            }
        }

        return compiled;
    }

    private static void ReplayQuietly(Func<IEnumerable<string>> read)
    {
        try
        {
            Replay(read());
        }
        catch (Exception)
        {
        }
    }

    private static IEnumerable<MethodBase> Resolve(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length < 3 || Type.GetType(parts[0], throwOnError: false) is not { } type || !int.TryParse(parts[2], out var count))
        {
            return [];
        }

        var arguments = parts.Length > 3 && parts[3].Length > 0 ? parts[3].Split('|').Select(name => Type.GetType(name, throwOnError: false)).ToArray() : [];
        if (arguments.Any(argument => argument is null))
        {
            return [];
        }

        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        IEnumerable<MethodBase> named = parts[1] == ".ctor"
            ? type.GetConstructors(All)
            : type.GetMethods(All).Where(method => method.Name == parts[1]);
        return named
            .Where(method => method.GetParameters().Length == count && method.IsGenericMethodDefinition == (arguments.Length > 0))
            .Select(method => arguments.Length > 0 ? TryInstantiate((MethodInfo)method, arguments!) : method)
            .OfType<MethodBase>()
            .ToList();
    }

    private static MethodInfo? TryInstantiate(MethodInfo method, Type?[] arguments)
    {
        try
        {
            return method.GetGenericArguments().Length == arguments.Length ? method.MakeGenericMethod(arguments!) : null;
        }
        catch (ArgumentException)
        {
            // The arguments no longer meet the method's constraints.
            return null;
        }
    }

    /// <summary>Reads the lines that <see cref="StartFromProfile"/> compiles; the game's content sets it.</summary>
    public static Func<IEnumerable<string>>? StartProfile { get; set; }

    /// <summary>Reads the lines that <see cref="StartFromProfiles"/> compiles first, in the same form; the game's content sets it.</summary>
    public static Func<IEnumerable<string>>? ReturningProfile { get; set; }

    /// <summary>The walk itself, on the calling thread: the methods it compiled, in their order.</summary>
    public static IReadOnlyList<MethodBase> Walk(MethodBase root)
    {
        var family = FamilyOf(root.Module.Assembly);
        var waiting = new Queue<MethodBase>([root]);
        List<MethodBase> compiled = [];
        while (compiled.Count < MostMethodsAWalk && waiting.TryDequeue(out var method))
        {
            lock (Gate)
            {
                if (!Seen.Add(method.MethodHandle))
                {
                    continue;
                }
            }

            if (Compile(method))
            {
                compiled.Add(method);
            }

            foreach (var next in Reached(method, family))
            {
                waiting.Enqueue(next);
            }
        }

        return compiled;
    }

    // A walk that fails leaves the rest to the first calls, as if it had never started: it is no reason to stop the game.
    private static void WalkQuietly(MethodBase root)
    {
        try
        {
            Walk(root);
        }
        catch (Exception)
        {
        }
    }

    private static string FamilyOf(Assembly assembly) => assembly.GetName().Name is { } name && name.IndexOf('.') is > 0 and var dot
        ? name[..(dot + 1)]
        : assembly.GetName().Name ?? "";

    private static bool IsOurs(Type type, string family) =>
        type.Assembly.GetName().Name?.StartsWith(family, StringComparison.Ordinal) == true;

    private static bool Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return false;
        }

        try
        {
            var declaring = method.DeclaringType;
            var typeArguments = declaring is { IsGenericType: true } ? declaring.GetGenericArguments() : [];
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            if (typeArguments.Length + methodArguments.Length == 0)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Concat(methodArguments).Select(type => type.TypeHandle)]);
            }

            return true;
        }
        catch (Exception)
        {
            // Some methods cannot be compiled on their own (a few runtime-provided bodies among them); the first call will.
            return false;
        }
    }

    /// <summary>The methods that the body calls or takes, and every method of the types of ours it creates or names as type arguments.</summary>
    private static IEnumerable<MethodBase> Reached(MethodBase method, string family)
    {
        if (BodyOf(method) is not { } code)
        {
            yield break;
        }

        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
            if (!OpCodesByValue.TryGetValue(value, out var opCode))
            {
                yield break;
            }

            at += opCode.Size;
            if (opCode.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                var token = BitConverter.ToInt32(code, at);
                var called = Resolve(module, token, typeArguments, methodArguments);

                if (called?.DeclaringType is { } owner && IsOurs(owner, family))
                {
                    yield return called;
                    if (opCode == OpCodes.Newobj)
                    {
                        foreach (var member in MembersOfNew(owner, family))
                        {
                            yield return member;
                        }
                    }
                }

                foreach (var argument in called?.IsGenericMethod == true ? called.GetGenericArguments() : [])
                {
                    foreach (var member in MembersOfNew(argument, family))
                    {
                        yield return member;
                    }
                }
            }

            at += OperandSize(opCode, code, at);
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception)
        {
            // A reference that does not resolve here is one the walk cannot follow; the call itself still compiles when it comes.
            return null;
        }
    }

    private static byte[]? BodyOf(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Once for each type: a component or a record that the body creates has its lifecycle and its members called later.</summary>
    private static IEnumerable<MethodBase> MembersOfNew(Type type, string family)
    {
        if (type.ContainsGenericParameters || !IsOurs(type, family))
        {
            return [];
        }

        lock (Gate)
        {
            if (!SeenTypes.Add(type.TypeHandle))
            {
                return [];
            }
        }

        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)).ToList();
    }

    private static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + (4 * BitConverter.ToInt32(code, at)) : code.Length,
        _ => 4,
    };
}
