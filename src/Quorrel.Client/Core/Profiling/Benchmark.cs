/*
 * A benchmark is driven in the order Init, Run once per frame, Stop. Run repeats the subclass's
 * RunBenchmark, each time in a profiler sample of its own named after the concrete type.
 */
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Korvane.SDK.Profiling.Benchmaking;

public interface IBenchmark
{
    void Init();

    void Run(int runs);

    void Stop();
}

/// <summary>A piece of work that a <see cref="BenchmarkRunner"/> above it repeats inside profiler samples.</summary>
public abstract class Benchmark : SceneBehaviour, IBenchmark
{
    protected const int NUMBERS = 1000;

    /// <summary>
    /// Null until WhenCreated; the using in Run accepts null, so the work then runs without a
    /// sample.
    /// </summary>
    private ProfilerMarker? profileMarker;

    protected bool IsRunning { get; private set; }

    public virtual void Init() { }

    public virtual void Run(int runs)
    {
        IsRunning = true;
        for (var i = 0; i < runs; i++)
        {
            // PreSample and PostSample stay outside the sample, so setup and cleanup are not
            // measured.
            PreSample();
            using (profileMarker?.Sample())
            {
                RunBenchmark();
            }

            PostSample();
        }
    }

    public virtual void Stop() => IsRunning = false;

    /// <summary>
    /// Appends without clearing: two calls on an empty list leave 2000 numbers.
    /// </summary>
    protected static void GenerateRandomNumbers(List<float> list, float max = 1) =>
        list.AddRange(Enumerable.Range(0, NUMBERS).Select(_ => Rng.Value * max));

    protected override void WhenCreated() => profileMarker = new ProfilerMarker(GetType().Name);

    protected virtual void PreSample() { }

    protected virtual void PostSample() { }

    protected abstract void RunBenchmark();
}
