namespace Quorrel.Engine;

/// <summary>
/// Frame time held back and handed out in steps, for an animation that only decorates: between its steps it changes nothing on the
/// screen, so a host that rests between frames that change nothing can rest.
/// </summary>
internal struct SteppedTime
{
    private float held;

    /// <summary>The time to move on by this frame, none between steps; the loop is asked for a frame at the next step.</summary>
    public float Take(float seconds, float stepsPerSecond)
    {
        var step = 1 / stepsPerSecond;
        held += seconds;
        var given = 0f;
        if (held >= step)
        {
            (given, held) = (held, 0);
        }

        FrameLoop.AskFrameWithin(step - held);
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
