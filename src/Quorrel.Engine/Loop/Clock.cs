namespace Quorrel.Engine;

/// <summary>Game time, which the frame loop advances, and the wall clock, which the host supplies.</summary>
public static class Clock
{
    /// <summary>
    /// A longer frame counts as this long, so that a stall does not make the game leap; the time that a host rested on purpose before
    /// it, while nothing moved, counts whole, so that what waits in game time falls due as it would have had the host not rested.
    /// </summary>
    public const float LongestFrame = 1 / 3f;

    public static TimeProvider Wall { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Wall.GetLocalNow().DateTime, DateTimeKind.Local);

    public static int FrameCount { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>Scaled seconds since the start, as of this frame.</summary>
    public static float Time => (float)PreciseTime;

    public static double PreciseTime { get; private set; }

    /// <summary>Unscaled seconds since the start, as of this frame.</summary>
    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseRealTime { get; private set; }

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float SmoothDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    internal static void Advance(float realSeconds, float restedSeconds = 0)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        var rested = Math.Clamp(restedSeconds, 0, realSeconds);
        DeltaTime = (MathF.Min(realSeconds - rested, LongestFrame) + rested) * TimeScale;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : Maths.Lerp(SmoothDeltaTime, DeltaTime, 0.2f);
        PreciseRealTime += realSeconds;
        PreciseTime += DeltaTime;
    }
}
