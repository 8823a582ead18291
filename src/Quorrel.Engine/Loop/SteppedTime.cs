namespace Quorrel.Engine;

/// <summary>
/// Frame time held back and handed out in steps, for an animation that only decorates: between its steps it changes nothing on the
/// screen, so a host that rests between frames that change nothing can rest. The steps fall on one grid of real time for every
/// animation at the same rate, so that several of them move in the same frames rather than each in frames of its own.
/// </summary>
internal struct SteppedTime
{
    private float held;
    private double lastStep;

    /// <summary>The time to move on by this frame, none between steps; the loop is asked for a frame at the next step.</summary>
    public float Take(float seconds, float stepsPerSecond)
    {
        held += seconds;
        var step = Math.Floor(Clock.PreciseRealTime * stepsPerSecond);
        var given = 0f;
        if (step != lastStep)
        {
            (given, held, lastStep) = (held, 0, step);
        }

        FrameLoop.AskFrameWithin((step + 1) / stepsPerSecond - Clock.PreciseRealTime);
        return given;
    }

    /// <summary>The frame's time with whatever was held, for a frame that moves on at once.</summary>
    public float Release(float seconds)
    {
        var given = held + seconds;
        held = 0;
        return given;
    }
}
