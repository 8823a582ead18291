using Quorrel.Scenes;

namespace KorvaneLib;

// TODO(scenes): the traveller.
public sealed class Traveler
{
    public static Traveler Instance { get; } = new();

    public static bool IsTraveling => false;

    public void PerformIntro(TravelStyle style, Action? onFinished) => onFinished?.Invoke();

    public void OnRoomJoined(ServerRoom room)
    {
    }
}
