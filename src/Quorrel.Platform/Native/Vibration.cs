namespace Quorrel.Platform.Native;

/// <summary>A desktop does not vibrate.</summary>
public static class Vibration
{
    public static void Vibrate()
    {
    }
}
