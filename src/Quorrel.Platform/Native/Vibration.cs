namespace Quorrel.Platform.Native;

/// <summary>A desktop has nothing to vibrate: the request is counted, and felt nowhere.</summary>
public static class Vibration
{
    /// <summary>Whether this device can vibrate at all; a screen leaves out its vibration switch where it cannot.</summary>
    public static bool IsSupported => false;

    /// <summary>How many times the game has asked the device to vibrate, for whoever wants to see it.</summary>
    public static int Requests { get; private set; }

    public static void Vibrate() => Requests++;
}
