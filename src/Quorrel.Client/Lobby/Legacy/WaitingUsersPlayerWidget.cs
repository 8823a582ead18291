namespace Quorrel.Lobby;

/// <summary>The seats of a waiting room, one box a seat at the places that its layout names.</summary>
public class WaitingUsersPlayerWidget : Node
{
    public Template? WaitingUsersPlayerBoxWidget { get; init; }

    public int maxUsers { get; private set; }

    public List<WaitingUsersPlayerBoxWidget> playerBoxes { get; } = [];

    public void InitWidget(int users, int z)
    {
        maxUsers = users;
        for (var seat = 1; seat <= users; seat++)
        {
            if (WaitingUsersPlayerBoxWidget is null || GetChildTransform($"VirtualPositionPlayer{seat}") is not { } place)
                continue;
            var box = WaitingUsersPlayerBoxWidget.Instantiate(place).GetComponent<WaitingUsersPlayerBoxWidget>();
            if (box is null)
                continue;
            box.Init(z);
            playerBoxes.Add(box);
        }
    }

    /// <summary>Two seats take the players in list order; more seats give each player the box of its seat, and the rest stay as they were.</summary>
    public void UpdatePlayers(List<UserVariables> players)
    {
        if (maxUsers == 2)
        {
            var seated = players.Where(player => player.KorvaneId != 0).ToList();
            for (var i = 0; i < playerBoxes.Count; i++)
                playerBoxes[i].SetPlayerData(i < seated.Count ? seated[i] : new UserVariables(i));
            return;
        }

        foreach (var player in players.Where(player => player.Z >= 0 && player.Z < playerBoxes.Count))
            playerBoxes[player.Z].SetPlayerData(player);
    }

    public void UpdateHost(int owner)
    {
        foreach (var box in playerBoxes.Take(maxUsers))
            box.GetChildSceneObject("SpriteHost")?.SetActive(box.GetPlayerId() == owner);
    }
}
