using Microsoft.Extensions.Time.Testing;
using Quorrel.Backend;
using Quorrel.Testing;

namespace Quorrel.Harness;

public sealed partial class Game
{
    private readonly Lockstep lockstep;
    private readonly Seat seat;
    private readonly List<GuestGame> guests = [];

    // A game whose window has closed runs no more frames, as its process would have ended: nothing it had under way resumes, and
    // it keeps nobody waiting.
    private bool hasQuit;

    /// <summary>
    /// Starts another player's game, launched or staged as this one was. From now on a frame of either is a frame of both.
    /// </summary>
    public GuestGame LaunchGuest(int seed = 2, string locale = "en-GB", string? deepLink = null)
    {
        guests.Add(new GuestGame(Backend, Wall, lockstep.Seats, lockstep.Step, isLaunched, seed, locale, deepLink, null, 0, 0d, 0d, -1d));
        return guests[^1];
    }

    /// <summary>
    /// Quits this game as a player closes the window, and starts it again on the same data folder and backend. The client's state is
    /// process-wide and does not come back from a quit, so the new start runs in a fresh copy of the game, as a new process would. It
    /// plays on the same poor network, if this one had one.
    /// </summary>
    public GuestGame Restart(int seed = 3, string locale = "en-GB")
    {
        AppRuntime.Shutdown();
        hasQuit = true;
        var (faultSeed, latency, failures, cuts) = faults is { } kept
            ? (kept.Seed + seed, kept.MaxLatencySeconds, kept.CallFailureChance, kept.CutsPerMinute)
            : (0, 0d, 0d, -1d);
        guests.Add(new GuestGame(
            Backend, Wall, lockstep.Seats, lockstep.Step, true, seed, locale, null, AppRuntime.DataFolder, faultSeed, latency, failures, cuts));
        return guests[^1];
    }

    /// <summary>
    /// Called in the guest's own copy of this assembly, which is why it takes none of this assembly's types: its faults come as their
    /// numbers, with a negative rate of cuts for none.
    /// </summary>
    internal static Game LaunchAsGuest(
        BackendHost backend, FakeTimeProvider wall, List<Seat> seats, Action step, bool launches, int seed, string locale, string? deepLink,
        string? dataFolder, int faultSeed, double maxLatencySeconds, double callFailureChance, double cutsPerMinute)
    {
        var options = new GameOptions
        {
            Seed = seed, Locale = locale, DeepLink = deepLink, DataFolder = dataFolder,
            Faults = cutsPerMinute < 0 ? null : new GameFaults(faultSeed, maxLatencySeconds, callFailureChance, cutsPerMinute),
        };
        var game = new Game(options, wall, backend, ownsBackend: false, new Lockstep(seats, step));
        return launches ? game.LaunchFirstScene() : game;
    }

    /// <summary>
    /// Told after each of this game's frames what the frame took and what it allocated on this thread: the engine's work alone,
    /// without the waits for the backend that come between frames.
    /// </summary>
    public Action<TimeSpan, long>? FrameMeasured { get; set; }

    protected override void StepFrame()
    {
        CutAtRandom();
        lockstep.Step();
    }

    private void RunFrame()
    {
        if (hasQuit)
        {
            return;
        }

        if (FrameMeasured is not { } measured)
        {
            FrameLoop.Step(FrameSeconds);
            return;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        FrameLoop.Step(FrameSeconds);
        var took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        measured(took, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static (long Sent, long Received) PushCounts() => (WebTraffic.MessagesSent, WebTraffic.MessagesReceived);

    /// <summary>What the game still waits for before time may pass, in words; null when nothing.</summary>
    private string? Unsettled() =>
        hasQuit ? null
        : WaitsForWeb && ScriptedWeb.AwaitedCalls > 0 ? ScriptedWeb.DescribeAwaitedCalls()
        : !IsGameServerSettled() ? "the game server's answer to a message in flight"
        : null;

    // The transport sends nothing without the game controller.
    private bool IsGameServerSettled() =>
        gameServer is null || GameController.Current is null
        || ActiveContainer.Get<ISmartFoxTransport>().SmartFox.IsSettled(gameServer.CountsOf);
}
