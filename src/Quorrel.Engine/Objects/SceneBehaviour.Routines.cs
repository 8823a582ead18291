using System.Collections;

namespace Quorrel.Engine;

public abstract partial class SceneBehaviour
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs the routine up to its first yield, then on through the frames, until it ends or this behaviour is deactivated,
    /// disabled or destroyed. <see cref="Wait"/> lists what it may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!SceneObject.ActiveInHierarchy)
        {
            EngineLog.Error($"A routine cannot start on '{Name}', which is inactive.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static other => other.IsDone);
        routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator steps) => routines?.Find(routine => routine.Root == steps)?.Stop();

    public void StopAllRoutines()
    {
        var running = routines;
        routines = null;
        running?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Calls the method after a delay in game time, even if this is inactive by then, unless it has been destroyed.</summary>
    public void CallLater(Action method, float delaySeconds) => DelayedCalls.Add(this, method, delaySeconds, 0);

    public void CallRepeatedly(Action method, float delaySeconds, float everySeconds) =>
        DelayedCalls.Add(this, method, delaySeconds, everySeconds);

    /// <summary>Cancels the waiting calls of one method, or of all.</summary>
    public void CancelCalls(Action? method = null) => DelayedCalls.Cancel(this, method);

    public bool IsCallWaiting(Action? method = null) => DelayedCalls.Any(this, method);
}
