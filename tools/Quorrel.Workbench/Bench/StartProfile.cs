using System.CommandLine;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace Quorrel.Workbench;

/// <summary>
/// Writes the lists of the framework's generic methods that the game compiles on a worker before it needs them: the ones that a new
/// player's start compiles from the tap on "Play as guest" to the rules question, compiled while the login screen waits
/// (<c>CodeReadAhead.StartFromProfile</c>), and the ones that a returning player's start compiles on the game's thread from the
/// launch to the lobby, compiled first while the entry scene waits (<c>CodeReadAhead.StartFromProfiles</c>). Run it again after a
/// change that brings new code onto either road: a line that no longer resolves costs nothing, but new code is compiled at its
/// first call until a list names it.
/// </summary>
internal static class StartProfile
{
    public const string PathInRepository = "src/Quorrel.Content/Launch/start-profile.txt";
    public const string ReturningPathInRepository = "src/Quorrel.Content/Launch/returning-profile.txt";

    public static Command Create()
    {
        var command = new Command("start-profile", $"Write {PathInRepository} from a new player's start and {ReturningPathInRepository} from a returning player's, in software.");
        command.SetAction(_ =>
        {
            var folder = Directory.CreateTempSubdirectory("quorrel-start-profile-").FullName;
            var returning = Directory.CreateTempSubdirectory("quorrel-start-profile-").FullName;
            try
            {
                Isolated.Call<bool>(EnterLobby, unload: true, returning);
                using var display = new OwnDisplay();
                Record(display, "new", folder, PathInRepository);
                Record(display, "returning", returning, ReturningPathInRepository);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
                Directory.Delete(returning, recursive: true);
            }
        });
        return command;
    }

    /// <summary>A new player's first start to the lobby, after which the folder is a returning player's.</summary>
    private static bool EnterLobby(string folder)
    {
        using var game = Game.Launch(new GameOptions { DataFolder = folder });
        PointerMatch.EnterLobby(game);
        return true;
    }

    private static void Record(OwnDisplay display, string player, string folder, string pathInRepository)
    {
        var target = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../..", pathInRepository));
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in BenchCommand.WorkbenchArguments("window-probe", player, "software", "--data", folder, "--record", target))
        {
            start.ArgumentList.Add(argument);
        }

        display.Prepare(start);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DOTNET_TieredCompilation"] = "0";
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"The {player} probe failed: {errors.Result}");
        }

        Console.WriteLine($"{File.ReadAllLines(target).Length} methods in {pathInRepository}");
    }
}

/// <summary>
/// Hears the runtime's compiler while it listens and names the generic methods it compiled, as the game's list writes them: on any
/// thread, or only on the game's own, the process's first, where a method compiled at its first call holds up a frame.
/// </summary>
internal sealed class StartProfileRecorder(string path, bool gameThreadOnly = false) : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;

    // A list of a class, whose code the framework's image holds: a list of a value type would be compiled as it records.
    private readonly List<Heard> compiled = [];
    private volatile bool listening;

    public void Listen() => listening = true;

    /// <summary>Stops listening and writes the lines, in the order the methods were first compiled.</summary>
    public void Write()
    {
        listening = false;
        List<Heard> heard;
        lock (compiled)
        {
            heard = [.. compiled];
        }

        var lines = heard.Select(ToLine).OfType<string>().Distinct(StringComparer.Ordinal).ToList();
        File.WriteAllLines(path, lines);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!listening || written.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) != true || written.Payload is null
            || (gameThreadOnly && written.OSThreadId != Environment.ProcessId))
        {
            return;
        }

        string Text(string name) => written.Payload[written.PayloadNames!.IndexOf(name)] as string ?? "";
        var handle = Convert.ToUInt64(written.Payload[written.PayloadNames!.IndexOf("MethodID")], System.Globalization.CultureInfo.InvariantCulture);
        lock (compiled)
        {
            compiled.Add(new Heard(Text("MethodNamespace"), Text("MethodName"), Text("MethodSignature"), handle));
        }
    }

    /// <summary>Framework code made for other types only: the game's own is compiled ahead, and a plain method has its image.</summary>
    private static string? ToLine(Heard method)
    {
        if (method.Name is ".cctor" || method.Namespace.StartsWith("Quorrel.", StringComparison.Ordinal) || method.Namespace.StartsWith("dynamicClass", StringComparison.Ordinal))
        {
            return null;
        }

        var isGenericMethod = method.Signature.StartsWith("generic ", StringComparison.Ordinal) || method.Signature.Contains(" generic ", StringComparison.Ordinal);
        if (!method.Namespace.Contains('[', StringComparison.Ordinal) && !isGenericMethod)
        {
            return null;
        }

        var parameters = CountParameters(method.Signature);
        if (isGenericMethod)
        {
            // The instantiation is the method's own: ask the runtime for it by its handle.
            try
            {
                var found = MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr((nint)method.Handle));
                if (found is MethodInfo { IsGenericMethod: true } generic && generic.DeclaringType is { IsGenericType: false } owner)
                {
                    var arguments = generic.GetGenericArguments().Select(Canonical).ToList();
                    return arguments.Any(argument => argument is null)
                        ? null
                        : $"{Canonical(owner)}\t{method.Name}\t{parameters}\t{string.Join('|', arguments)}";
                }
            }
            catch (ArgumentException)
            {
            }

            return null;
        }

        return ParseType(method.Namespace) is { } type && Canonical(type) is { } name ? $"{name}\t{method.Name}\t{parameters}\t" : null;
    }

    /// <summary>
    /// The type by its full name and its assembly's short name, as <c>Type.GetType</c> takes it; shared code is made for any class and
    /// is named for object. None for a type that names no assembly, such as a generic parameter.
    /// </summary>
    private static string? Canonical(Type type)
    {
        if (type.FullName == "System.__Canon")
        {
            return Canonical(typeof(object));
        }

        if (type.IsConstructedGenericType)
        {
            var arguments = type.GetGenericArguments().Select(Canonical).ToList();
            return arguments.Any(argument => argument is null)
                ? null
                : $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments.Select(argument => $"[{argument}]"))}], {type.Assembly.GetName().Name}";
        }

        return type.FullName is { } name && !type.ContainsGenericParameters ? $"{name}, {type.Assembly.GetName().Name}" : null;
    }

    private sealed record Heard(string Namespace, string Name, string Signature, ulong Handle);

    private static int CountParameters(string signature)
    {
        var open = signature.IndexOf('(', StringComparison.Ordinal);
        var inside = open < 0 ? "" : signature[(open + 1)..signature.LastIndexOf(')')].Trim();
        if (inside.Length == 0)
        {
            return 0;
        }

        var (count, depth) = (1, 0);
        foreach (var character in inside)
        {
            depth += character is '<' or '[' ? 1 : character is '>' or ']' ? -1 : 0;
            count += character == ',' && depth == 0 ? 1 : 0;
        }

        return count;
    }

    /// <summary>A type as the runtime's events name it, "Dictionary`2[Key,Value]", found among the loaded assemblies.</summary>
    private static Type? ParseType(string name)
    {
        var open = name.IndexOf('[', StringComparison.Ordinal);
        if (open < 0)
        {
            return name == "System.__Canon" ? typeof(object) : Find(name);
        }

        List<string> arguments = [];
        var (depth, from) = (0, open + 1);
        for (var at = open + 1; at < name.Length - 1; at++)
        {
            depth += name[at] == '[' ? 1 : name[at] == ']' ? -1 : 0;
            if (name[at] == ',' && depth == 0)
            {
                arguments.Add(name[from..at]);
                from = at + 1;
            }
        }

        arguments.Add(name[from..^1]);
        var types = arguments.Select(ParseType).ToArray();
        try
        {
            return Find(name[..open]) is { } definition && types.All(type => type is not null) ? definition.MakeGenericType(types!) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static Type? Find(string name) =>
        AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(name, throwOnError: false)).FirstOrDefault(type => type is not null);
}
