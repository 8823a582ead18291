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
        var command = new Command("bench", "Print the performance figures as one JSON object.") { only };
        command.SetAction(parsed =>
        {
            var figures = parsed.GetValue(only) is { } name ? MeasureOne(Find(name)) : MeasureAll();
            Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
        });
        return command;
    }

    private static Dictionary<string, double> MeasureAll()
    {
        var reference = Isolated.Call<double>(ReferenceFrame.MeasureMilliseconds, unload: false);
        Dictionary<string, double> figures = new() { ["reference_frame_ms"] = reference };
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
        figures["idle_bytes_per_frame"] = Math.Max(
            figures.GetValueOrDefault("lobby_idle_bytes_per_frame"), figures.GetValueOrDefault("match_idle_bytes_per_frame"));
        return figures;
    }

    private static Dictionary<string, double> MeasureOne(Type benchmark)
    {
        var reference = Isolated.Call<double>(ReferenceFrame.MeasureMilliseconds, unload: false);
        return Isolated.Call<Dictionary<string, double>>(Measure, unload: false, benchmark.FullName, reference);
    }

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
