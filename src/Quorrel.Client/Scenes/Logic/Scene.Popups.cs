/*
 * Keeps the legacy popup calls working by turning each into a request to the view service for a
 * LegacySprite2dPopupView tied to the popup's class. PopupRequest builds the request with the two
 * callbacks, the overloads add a folder or a position, and Open starts it. Opening and closing
 * both run on in the background, so a caller that needs the popup itself has to use the
 * onPopupLoaded callback.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.UI.Popup;

namespace Quorrel.Scenes;

// Legacy popups open as views here. A view is found by its popup's class, so tags, template names and uniqueness play no part, and the
// answer is always true: whether the view service discards or delays the request is its own affair.
public abstract partial class Scene
{
    private const string CommonPopupFolder = "Templates/Popups";

    /// <summary>
    /// Sends no PopupPath, unlike the overloads that take a root, so the choice of folder is left
    /// to the view.
    /// </summary>
    public bool OpenPopup<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => Open(PopupRequest(onPopupLoaded, onPreDestroy));

    public bool OpenPopup<T>(
        string root, Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null,
        string? templateName = null)
        where T : Popup => Open(PopupRequest(onPopupLoaded, onPreDestroy).AddViewParameter("PopupPath", root));

    public bool OpenPopup<T>(
        string root, Vector2 position, Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null,
        string? templateName = null)
        where T : Popup =>
        Open(PopupRequest(onPopupLoaded, onPreDestroy).AddViewParameter("PopupPath", root).AddViewParameter("Position", position));

    /// <summary>
    /// The string as first argument selects the overload with a root, and T is inferred from the
    /// type of onPopupLoaded, even when its value is null.
    /// </summary>
    public bool OpenPopupUnique<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => OpenPopup(CommonPopupFolder, onPopupLoaded, onPreDestroy);

    /// <summary>
    /// The game path is asked for on each call, so a change of game is picked up without touching
    /// this scene.
    /// </summary>
    public bool OpenPopupGame<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => OpenPopup(LegacyPopupViewConstants.GetGamePath(), onPopupLoaded, onPreDestroy);

    public bool OpenPopupUniqueGame<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => OpenPopupGame(onPopupLoaded, onPreDestroy);

    /// <summary>
    /// Not awaited: IsPopupOpen may still answer true right after this returns.
    /// </summary>
    public void ClosePopup<T>(string? popupTag = null) where T : Popup =>
        viewService.Service.CloseLegacyView<LegacySprite2dPopupView, T>().Forget();

    public bool IsPopupOpen<T>(string? popupTag = null) where T : Popup => viewService.Service.IsLegacyViewOpen<LegacySprite2dPopupView, T>();

    /// <summary>
    /// The popup lives inside its view and is not handed out here, so null says nothing about
    /// whether it is open.
    /// </summary>
    public T? FindPopup<T>(string? popupTag = null) where T : Popup => null;

    /// <summary>
    /// The webview popups share no test of their own, so each class is asked for by name. A new one
    /// has to be added here to be noticed.
    /// </summary>
    public bool IsAnyPopupWebviewOpen() =>
        IsPopupOpen<PopupStoreWebview>() || IsPopupOpen<PopupBoacompraWebview>() || IsPopupOpen<Quorrel.Support.PopupWebview>() || IsPopupOpen<Quorrel.Campaigns.PopupCampaignWebview>();

    public void ShowErrorMessage(
        string text, PopupError.FeedbackType type = PopupError.FeedbackType.Error, bool locale = false, string? popupTag = null,
        Action? onClosed = null) => Node.ShowErrorMessageStatic(this, text, type, locale, popupTag, onClosed);

    /// <summary>
    /// The callbacks travel as named parameters and may be null. The names have to match those the
    /// view reads, as the compiler does not check them.
    /// </summary>
    private IUIViewRequest PopupRequest<T>(Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy) =>
        viewService.Service.CreateLegacyViewRequest<LegacySprite2dPopupView, T>()
            .AddViewParameter("InitAction", onPopupLoaded)
            .AddViewParameter("CloseAction", onPreDestroy);

    private bool Open(IUIViewRequest request)
    {
        // The result means that the request has been started, not that the popup is visible.
        request.Execute(viewService.Service).Forget();
        return true;
    }
}
