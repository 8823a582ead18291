namespace Quorrel.Engine;

/// <summary>
/// The pace of what moves only to decorate, as an idle loop or a gift's wobble: it steps at <see cref="BusyStepsPerSecond"/> while the
/// player acts or anything else moves, and at half that once the screen has stood still for <see cref="RestAfterSeconds"/>, on every
/// other step of the same grid. A window at rest then runs half the frames for it, and a breath or a wobble in fewer steps still looks
/// alive.
/// </summary>
public static class IdleSteps
{
    public const float BusyStepsPerSecond = 15;
    public const float RestingStepsPerSecond = BusyStepsPerSecond / 2;
    public const double RestAfterSeconds = 2;

    private static double busyAt;

    /// <summary>How often a decoration moves on now.</summary>
    public static float StepsPerSecond => IsResting ? RestingStepsPerSecond : BusyStepsPerSecond;

    /// <summary>Whether nothing but decorations has moved, and the player has done nothing, for a while.</summary>
    public static bool IsResting => Clock.PreciseRealTime - busyAt >= RestAfterSeconds;

    /// <summary>Something other than a decoration moved in this frame, or the player did something.</summary>
    public static void NoteBusy() => busyAt = Clock.PreciseRealTime;

    /// <summary>
    /// Asks for the frame in which something that shows the time turns, as a countdown's second does, that many real seconds from
    /// now. While the screen rests that is the decorations' first step at or after the turn, at most a step later, so that the turn
    /// is drawn in a frame in which they move instead of in one of its own; otherwise the frame at the turn.
    /// </summary>
    public static void AskFrameForTurnWithin(double seconds)
    {
        if (IsResting && seconds > 0)
        {
            var now = Clock.PreciseRealTime;
            var step = Math.Ceiling((now + seconds) * RestingStepsPerSecond) / RestingStepsPerSecond;
            seconds = Math.Max(step - now, seconds);
        }

        FrameLoop.AskFrameWithin(seconds);
    }
}
