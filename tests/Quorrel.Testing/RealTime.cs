using System.Diagnostics;

namespace Quorrel.Testing;

/// <summary>
/// The tests' one look at the real clock, and so the one place where the rules on time let it in. Every wait of the harness is
/// measured in frames of game time; the guard here stops one whose frames come so slowly that game time hardly passes, so that no
/// test sits silent until its host is killed. The journeys in a real window, whose game runs in a
/// process of its own on the real clock, and the backend's start and stop, which run on threads of their own, wait here too.
/// </summary>
public static class RealTime
{
    /// <summary>
    /// How long the longest waits on other threads may take in real time, as the backend's start under a heavy load: well under a
    /// host's hang limit.
    /// </summary>
    public static readonly TimeSpan Guard = TimeSpan.FromMinutes(4);

    /// <summary>How long a wait in frames may go on while its frames crawl, and how much game time they must bring in that time.</summary>
    public static readonly TimeSpan CrawlWindow = TimeSpan.FromMinutes(3);

    public const double LeastGameSecondsInWindow = 1;

    public static long Now => Stopwatch.GetTimestamp();

    public static TimeSpan Since(long start) => Stopwatch.GetElapsedTime(start);

    /// <summary>
    /// The guard of one wait in frames: it fails the wait, naming what it waited for, once a whole <see cref="CrawlWindow"/> of the
    /// time in which the process could run has brought less than <see cref="LeastGameSecondsInWindow"/> of game time, sixty frames.
    /// A busy machine slows the frames down, but not to that; frames that each wait on something that never comes do. A machine that
    /// holds every process still, as one short of memory does for minutes on end, stops the game's frames and the clocks of its
    /// waits alike: that time is left out, and told.
    /// </summary>
    public sealed class FrameGuard(double gameNow, IMachineClock? machine = null)
    {
        private Patience window = new(machine);
        private double windowGame = gameNow;

        /// <summary>Null while the frames come, else why the wait gives up.</summary>
        public string? Crawled(double gameNow)
        {
            if (!window.IsOver(CrawlWindow))
            {
                return null;
            }

            var (passed, held) = (gameNow - windowGame, window.Held);
            (window, windowGame) = (new Patience(machine), gameNow);
            var stalls = held >= TimeSpan.FromSeconds(1) ? $" (and {held.TotalSeconds:0} s more in which the machine kept it waiting)" : "";
            return passed >= LeastGameSecondsInWindow ? null
                : $"{CrawlWindow.TotalSeconds:0} s of real time{stalls}, in which only {passed:0.##} s of game time passed: the game hangs";
        }
    }

    /// <summary>What a wait reads of the machine: the real time, and how long the machine has held this thread still.</summary>
    public interface IMachineClock
    {
        TimeSpan Real { get; }

        TimeSpan Held { get; }
    }

    /// <summary>
    /// The time a wait has taken less the time the machine held the waiting thread still: the stalls in which nothing on the machine
    /// ran for want of memory or the disk, and the time the thread sat ready for a processor that others had. A thread blocked on
    /// something that never comes is not held still by the machine, so a real hang still runs out of patience.
    /// </summary>
    public sealed class Patience(IMachineClock? machine = null)
    {
        private readonly IMachineClock clock = machine ?? Machine.Instance;
        private readonly TimeSpan realStart = (machine ?? Machine.Instance).Real;
        private readonly TimeSpan heldStart = (machine ?? Machine.Instance).Held;

        public TimeSpan Real => clock.Real - realStart;

        /// <summary>How much of <see cref="Real"/> the machine held the thread still.</summary>
        public TimeSpan Held => Clamp(clock.Held - heldStart, Real);

        /// <summary>The time in which the thread could run.</summary>
        public TimeSpan Elapsed => Real - Held;

        /// <summary>Whether the wait has had its limit of running time; the machine is read only once the real time is up.</summary>
        public bool IsOver(TimeSpan limit) => Real >= limit && Elapsed >= limit;

        public TimeSpan Left(TimeSpan limit) => Clamp(limit - Elapsed, limit);

        private static TimeSpan Clamp(TimeSpan value, TimeSpan most) =>
            value < TimeSpan.Zero ? TimeSpan.Zero : value > most ? most : value;
    }

    /// <summary>
    /// This machine as Linux tells it: the stalls of all its tasks at once on memory or the disk (the larger, since the two overlap),
    /// and the calling thread's time ready to run but waiting for a processor. Where the system tells neither, nothing is held.
    /// </summary>
    private sealed class Machine : IMachineClock
    {
        public static readonly Machine Instance = new();

        public TimeSpan Real => TimeSpan.FromTicks(Stopwatch.GetElapsedTime(0).Ticks);

        public TimeSpan Held => Max(FullStall("/proc/pressure/memory"), FullStall("/proc/pressure/io")) + QueuedForProcessor();

        private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

        private static TimeSpan FullStall(string path)
        {
            var line = Read(path)?.Split('\n').FirstOrDefault(text => text.StartsWith("full ", StringComparison.Ordinal)) ?? "";
            var total = line.Split(' ').FirstOrDefault(field => field.StartsWith("total=", StringComparison.Ordinal));
            return long.TryParse(total?["total=".Length..], out var microseconds) ? TimeSpan.FromMicroseconds(microseconds) : TimeSpan.Zero;
        }

        private static TimeSpan QueuedForProcessor() =>
            Read("/proc/thread-self/schedstat")?.Split(' ') is [_, var waited, ..] && long.TryParse(waited, out var nanoseconds)
                ? TimeSpan.FromTicks(nanoseconds / 100)
                : TimeSpan.Zero;

        private static string? Read(string path)
        {
            try
            {
                return File.ReadAllText(path);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Waits until the condition holds, for at most the limit in the time the waiting thread could run (see <see cref="Patience"/>),
    /// so that a machine that stalls for longer than the limit fails no wait.
    /// </summary>
    public static bool SpinUntil(Func<bool> condition, TimeSpan limit)
    {
        if (condition())
        {
            return true;
        }

        var patience = new Patience();
        while (!SpinWait.SpinUntil(condition, patience.Left(limit)))
        {
            if (patience.IsOver(limit))
            {
                return false;
            }
        }

        return true;
    }

#pragma warning disable RS0030 // The exception to the rules on time: these are the waits on the real clock.
    /// <summary>For the journeys in a real window, whose game lives on the real clock.</summary>
    public static void Sleep(TimeSpan span) => Thread.Sleep(span);

    public static Task Delay(TimeSpan span) => Task.Delay(span, TimeProvider.System);

    /// <summary>Waits for work on other threads, such as the backend's start, and gives its result; fails after the limit, naming it.</summary>
    public static T Finish<T>(Task<T> task, string waitingFor, TimeSpan? limit = null)
    {
        Finish((Task)task, waitingFor, limit);
        return task.GetAwaiter().GetResult();
    }

    public static void Finish(Task task, string waitingFor, TimeSpan? limit = null)
    {
        var (most, patience) = (limit ?? Guard, new Patience());
        while (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(patience.Left(most)))
        {
            if (patience.IsOver(most))
            {
                throw new TimeoutException($"Still waiting for {waitingFor} after {most.TotalSeconds:0} s of real time.");
            }
        }

        task.GetAwaiter().GetResult();
    }
#pragma warning restore RS0030
}
