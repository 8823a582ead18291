/*
 * Tests when the script profiler reports its handles and how often the benchmark runner repeats
 * its benchmarks. The first test listens to the profiler's static events; the second drives the
 * runner through its button and the engine's frames.
 */
using Korvane.SDK.Profiling.Benchmaking;
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Client.Tests.Core;

public class ProfilerTests
{
    [GameFact]
    public void Only_a_measuring_handle_of_a_tracked_stat_reports_and_only_once()
    {
        var reports = new List<string>();
        ScriptProfiler.OnHandleStarted += handle => reports.Add($"start {handle.Name} {handle.Tag}");
        ScriptProfiler.OnHandleFinished += handle => reports.Add($"finish {handle.Name}");

        ScriptProfiler.Scope<OnlineSystem>().Dispose();
        new StatHandle<IStat>().Init().Start().Stop();
        // Stopped without having been started, so there is no measurement to report.
        new StatHandle<EntrySceneStat>().Init().Stop();
        // The second `Start` and the second `Stop` are ignored, leaving one report of each kind.
        var tracked = new StatHandle<StartupStat>().Init("cold").Start().Start();
        tracked.Stop();
        tracked.Stop();

        Assert.Equal(["start StartupStat cold", "finish StartupStat"], reports);
    }

    [GameFact]
    public void The_runner_repeats_its_benchmarks_between_two_presses_of_its_button()
    {
        using var engine = new TestEngine();
        var root = new SceneObject();
        var benchmark = root.AddChild("Sorting").Add<Counting>();
        // The test adds no button itself: the runner provides one beneath its own object as soon
        // as it is added.
        var button = root.Add(new BenchmarkRunner { runsPerTick = 3, gcCollectFrame = 0 }).GetComponentInChildren<CanvasButton>()!;

        engine.Step();
        button.Click();
        engine.Step(2);
        button.Click();
        engine.Step();

        // Only the two steps between the clicks count, at 3 runs each. The steps before and after
        // add nothing.
        Assert.Equal(6, benchmark.Runs);
    }

    private sealed class Counting : Benchmark
    {
        public int Runs { get; private set; }

        protected override void RunBenchmark() => Runs++;
    }
}
