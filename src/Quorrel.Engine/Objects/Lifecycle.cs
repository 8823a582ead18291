/*
 * Takes behaviours from enlistment to their per-frame hooks, and objects to their destruction, at
 * the points where FrameLoop.Step calls in. Enlist queues an unstarted behaviour and offers it to
 * the rosters, which keep it only if its type overrides their hook. A roster drops a behaviour it
 * finds inactive, which must be enlisted again to run. DestroyLater records a due game time that
 * DestroyDue checks.
 */
using System.Reflection;

namespace Quorrel.Engine;

/// <summary>The lists of behaviours to start and to run, and of objects to destroy.</summary>
internal static class Lifecycle
{
    private static readonly Queue<SceneBehaviour> Starting = new();
    private static readonly List<(EngineObject Target, double Due)> Doomed = [];

    public static Roster FixedStep { get; } = new(Hook.FixedStep, "EveryFixedStep");
    public static Roster Frame { get; } = new(Hook.Frame, "EveryFrame");
    public static Roster LateFrame { get; } = new(Hook.LateFrame, "EveryLateFrame");

    public static void Enlist(SceneBehaviour behaviour)
    {
        if (!behaviour.IsStarted)
            Starting.Enqueue(behaviour);
        FixedStep.Add(behaviour);
        Frame.Add(behaviour);
        LateFrame.Add(behaviour);
    }

    public static void StartNewcomers()
    {
        // Runs until the queue is empty, so a behaviour enlisted by another's start is started in
        // the same call.
        while (Starting.TryDequeue(out var behaviour))
            behaviour.RunStart();
    }

    public static void DestroyLater(EngineObject target, float delaySeconds) => Doomed.Add((target, Clock.PreciseTime + delaySeconds));

    public static void DestroyDue()
    {
        var kept = 0;
        // Compacts in place: at time 6, dues of 5, 9 and 6 leave only the 9, moved to index 0.
        // Count is read afresh, so what a destruction dooms without delay goes in this pass too.
        for (var i = 0; i < Doomed.Count; i++)
        {
            var entry = Doomed[i];
            if (entry.Due <= Clock.PreciseTime)
                entry.Target.DestroyNow();
            else if (!entry.Target.IsDestroyed)
                Doomed[kept++] = entry;
        }

        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    /// <summary>The running behaviours that override one per-frame hook, oldest first.</summary>
    public sealed class Roster(Hook hook, string methodName)
    {
        private readonly Dictionary<Type, bool> overrides = [];
        private readonly List<SceneBehaviour> members = [];
        private readonly HashSet<SceneBehaviour> listed = [];

        public void Add(SceneBehaviour behaviour)
        {
            if (Overrides(behaviour.GetType()) && listed.Add(behaviour))
                members.Add(behaviour);
        }

        public void Run()
        {
            StartNewcomers();
            // Behaviours added during the run land beyond this count and wait for the next run;
            // the final RemoveRange leaves them in place.
            var count = members.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var behaviour = members[i];
                if (!behaviour.IsActiveAndEnabled)
                {
                    // Lets a later Add list it again, at the end.
                    listed.Remove(behaviour);
                    continue;
                }

                members[kept++] = behaviour;
                if (behaviour.IsStarted)
                    behaviour.Run(hook);
            }

            members.RemoveRange(kept, count - kept);
        }

        private bool Overrides(Type type)
        {
            if (!overrides.TryGetValue(type, out var answer))
            {
                // Reflection finds the most derived version, so an override inherited from an
                // intermediate class counts; the answer is cached per type.
                var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
                overrides[type] = answer = method.DeclaringType != typeof(SceneBehaviour);
            }

            return answer;
        }
    }
}
