using System.CommandLine;
using System.Text.Json;

namespace Quorrel.Workbench;

/// <summary>
/// Some of the figures that the bench prints. Implementations are found by reflection, and each gets a fresh copy of the game.
/// </summary>
internal interface IBenchmark
{
    /// <param name="referenceMilliseconds">What the reference frame took in this run, to state times as ratios of it.</param>
    Dictionary<string, double> Measure(double referenceMilliseconds);
}

internal static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Print the performance figures as one JSON object.");
        command.SetAction(_ => Console.WriteLine(JsonSerializer.Serialize(MeasureAll())));
        return command;
    }

    private static Dictionary<string, double> MeasureAll()
    {
        var reference = Isolated.Call<double>(ReferenceFrame.MeasureMilliseconds, unload: false);
        var figures = typeof(IBenchmark).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => Isolated.Call<Dictionary<string, double>>(Measure, unload: false, type.FullName, reference));
        return figures.Prepend(new("reference_frame_ms", reference))
            .ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3));
    }

    private static Dictionary<string, double> Measure(string benchmark, double reference) =>
        ((IBenchmark)Activator.CreateInstance(Type.GetType(benchmark, throwOnError: true)!)!).Measure(reference);
}
