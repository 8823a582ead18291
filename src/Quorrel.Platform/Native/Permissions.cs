namespace Quorrel.Platform.Native;

/// <summary>The runtime permissions of a desktop, which has none to refuse: every permission is granted, a frame after it is asked for.</summary>
public static class Permissions
{
    /// <summary>The level of the platform, as a phone of the newest kind would report it.</summary>
    public const int PlatformLevel = 33;

    public static bool IsGranted(string permission) => true;

    public static void Request(string permission, Action<string> granted, Action<string> denied, Action<string> deniedAndDontAskAgain) =>
        FrameLoop.Post(() => granted(permission));
}
