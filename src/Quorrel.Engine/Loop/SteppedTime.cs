namespace Quorrel.Engine;

/// <summary>
/// Frame time held back and handed out in steps, for an animation that only decorates: between its steps it changes nothing on the
/// screen, so a host that rests between frames that change nothing can rest. The steps fall on one grid of real time for every
/// animation at the same rate, so that several of them move in the same frames rather than each in frames of its own.
/// </summary>
internal struct SteppedTime
{
    // A frame that comes a hair before the step it was asked for still counts as that step's.
    private const double Tolerance = 1e-4;

    private float held;

    // When the step last given began, in real time: a grid that changes rate still only moves on.
    private double lastStep;

    /// <summary>The time to move on by this frame, none between steps; the loop is asked for a frame at the next step.</summary>
    public float Take(float seconds, float stepsPerSecond)
    {
        var given = TakeWhenDue(seconds, stepsPerSecond, stillFor: 0);
        AskForStep(stepsPerSecond, stillFor: 0);
        return given;
    }

    /// <summary>
    /// The time to move on by this frame: none between steps, nor while what is held has not yet reached the end of a stillness that
    /// lasts <paramref name="stillFor"/> seconds of game time from the time given last, in which the animation changes nothing.
    /// </summary>
    public float TakeWhenDue(float seconds, float stepsPerSecond, double stillFor)
    {
        held += seconds;
        var step = Math.Floor(Clock.PreciseRealTime * stepsPerSecond) / stepsPerSecond;
        if (step <= lastStep || held < stillFor - Tolerance)
        {
            return 0;
        }

        var given = held;
        (held, lastStep) = (0, step);
        return given;
    }

    /// <summary>
    /// Asks the loop for a frame at the first step after the animation's stillness ends, which for one that moves is the next step;
    /// none for one that stands still for good, or while game time stands still.
    /// </summary>
    public readonly void AskForStep(float stepsPerSecond, double stillFor)
    {
        var waiting = Math.Max(stillFor - held, 0);
        if (double.IsPositiveInfinity(waiting) || (waiting > 0 && Clock.TimeScale <= 0))
        {
            return;
        }

        var now = Clock.PreciseRealTime;
        var changes = now + (waiting > 0 ? waiting / Clock.TimeScale : 0);
        var step = Math.Max(Math.Floor(now * stepsPerSecond) + 1, Math.Ceiling(changes * stepsPerSecond - Tolerance));
        FrameLoop.AskFrameWithin(step / stepsPerSecond - now);
    }

    /// <summary>The frame's time with whatever was held, for a frame that moves on at once.</summary>
    public float Release(float seconds)
    {
        var given = held + seconds;
        held = 0;
        return given;
    }
}
