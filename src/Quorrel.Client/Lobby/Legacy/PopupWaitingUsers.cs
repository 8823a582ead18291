using Quorrel.UI;

namespace Quorrel.Lobby;

// TODO(lobby): the waiting room of the older match screen: its seat layouts, host and partner choice, start, invite and leave buttons,
// its countdown and the server's start requests. Only the two calls of the older match screen exist.
public class PopupWaitingUsers : Popup
{
    public virtual void Init(int maxNumPlayers, bool pairs, bool fast, int numRounds, int maxPoints, long bet)
    {
    }

    public virtual void SetLoadingGame(bool load)
    {
    }
}
