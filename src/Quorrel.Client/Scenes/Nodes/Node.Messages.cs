using Quorrel.LegacyUI;

namespace KorvaneLib;

// TODO(legacy-ui): a node's popups, messages, dialogs, loading popup and image downloads. Until they exist a message is only logged,
// a dialog counts as closed at once, and no loading popup is shown.
public partial class Node
{
    public static void ShowErrorMessageStatic(
        IScene? scene, string text, PopupError.FeedbackType type, bool locale, string? popupTag, Action? onClosed)
    {
        KVLog.W(LogCat.Popups, "{0}", text);
        onClosed.SafeInvoke();
    }

    public void ShowDialog(
        string title, string message, Action<PopupGeneric.ResultCode> onResult, bool hasCancel, bool locale, bool hasClose,
        Action<PopupGeneric>? onInit) => onResult.SafeInvoke(PopupGeneric.ResultCode.Close);

    public bool ShowLoading(string? message, string? popupTag, Action<PopupLoading>? onLoaded, Action<PopupLoading?>? onFinished) => false;
}
