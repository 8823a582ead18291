using Quorrel.UI;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the legacy dialog with its texts and buttons.
public class PopupGeneric : Popup
{
    public enum ResultCode
    {
        Accept,
        Cancel,
        Close,
    }
}
