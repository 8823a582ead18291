/*
 * Idle stopwatches wait on a stack and are reset on return, so a reused one starts from zero like
 * a new one.
 */
using System.Diagnostics;

namespace Korvane.SDK.Profiling.ScriptProfiler;

public static class StopWatchPool
{
    private static readonly Stack<Stopwatch> Idle = [];

    public static Stopwatch Request() => Idle.TryPop(out var stopwatch) ? stopwatch : new Stopwatch();

    public static void Return(Stopwatch stopwatch)
    {
        stopwatch.Reset();
        Idle.Push(stopwatch);
    }

    public static void Reset() => Idle.Clear();
}
