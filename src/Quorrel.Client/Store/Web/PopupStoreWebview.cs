using Quorrel.UI;

namespace Quorrel.Store;

// TODO(store): the web store popup with its page, query keys and "reconnect" and "close" messages; until then it shows nothing.
public class PopupStoreWebview : Popup
{
    public void Init(string? page, bool openInventory)
    {
    }
}
