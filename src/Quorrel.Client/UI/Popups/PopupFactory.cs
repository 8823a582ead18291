/*
 * Starts loading a popup when the current scene is a SceneSprite2d and does nothing on any other.
 * Both entry points share Load, but only ShowUnique checks for an open popup first and reports the
 * outcome.
 */
using static Quorrel.UI.Popup;

namespace Quorrel.UI;

/// <summary>Loads a popup on the current legacy scene and opens it once loaded. Scenes of the newer kind show popups as views instead.</summary>
public class PopupFactory<T> : Popup where T : Popup
{
    public static void Show(string root, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag, string? templateName)
    {
        if (CurrentScene is SceneSprite2d scene)
        {
            Load(scene, root, onPopupLoaded, onPreDestroy, popupTag, templateName);
        }
    }

    /// <summary>
    /// True means that a load was started, not that the popup is already open.
    /// </summary>
    public static bool ShowUnique(
        string root, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag, string? templateName)
    {
        if (CurrentScene is not SceneSprite2d scene || scene.IsPopupOpen<T>(popupTag))
        {
            return false;
        }

        Load(scene, root, onPopupLoaded, onPreDestroy, popupTag, templateName);
        return true;
    }

    private static void Load(
        SceneSprite2d scene, string root, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag,
        string? templateName) =>
        scene.LoadPopup<T>(root, popup =>
        {
            // The caller's callback runs before Open, so it can still set what the opening reads,
            // such as isStackable or applyDim.
            onPopupLoaded?.Invoke(popup);
            popup.Open();
        }, onPreDestroy, popupTag, templateName);
}
