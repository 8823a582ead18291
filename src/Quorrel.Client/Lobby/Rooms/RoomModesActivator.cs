namespace Quorrel.Lobby;

/// <summary>The mode icon of a room card.</summary>
public sealed class RoomModesActivator : Actor
{
    internal SceneObject? twoPlayersIcon;
    internal SceneObject? fourPlayersIcon;
    internal SceneObject? pairsIcon;

    // The plate the icons stand on, shown only while one of them is: an event's room has no mode icon, and an empty plate reads as
    // a picture that failed to load.
    internal SceneObject? badge;

    public void SetModeIcons(Room.GameMode gameMode)
    {
        twoPlayersIcon?.SetActive(gameMode == Room.GameMode.TWO);
        fourPlayersIcon?.SetActive(gameMode == Room.GameMode.FOUR);
        pairsIcon?.SetActive(gameMode == Room.GameMode.PAIRS);
        badge?.SetActive(gameMode is Room.GameMode.TWO or Room.GameMode.FOUR or Room.GameMode.PAIRS);
    }
}
