namespace Quorrel.Platform.AdvertisingId;

/// <summary>The advertising identifier of a desktop: there is none, and tracking is off. It answers on the next frame.</summary>
public static class AdvertisingIdentifier
{
    public static void RequestAsync(Action<string?, bool, string> onAnswer) =>
        FrameLoop.Post(() => onAnswer(null, false, ""));
}
