using System.Text.RegularExpressions;
using Quorrel.Assets;
using Quorrel.Support;

namespace KorvaneLib;

public static partial class Utils
{
    public static string ClipBoard
    {
        set => Clipboard.Text = value;
    }

    public static void OpenInBrowser(string url) => AppRuntime.OpenUrl(url);

    /// <summary>Opens the page in the in-app web-view popup of the current scene, visible at once; nothing without a scene.</summary>
    public static void OpenInWebView(
        string url, bool transparent = false, bool showCloseButton = true, bool showDim = true, bool fullscreen = true,
        bool enableEscapeKey = false) =>
        GameController.GetCurrentScene()?.OpenPopup<PopupWebview>(popup => popup.Init(
            url, box: null, transparent, showDim, showCloseButton, onClosed: _ => { }, initialVisibility: true, fullscreen, enableEscapeKey));

    /// <summary>Opens a minigame page in its web-view popup on the current scene, then hands the popup to <paramref name="onOpen"/>.</summary>
    public static void OpenMiniGameView(
        Quorrel.Minigames.PopupMiniGameWebview.MinigameType type, string minigameUid, Transform? box,
        Quorrel.UI.Popup.OnPopupDelegate? onClose, Action<Quorrel.Minigames.PopupMiniGameWebview>? onOpen) =>
        GameController.GetCurrentScene()?.OpenPopup<Quorrel.Minigames.PopupMiniGameWebview>(popup =>
        {
            popup.Init(type, minigameUid, box, onClose);
            onOpen.SafeInvoke(popup);
        });

    public static void OpenAppStore(string id) => OpenInBrowser($"market://details?id={id}&hl={Locales.LocaleCode}");

    public static void OpenAppPage() => OpenAppStore(Locales.Get("game.Android.AppId"));

    public static void OpenMail(string sendTo, string? subject, string? body) =>
        OpenInBrowser($"mailto:{sendTo}".BuildURL(new Dictionary<string, string?> { ["subject"] = subject, ["body"] = body }));

    /// <summary>Whether the text holds an e-mail address anywhere.</summary>
    public static bool ValidateEmail(string? text) => !string.IsNullOrEmpty(text) && EmailAddress().IsMatch(text);

    [GeneratedRegex(@"[A-Z0-9a-z._%+-]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,4}")]
    private static partial Regex EmailAddress();
}
