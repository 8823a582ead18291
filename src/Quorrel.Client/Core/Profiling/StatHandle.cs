/*
 * A handle goes through Init, Start and Stop, with Dispose as another way to stop. For an
 * elapsed-time stat, Init borrows a stopwatch from StopWatchPool, Start runs it, and Stop gives it
 * back after the listeners of ScriptProfiler have seen the result. A frame marker gets a
 * ProfilerMarker and no stopwatch, so Start and Stop notify nobody for it. While profiling is off,
 * ScriptProfiler.Create hands out the shared Noop instead.
 */
using System.Diagnostics;

namespace Korvane.SDK.Profiling.ScriptProfiler;

public interface IStatHandle
{
    bool Track { get; }

    string? Tag { get; }

    string Name { get; }

    Stopwatch? StopWatch { get; }
}

/// <summary>One measurement of a stat. Its failures are logged and never reach the code that is being measured.</summary>
public class StatHandle<TStat> : IStatHandle, IDisposable where TStat : IStat
{
    private bool disposed;

    public static StatHandle<TStat> Noop { get; } = new NoopStatHandle<TStat>();

    public Type Type => typeof(TStat);

    public string Name => Type.Name;

    public StatType StatType { get; } = typeof(TStat).IsAssignableTo(typeof(IFrameMarker)) ? StatType.FrameMarker : StatType.ElapsedTime;

    /// <summary>
    /// ScriptProfiler skips the listeners when this is false. StartupStat, for example, implements
    /// IShouldTrack and is reported.
    /// </summary>
    public bool Track { get; } = typeof(TStat).IsAssignableTo(typeof(IShouldTrack));

    public string? Tag { get; private set; }

    public ProfilerMarker? Marker { get; private set; }

    public Stopwatch? StopWatch { get; private set; }

    public bool Started { get; private set; }

    public virtual StatHandle<TStat> Init(string? tag = null)
    {
        Tag = tag;
        // Opens the handle for one more Stop, which lets the same object be used again.
        disposed = false;
        if (StatType == StatType.FrameMarker)
        {
            Marker = new ProfilerMarker(Name);
        }
        else
        {
            // A second Init without a Stop between them gives the earlier stopwatch back first, so
            // a handle never holds two.
            ReturnStopWatch();
            StopWatch = StopWatchPool.Request();
        }

        return this;
    }

    public virtual StatHandle<TStat> Start()
    {
        // A repeated Start changes nothing, so the listeners hear of one start only.
        if (Started)
        {
            return this;
        }

        Started = true;
        try
        {
            if (StopWatch != null)
            {
                // The listeners go first, so that their time is not measured.
                ScriptProfiler.NotifyOnHandleStarted(this);
                StopWatch.Start();
            }
        }
        catch (Exception failure)
        {
            CoreLogger.Profiling.Error("Failed to Start stat {0} handle with error {1}. Will stop.", Name, failure);
            Stop();
        }

        return this;
    }

    /// <summary>A handle stops once for each <see cref="Init"/>.</summary>
    public virtual void Stop()
    {
        if (disposed)
        {
            return;
        }

        // Set before the listeners run, so a listener that stops or disposes this handle returns
        // at once instead of stopping it twice.
        disposed = true;
        try
        {
            // A handle that was never started skips the listeners but still returns its stopwatch
            // below.
            var wasStarted = Started;
            Started = false;
            if (wasStarted && StopWatch != null)
            {
                StopWatch.Stop();
                // The stopwatch goes back to the pool, and to zero, right after this call, so
                // listeners must read the elapsed time now and not keep the stopwatch.
                ScriptProfiler.NotifyOnHandleFinished(this);
            }

            ReturnStopWatch();
        }
        catch (Exception failure)
        {
            CoreLogger.Profiling.Error("Failed to Stop stat {0} handle with error {1}", Name, failure);
        }
    }

    public void Dispose() => Stop();

    private void ReturnStopWatch()
    {
        if (StopWatch != null)
        {
            StopWatchPool.Return(StopWatch);
            // Forgetting it keeps a later call from returning it again, which would let two
            // handles share one stopwatch.
            StopWatch = null;
        }
    }
}

/// <summary>
/// One instance serves all callers for a stat type, so every step that would change state is
/// overridden to do nothing; Dispose ends in the empty Stop.
/// </summary>
public sealed class NoopStatHandle<TStat> : StatHandle<TStat> where TStat : IStat
{
    public override StatHandle<TStat> Init(string? tag = null) => this;

    public override StatHandle<TStat> Start() => this;

    public override void Stop()
    {
    }
}
