using Quorrel.UI;

namespace Quorrel.Lobby;

// TODO(lobby): the play-now popup with its choice of mode, players and pairs. Only the type and its opening call exist, so that the
// older scenes can offer it.
public class PopupPlayNow : Popup
{
    public virtual void Init()
    {
    }
}
