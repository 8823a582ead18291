namespace Quorrel.Core;

public delegate void OnTravelDelegate(string previousScene, string newScene);

/// <summary>The stages of a scene travel. The game controller raises them; they live here so that the singletons can hear them.</summary>
internal static class TravelNotices
{
    public static OnTravelDelegate? Started { get; set; }

    public static OnTravelDelegate? Transition { get; set; }

    public static OnTravelDelegate? Completed { get; set; }
}
