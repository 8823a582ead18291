using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Quorrel.Workbench;

/// <summary>
/// Some of the figures that the bench prints. Implementations are found by reflection, and each runs in a process of its own, so
/// that what one loaded or left behind weighs on no other's times or memory.
/// </summary>
internal interface IBenchmark
{
    /// <param name="referenceMilliseconds">
    /// What the reference frame took in this process just before, to state times as ratios of it: on a shared machine the load
    /// changes from one minute to the next.
    /// </param>
    Dictionary<string, double> Measure(double referenceMilliseconds);
}

internal static class BenchCommand
{
    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Run one benchmark in this process and print its figures.", Hidden = true };
        var command = new Command("bench", "Print the performance figures as one JSON object, each beside the machine's load while it was measured.") { only };
        command.SetAction(parsed =>
        {
            var figures = parsed.GetValue(only) is { } name ? MeasureOne(Find(name)) : MeasureAll();
            Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
        });
        return command;
    }

    /// <summary>The ending of the figure that gives the machine's load while the figure before it was measured.</summary>
    public const string LoadSuffix = "_load";

    private static Dictionary<string, double> MeasureAll()
    {
        var figures = WithLoad(() => new() { ["reference_frame_ms"] = Isolated.Call<double>(ReferenceFrame.MeasureMilliseconds, unload: false) });
        foreach (var benchmark in typeof(IBenchmark).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
            .OrderBy(type => type.Name, StringComparer.Ordinal))
        {
            foreach (var (key, value) in InChildProcess(benchmark.Name))
            {
                figures[key] = value;
            }
        }

        // Waiting for a tap, neither screen should give the collector work.
        var busier = figures.GetValueOrDefault("lobby_idle_bytes_per_frame") >= figures.GetValueOrDefault("match_idle_bytes_per_frame")
            ? "lobby_idle_bytes_per_frame"
            : "match_idle_bytes_per_frame";
        figures["idle_bytes_per_frame"] = figures.GetValueOrDefault(busier);
        figures["idle_bytes_per_frame" + LoadSuffix] = figures.GetValueOrDefault(busier + LoadSuffix);
        return figures;
    }

    /// <summary>
    /// The figures, each beside the machine's load: a benchmark that runs for minutes gives the load of each of its figures itself,
    /// and the others get the load over the whole run.
    /// </summary>
    private static Dictionary<string, double> WithLoad(Func<Dictionary<string, double>> measure)
    {
        var before = MachineLoad();
        var figures = measure();
        var load = (before + MachineLoad()) / 2;
        foreach (var key in figures.Keys.Where(key => !key.EndsWith(LoadSuffix, StringComparison.Ordinal)).ToList())
        {
            figures.TryAdd(key + LoadSuffix, load);
        }

        return figures;
    }

    /// <summary>The machine's load over the last minute, which every figure is printed beside: the machine may be shared.</summary>
    public static double MachineLoad() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    private static Dictionary<string, double> MeasureOne(Type benchmark) => WithLoad(() =>
    {
        var reference = Isolated.Call<double>(ReferenceFrame.MeasureMilliseconds, unload: false);
        return Isolated.Call<Dictionary<string, double>>(Measure, unload: false, benchmark.FullName, reference);
    });

    private static Dictionary<string, double> InChildProcess(string benchmark)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (var argument in WorkbenchArguments("bench", "--only", benchmark))
        {
            start.ArgumentList.Add(argument);
        }

        using var child = Process.Start(start)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        if (child.ExitCode != 0 || lines.Length == 0)
        {
            throw new InvalidOperationException($"The benchmark {benchmark} failed with exit code {child.ExitCode}: {string.Join('\n', lines)}");
        }

        return JsonSerializer.Deserialize<Dictionary<string, double>>(lines[^1])!;
    }

    /// <summary>What starts this tool again with other arguments: the host's, then the tool's own.</summary>
    public static IEnumerable<string> WorkbenchArguments(params string[] arguments) =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [typeof(BenchCommand).Assembly.Location, .. arguments]
            : arguments;

    private static Type Find(string name) =>
        typeof(IBenchmark).Assembly.GetTypes().SingleOrDefault(type => type.Name == name && type.IsAssignableTo(typeof(IBenchmark)))
        ?? throw new ArgumentException($"There is no benchmark {name}.");

    private static Dictionary<string, double> Measure(string benchmark, double reference) =>
        ((IBenchmark)Activator.CreateInstance(Type.GetType(benchmark, throwOnError: true)!)!).Measure(reference);
}
