using System.Globalization;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;

namespace Quorrel.Testing;

/// <summary>A private copy of the game's assemblies, and so of all their static state.</summary>
public sealed class Isolation : AssemblyLoadContext
{
    // The server side keeps no static state but caches of what never changes, the art it has drawn and what its JSON has learnt of
    // its types, and sharing it spares every test from compiling it, drawing that art and learning those types again.
    private static readonly string[] Shared = ["Quorrel.Backend", "Quorrel.GameServer"];
    private static readonly string[] CopiedFromFramework = ["System.ComponentModel.TypeConverter"];

    /// <summary>
    /// Where this copy's links to the assembly files lie, made at its first load. Its name is new to the process: a copy made inside
    /// another, such as a restarted game's, has a class of its own whose count of copies begins again, and with the first copy's
    /// folder it would load through paths loaded before and compile all of the game's code afresh.
    /// </summary>
    private readonly Lazy<string> folder = new(() => Directory.CreateDirectory(
        Path.Combine(LinksOfThisProcess.Value, Guid.NewGuid().ToString("N"))).FullName);

    public Isolation(bool isCollectible = true) : base("game", isCollectible)
    {
        if (isCollectible)
        {
            Unloading += _ =>
            {
                ForgetCopiedTypes();
                if (folder.IsValueCreated)
                {
                    DeleteLinks(folder.Value);
                }
            };
        }
    }

    public static bool IsIsolated => GetLoadContext(typeof(Isolation).Assembly) != Default;

    /// <summary>
    /// Whether the copies that tests and guests make are let go when they are done. A test host keeps them for its life: one that
    /// let them go was seen to fail once with an access violation while it wrote a stack trace, and a host has room for the copies
    /// of its tests. The workbench, which plays hundreds of matches in one process, lets them go; the test of letting copies go
    /// makes collectible copies of its own.
    /// </summary>
    public static bool CopiesAreCollected { get; set; }

    /// <summary>
    /// A copy for a test or a guest, which <see cref="Release"/> lets go where copies are collected. A copy made inside a copy that is
    /// let go, such as a restarted game's, is let go too: that copy has its own of this class, whose setting nobody made, and a kept
    /// copy inside it would hold it, its game and its memory for the rest of the process.
    /// </summary>
    public static Isolation ForTest() => new(CopiesAreCollected || GetLoadContext(typeof(Isolation).Assembly) is { IsCollectible: true });

    /// <summary>Unloads a collectible copy; a kept one stays.</summary>
    public void Release()
    {
        if (IsCollectible)
        {
            Unload();
        }
    }

    /// <summary>
    /// Runs a static method in a fresh copy of the game, which is let go afterwards where copies are collected. A collectible copy
    /// that nothing holds any longer unloads itself when it is collected, even while its code still runs, so it is held until the end.
    /// </summary>
    public static object? RunOnce(MethodInfo method, params object?[] arguments)
    {
        var isolation = ForTest();
        try
        {
            return isolation.Twin(method).Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        finally
        {
            isolation.Release();
        }
    }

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

    /// <summary>
    /// The links of all copies of this process, in a folder that goes when the process ends. Those that a process left behind when it
    /// was killed go when the next one starts.
    /// </summary>
    private static readonly Lazy<string> LinksOfThisProcess = new(() =>
    {
        var root = Path.Combine(Path.GetTempPath(), "quorrel-copies");
        foreach (var left in Directory.Exists(root) ? Directory.GetDirectories(root) : [])
        {
            if (int.TryParse(Path.GetFileName(left), out var id) && id != Environment.ProcessId && !IsRunning(id))
            {
                DeleteLinks(left);
            }
        }

        var mine = Directory.CreateDirectory(Path.Combine(root, Environment.ProcessId.ToString(CultureInfo.InvariantCulture))).FullName;

        // Only the process's own class listens, for the folder is the same for all: a copy's listener, on an event of the whole
        // process, would hold that copy and all it holds until the process ends.
        if (!IsIsolated)
        {
            AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteLinks(mine);
        }

        return mine;
    });

    /// <summary>
    /// Loads the copy's assembly through a link of its own. The runtime uses an assembly's code compiled ahead only for the first load
    /// of its file's path, and would compile every method of every further copy afresh.
    /// </summary>
    protected override Assembly? Load(AssemblyName name)
    {
        if (!IsCopied(name))
        {
            return null;
        }

        var file = CopiedFromFramework.Contains(name.Name)
            ? Default.LoadFromAssemblyName(name).Location
            : Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
        var link = Path.Combine(folder.Value, Path.GetFileName(file));

        // Two threads may ask for the same assembly at once, as one that lists the classes ahead does.
        lock (folder)
        {
            if (!File.Exists(link))
            {
                // The symbols go beside it, for the line numbers of a failure's stack trace.
                var symbols = Path.ChangeExtension(file, ".pdb");
                if (File.Exists(symbols))
                {
                    File.CreateSymbolicLink(Path.ChangeExtension(link, ".pdb"), symbols);
                }

                File.CreateSymbolicLink(link, file);
            }
        }

        return LoadFromAssemblyPath(link);
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void DeleteLinks(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    // The JSON library caches every type it has seen, and asks the type descriptors, which cache every type they are asked about,
    // even those made of the copy's types, such as its lists. Either would keep a copy that is to be let go alive, so such a copy has
    // its own of both. A copy that is kept shares theirs, which keep no state but those caches, and is spared loading and compiling
    // them again: each copy that loads its own makes every later one dearer.
    private bool IsCopied(AssemblyName name) =>
        (IsCollectible && (name.Name == "Newtonsoft.Json" || CopiedFromFramework.Contains(name.Name)))
        || (name.Name!.StartsWith("Quorrel.", StringComparison.Ordinal) && !Shared.Contains(name.Name));

    /// <summary>
    /// Some libraries outside the copy, such as the base library's own JSON serialiser, keep what they learnt of the copy's types in
    /// static caches, which would hold the copy, its code and its native memory for good. Those caches are emptied as when code is
    /// edited in a running program, through the handlers that the libraries declare for that. The runtime's own keeps its caches on
    /// each type, and would look at every type there is.
    /// </summary>
    private static void ForgetCopiedTypes()
    {
        foreach (var assembly in Default.Assemblies.Where(assembly => assembly != typeof(object).Assembly))
        {
            foreach (var handler in assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>())
            {
                handler.HandlerType.GetMethod("ClearCache", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, [typeof(Type[])])
                    ?.Invoke(null, [null]);
            }
        }
    }
}
