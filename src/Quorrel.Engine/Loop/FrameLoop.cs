using System.Collections.Concurrent;

namespace Quorrel.Engine;

/// <summary>Runs the game one frame at a time, on the one thread that all game logic belongs to.</summary>
public static class FrameLoop
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private static double fixedTime;
    private static int mainThread = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that ran the latest frame; before the first frame, on the one that first touched the loop.</summary>
    public static bool IsMainThread => mainThread == Environment.CurrentManagedThreadId;

    /// <summary>True while work posted from other threads waits for the next frame.</summary>
    public static bool HasPostedWork => !Posted.IsEmpty;

    /// <summary>
    /// True while a task or a routine waits for something that only looking at it in each frame tells, as a condition: a host that
    /// rests between frames that change nothing should then look more often than when everything waits for a time or an event.
    /// </summary>
    public static bool HasPolledWaits => FrameWaits.AnyPolled() || Routine.AnyPolls();

    /// <summary>The longest a host rests between frames that change nothing while something waits that only looking tells.</summary>
    public const double PolledRestSeconds = 0.25;

    /// <summary>
    /// The longest it rests otherwise, when all that the game waits for is a time, which asks for its own frame, or what comes from
    /// another thread or the player, which wakes the host: then it only looks now and then for what neither asks nor wakes.
    /// </summary>
    public const double LongestRestSeconds = 1;

    /// <summary>
    /// How long a host that rests between frames that change nothing may rest before the next one: until the frame that something
    /// asked for, and no longer than <see cref="PolledRestSeconds"/> or <see cref="LongestRestSeconds"/>. A screen whose decorations
    /// or clocks ask for frames of their own so runs no frame of the host's between them.
    /// </summary>
    public static double SecondsToRest => Math.Min(HasPolledWaits ? PolledRestSeconds : LongestRestSeconds, SecondsUntilAskedFrame);

    /// <summary>Runs the action in that phase of every frame from now on, after the behaviours and routines.</summary>
    public static void Add(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    public static void Remove(FramePhase phase, Action system) => Systems[(int)phase].Remove(system);

    private static double askedFrameAt = double.PositiveInfinity;

    /// <summary>
    /// How many real seconds from now something asked to be drawn again, for a host that rests between frames that change nothing;
    /// infinite when nothing asked.
    /// </summary>
    public static double SecondsUntilAskedFrame => Math.Max(0, askedFrameAt - Clock.PreciseRealTime);

    /// <summary>
    /// Asks for a frame no later than that many real seconds from now: an animation that moves at a rate of its own changes nothing
    /// between its steps, and a host that rests between frames that change nothing must not sleep through the next one.
    /// </summary>
    public static void AskFrameWithin(double seconds) => askedFrameAt = Math.Min(askedFrameAt, Clock.PreciseRealTime + seconds);

    /// <summary>Asks for a frame when the clock reaches that time, in real or in game time, for something that falls due then.</summary>
    internal static void AskFrameAt(double time, bool isRealTime)
    {
        if (isRealTime)
            AskFrameWithin(time - Clock.PreciseRealTime);
        else if (Clock.TimeScale > 0)
            AskFrameWithin((time - Clock.PreciseTime) / Clock.TimeScale);
    }

    /// <summary>Raised on the posting thread, for a host that rests between frames to run the next one soon.</summary>
    public static event Action? WorkPosted;

    /// <summary>From any thread: has a host that rests between frames run the next one soon, for what another thread brought.</summary>
    public static void Wake() => WorkPosted?.Invoke();

    /// <summary>From any thread: runs the action at the start of the next frame.</summary>
    public static void Post(Action action)
    {
        Posted.Enqueue(action);
        WorkPosted?.Invoke();
    }

    public static void Step(float realSeconds) => Step(realSeconds, restedSeconds: 0);

    /// <param name="realSeconds">How long since the last frame began.</param>
    /// <param name="restedSeconds">How much of it the host rested on purpose, because nothing moved; it counts whole in game time.</param>
    public static void Step(float realSeconds, float restedSeconds)
    {
        mainThread = Environment.CurrentManagedThreadId;
        Clock.Advance(realSeconds, restedSeconds);
        askedFrameAt = double.PositiveInfinity;
        for (var waiting = Posted.Count; waiting > 0 && Posted.TryDequeue(out var action); waiting--)
            EngineLog.Guard(action);
        SceneLoader.RunOperations();
        Lifecycle.StartNewcomers();

        Input.Advance();
        Run(FramePhase.Input);
        for (; fixedTime + Clock.FixedDeltaTime <= Clock.PreciseTime; fixedTime += Clock.FixedDeltaTime)
            Run(FramePhase.FixedStep, Lifecycle.FixedStep);
        Run(FramePhase.Update, Lifecycle.Frame);
        Run(FramePhase.Animation);
        Run(FramePhase.LateUpdate, Lifecycle.LateFrame);

        // What was destroyed during this frame must not be laid out or drawn once more.
        Lifecycle.DestroyDue();
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        Run(FramePhase.EndOfFrame);
        Lifecycle.DestroyDue();
    }

    private static void Run(FramePhase phase, Lifecycle.Roster? behaviours = null)
    {
        FrameWaits.Poll(phase);
        behaviours?.Run();
        if (phase == FramePhase.Update)
            DelayedCalls.RunDue();
        Routine.Resume(phase);

        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            EngineLog.Guard(systems[i]);
    }
}
