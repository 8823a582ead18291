namespace Quorrel.Lobby;

/// <summary>The mode icon of a room card.</summary>
public sealed class RoomModesActivator : Actor
{
    internal SceneObject? twoPlayersIcon;
    internal SceneObject? fourPlayersIcon;
    internal SceneObject? pairsIcon;

    public void SetModeIcons(Room.GameMode gameMode)
    {
        twoPlayersIcon?.SetActive(gameMode == Room.GameMode.TWO);
        fourPlayersIcon?.SetActive(gameMode == Room.GameMode.FOUR);
        pairsIcon?.SetActive(gameMode == Room.GameMode.PAIRS);
    }
}
