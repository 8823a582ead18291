using Quorrel.Support;

namespace KorvaneLib;

public static partial class Utils
{
    /// <summary>Opens the page in the in-app web-view popup of the current scene, visible at once; nothing without a scene.</summary>
    public static void OpenInWebView(
        string url, bool transparent = false, bool showCloseButton = true, bool showDim = true, bool fullscreen = true,
        bool enableEscapeKey = false) =>
        GameController.GetCurrentScene()?.OpenPopup<PopupWebview>(popup => popup.Init(
            url, box: null, transparent, showDim, showCloseButton, onClosed: _ => { }, initialVisibility: true, fullscreen, enableEscapeKey));
}
