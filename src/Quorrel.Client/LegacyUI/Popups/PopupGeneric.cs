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

    public KorvaneLib.Button? buttonClose => GetChildButton("ButtonClose");

    public KorvaneLib.Button? buttonAccept => GetChildButton("ButtonAccept");

    public KorvaneLib.Button? buttonCancel => GetChildButton("ButtonCancel");

    public void Init(string? title, string? desc, int numButtons, string? acceptKey, string? cancelKey) { }
}
