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
}
