using System.Collections;

namespace Quorrel.Core;

public delegate void OnFinishedCallback(object?[] payload);

/// <summary>Waits and sequences. A routine that is started on a behaviour stops with it.</summary>
public static class RoutineExtensions
{
    public static IEnumerator WaitForFrames(this SceneBehaviour behaviour, int frames, OnFinishedCallback? callback, params object?[] payload)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return Yielders.EndOfFrame;
        }

        callback?.Invoke(payload);
    }

    public static Routine WaitForFramesAndExec(
        this SceneBehaviour behaviour, int frames, OnFinishedCallback? callback, params object?[] payload) =>
        behaviour.StartRoutine(behaviour.WaitForFrames(frames, callback, payload));

    public static Routine WaitForFramesAndExec(this SceneBehaviour behaviour, int frames, Action? action) =>
        behaviour.WaitForFramesAndExec(frames, _ => action?.Invoke());

    /// <summary>
    /// Waits in real time, which the time scale does not touch, and goes on at the end of the frame in which it is over. The wait asks
    /// for that frame alone: a window at rest sleeps until then, where looking at the clock at the end of every frame kept it awake.
    /// </summary>
    public static IEnumerator WaitForSeconds(
        this SceneBehaviour behaviour, float seconds, OnFinishedCallback? callback, params object?[] payload)
    {
        if (seconds > 0)
        {
            yield return Wait.RealSeconds(seconds);
            yield return Yielders.EndOfFrame;
        }

        callback?.Invoke(payload);
    }

    public static Routine WaitForSecondAndExec(
        this SceneBehaviour behaviour, float seconds, OnFinishedCallback? callback, params object?[] payload) =>
        behaviour.StartRoutine(behaviour.WaitForSeconds(seconds, callback, payload));

    public static Routine WaitForSecondsAndExec(this SceneBehaviour behaviour, float seconds, Action? action) =>
        behaviour.WaitForSecondAndExec(seconds, _ => action?.Invoke());

    /// <summary>Runs the action <paramref name="offset"/> seconds before a clip that starts now will end.</summary>
    public static void WaitForAudioAndExec(this SceneBehaviour behaviour, AudioClip clip, Action? action, float offset = 0)
    {
        if (clip.Length > 0)
        {
            behaviour.WaitForSecondsAndExec(clip.Length - Math.Max(offset, 0), action);
        }
        else
        {
            action?.Invoke();
        }
    }

    /// <summary>Waits in game time.</summary>
    public static IEnumerator WaitForSeconds(float seconds)
    {
        yield return Yielders.Get(seconds);
    }

    /// <summary>Runs the action after some game time, or at once when there is none to wait.</summary>
    public static IEnumerator After(float seconds, Action action)
    {
        if (seconds > 0)
        {
            yield return Yielders.Get(seconds);
        }

        action();
    }

    /// <summary>Runs the routines one after another.</summary>
    public static IEnumerator Chain(this SceneBehaviour behaviour, params IEnumerable<IEnumerator?> routines)
    {
        foreach (var routine in routines.OfType<IEnumerator>())
        {
            yield return behaviour.StartRoutine(routine);
        }
    }

    /// <summary>Starts all the routines now. Yield the result to wait for the last of them.</summary>
    public static IEnumerator WaitAll(this SceneBehaviour behaviour, params IEnumerable<IEnumerator> routines) =>
        routines.Select(behaviour.StartRoutine).ToArray().GetEnumerator();

    public static IEnumerator Do(Action action)
    {
        action();
        yield return null;
    }
}
