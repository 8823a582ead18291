using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Quorrel.Testing;

/// <summary>
/// The engine with no window, on a fake clock and a temporary data folder. Disposing it fails the test if an error was logged
/// that the test did not expect. For use in a <see cref="GameFactAttribute"/>.
/// </summary>
public class TestEngine : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly List<EngineLogLine> log = [];
    private readonly List<EngineLogLine> unexpected = [];
    private readonly bool ownsFolder;

    public TestEngine(string? dataFolder = null, FakeTimeProvider? wall = null)
    {
        if (!Isolation.IsIsolated)
            throw new InvalidOperationException("The engine's state is process-wide: mark this test [GameFact] or [GameTheory].");
        if (!AppRuntime.IsPlaying)
            throw new InvalidOperationException("This copy of the game has quit, and a quit is for good: start again in a fresh copy.");
        ownsFolder = dataFolder is null;
        AppRuntime.DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quorrel-test-").FullName;
        AppRuntime.Culture = CultureInfo.GetCultureInfo("en-GB");
        Clock.Wall = Wall = wall ?? CreateWall();
        EngineLog.Written += Record;

        // A host keeps the copies of all its tests, and a collection of the whole heap at every change of scene walks them all.
        PackagedResources.CollectsBetweenScenes = false;
    }

    public FakeTimeProvider Wall { get; }

    public IReadOnlyList<EngineLogLine> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>
    /// Each frame first waits for the web calls in flight, held ones aside, so that a slow machine cannot trip their time-outs, and
    /// the engine waits for them before it shuts down.
    /// </summary>
    public bool WaitsForWeb { get; set; } = true;

    /// <summary>A clock standing at the start given, or by default at noon on Monday 4 March 2030, the tests' own day.</summary>
    public static FakeTimeProvider CreateWall(DateTimeOffset? start = null) =>
        new(start ?? new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepFrame();
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// Steps frames until the condition holds. Gives up after the limit in game time, or when the frames crawl (see
    /// <see cref="RealTime.FrameGuard"/>), naming the condition.
    /// </summary>
    public void RunUntil(
        Func<bool> condition, double limitSeconds = 60, [CallerArgumentExpression(nameof(condition))] string waitingFor = "the condition")
    {
        var (deadline, guard) = (Clock.PreciseRealTime + limitSeconds, new RealTime.FrameGuard(Clock.PreciseRealTime));

        waitingFor = OnOneLine(waitingFor);
        for (; !condition(); Step())
        {
            var waited = Clock.PreciseRealTime > deadline ? $"{limitSeconds} s of game time" : guard.Crawled(Clock.PreciseRealTime);
            if (waited is not null)
                throw new TimeoutException($"Still waiting for {waitingFor} after {waited}.\n{string.Join('\n', unexpected)}");
        }
    }

    /// <summary>
    /// A condition written over several lines, named on one and cut short, so that a report that keeps only the first line of a
    /// failure still says what was awaited and why it gave up.
    /// </summary>
    public static string OnOneLine(string condition)
    {
        const int Most = 160;
        var line = string.Join(' ', condition.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
        return line.Length <= Most ? line : $"{line[..Most]}…";
    }

    /// <summary>Steps frames until the task ends, and throws what it failed with.</summary>
    public void Await(FrameTask task, double limitSeconds = 60, [CallerArgumentExpression(nameof(task))] string waitingFor = "the task")
    {
        RunUntil(() => task.IsDone, limitSeconds, waitingFor);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(FrameTask<T> task, double limitSeconds = 60, [CallerArgumentExpression(nameof(task))] string waitingFor = "the task")
    {
        Await((FrameTask)task, limitSeconds, waitingFor);
        return task.Result;
    }

    /// <summary>Fails unless errors containing the text have been logged, and forgives them.</summary>
    public void ExpectError(string text)
    {
        lock (log)
        {
            if (unexpected.RemoveAll(line => line.Message.Contains(text)) == 0)
                throw new InvalidOperationException($"No error containing '{text}' was logged.\n{string.Join('\n', unexpected)}");
        }
    }

    /// <summary>Forgives the errors containing the text that have been logged so far, if there are any, and gives their number.</summary>
    public int Forgive(string text)
    {
        lock (log)
            return unexpected.RemoveAll(line => line.Message.Contains(text));
    }

    /// <summary>Forgives at most so many of the errors containing the text, the earliest first, and gives their number.</summary>
    public int Forgive(string text, int most)
    {
        lock (log)
        {
            var forgiven = unexpected.Where(line => line.Message.Contains(text)).Take(most).ToList();
            unexpected.RemoveAll(forgiven.Contains);
            return forgiven.Count;
        }
    }

    public virtual void Dispose()
    {
        // A call that ended after the shutdown would log into a copy that has quit, or write into a folder that is being deleted.
        // The quit itself may send some, as a socket that says goodbye does.
        AwaitWebCallsInFlight();
        AppRuntime.Shutdown();
        AwaitWebCallsInFlight();
        EngineLog.Written -= Record;
        if (ownsFolder)
            Directory.Delete(AppRuntime.DataFolder, recursive: true);
        if (unexpected.Count > 0)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', unexpected.Take(5))}");
    }

    protected virtual void StepFrame()
    {
        if (WaitsForWeb && !RealTime.SpinUntil(() => ScriptedWeb.AwaitedCalls == 0, TimeSpan.FromMinutes(1)))
            throw new TimeoutException($"Still waiting for {ScriptedWeb.DescribeAwaitedCalls()} after a minute of real time.");
        Wall.Advance(TimeSpan.FromSeconds(FrameSeconds));
        FrameLoop.Step(FrameSeconds);
    }

    /// <summary>A call that hangs for good is left to itself after a while: the test goes on as if it had not waited.</summary>
    private void AwaitWebCallsInFlight()
    {
        if (WaitsForWeb)
            SpinWait.SpinUntil(() => ScriptedWeb.AwaitedCalls == 0, TimeSpan.FromSeconds(10));
    }

    private void Record(EngineLogLine line)
    {
        lock (log)
        {
            log.Add(line);
            if (line.Severity >= LogSeverity.Error)
                unexpected.Add(line);
        }
    }
}
