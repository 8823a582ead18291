using Quorrel.LegacyUI;

namespace Quorrel.Support;

/// <summary>Shows the in-app dialog, with its buttons side by side unless a layout is named.</summary>
public static class NativeDialogHelper
{
    /// <param name="callback">Gets the dialog, the button and its index, and answers whether to close.</param>
    public static void ShowDialog(string title, string message, Func<object, object, int, bool>? callback, Action? onClose, params string[] buttons) =>
        ShowDialog(NativeDialog.DialogLayouts.Horizontal, title, message, callback, onClose, buttons);

    public static void ShowDialog(string title, string message, params string[] buttons) => ShowDialog(title, message, null, null, buttons);

    public static void ShowDialog(
        NativeDialog.DialogLayouts layout, string title, string message, Func<object, object, int, bool>? callback, Action? onClose,
        params string[] buttons) =>
        NativeDialog.ShowDialog(
            layout, title, message, callback is null ? null : (dialog, button, index) => callback(dialog, button, index), onClose, buttons);
}
