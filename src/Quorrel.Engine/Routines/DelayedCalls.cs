/*
 * Runs behaviours' delayed and repeating calls from one shared list, timed by the game clock. Add
 * and RunDue ask the frame loop for a frame at each due time. Cancel only marks entries as over,
 * and RunDue drops them after its pass.
 */
namespace Quorrel.Engine;

internal static class DelayedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(SceneBehaviour owner, Action method, float delay, float period)
    {
        Calls.Add(new Call(owner, method, period) { Due = Clock.PreciseTime + delay });
        FrameLoop.AskFrameAt(Clock.PreciseTime + delay, isRealTime: false);
    }

    public static bool Any(SceneBehaviour owner, Action? method) => Calls.Exists(call => call.Matches(owner, method));

    public static void Cancel(SceneBehaviour owner, Action? method)
    {
        foreach (var call in Calls)
            call.IsOver |= call.Matches(owner, method);
    }

    public static void RunDue()
    {
        // The count is fixed first, so a call added by a running method waits for the next pass.
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            var call = Calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || call.Due > Clock.PreciseTime)
                continue;
            // Set before the method runs, so that a cancel from inside it holds.
            call.IsOver = call.Period <= 0;
            // Steps from the due time, so lateness does not add up: due at 2 with period 0.5, run
            // at 2.1, gives 2.5.
            call.Due += call.Period;
            EngineLog.Guard(call.Method);
        }

        Calls.RemoveAll(static call => call.IsOver);

        // A loop that rests between frames that change nothing must wake for the next call.
        foreach (var call in Calls)
            FrameLoop.AskFrameAt(call.Due, isRealTime: false);
    }

    private sealed record Call(SceneBehaviour Owner, Action Method, float Period)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(SceneBehaviour owner, Action? method) => !IsOver && Owner == owner && (method is null || Method == method);
    }
}
