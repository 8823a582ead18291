namespace Quorrel.Platform.DeepLinks;

/// <summary>
/// The links that open the game: on a desktop, the one given as the game's argument, and those handed to <see cref="Open"/> while
/// it runs. The launch link goes to the first listener once.
/// </summary>
public static class DeepLinkSource
{
    private static Action<string>? linkActivated;
    private static bool launchLinkDelivered;

    public static event Action<string>? LinkActivated
    {
        add
        {
            linkActivated += value;
            if (!launchLinkDelivered && AppRuntime.LaunchLink is { } launch)
            {
                launchLinkDelivered = true;
                value?.Invoke(launch);
            }
        }
        remove => linkActivated -= value;
    }

    /// <summary>A link opened while the game runs; it arrives on the main thread at the next frame.</summary>
    public static void Open(string link) => FrameLoop.Post(() => linkActivated?.Invoke(link));
}
