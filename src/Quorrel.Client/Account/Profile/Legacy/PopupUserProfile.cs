using Quorrel.UI;

namespace Quorrel.Account;

// TODO(account): the older screens' profile popup of another player: its look, its requests and its buttons. Only the type and its
// opening call exist, so that the older scenes can open it.
public class PopupUserProfile : Popup
{
    public virtual void InitPopup(WireObject? parameters)
    {
    }
}
