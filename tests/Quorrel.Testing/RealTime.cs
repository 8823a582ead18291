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
    /// The guard of one wait in frames: it fails the wait, naming what it waited for, once a whole <see cref="CrawlWindow"/> of real
    /// time has brought less than <see cref="LeastGameSecondsInWindow"/> of game time, sixty frames. A busy machine slows the frames
    /// down, but not to that; frames that each wait on something that never comes do.
    /// </summary>
    public sealed class FrameGuard(double gameNow)
    {
        private long windowStart = Now;
        private double windowGame = gameNow;

        /// <summary>Null while the frames come, else why the wait gives up.</summary>
        public string? Crawled(double gameNow)
        {
            if (Since(windowStart) < CrawlWindow)
            {
                return null;
            }

            var passed = gameNow - windowGame;
            (windowStart, windowGame) = (Now, gameNow);
            return passed >= LeastGameSecondsInWindow ? null
                : $"{CrawlWindow.TotalSeconds:0} s of real time, in which only {passed:0.##} s of game time passed";
        }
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
        var patience = limit ?? Guard;
        if (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(patience))
        {
            throw new TimeoutException($"Still waiting for {waitingFor} after {patience.TotalSeconds:0} s of real time.");
        }

        task.GetAwaiter().GetResult();
    }
#pragma warning restore RS0030
}
