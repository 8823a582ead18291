namespace Quorrel.Lobby;

// TODO(lobby): the older lobby's main panel, with its play, create-game, daily offer, daily bonus and daily gift buttons. The daily
// roulette popup asks it to check the daily gift when it closes.
public class NewLobbyWidget : Node
{
    public virtual void CheckForDailyGift()
    {
    }
}
