namespace Quorrel.Support;

// TODO(support): open the in-app dialog over the splash screen. Until then the message is only logged.
public static class NativeDialogHelper
{
    /// <param name="callback">Gets the dialog, the button and its index, and answers whether to close.</param>
    public static void ShowDialog(string title, string message, Func<object, object, int, bool>? callback, Action? onClose, params string[] buttons) =>
        EngineLog.Error($"{title}: {message}");
}
