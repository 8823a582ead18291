using static Quorrel.UI.Popup;

namespace Quorrel.UI;

/// <summary>What is needed to load a popup of type <typeparamref name="T"/>; an empty template name means the type's own name.</summary>
public abstract class PopupRequest<T>(
    string root, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag, string? templateName)
    : IPopupRequest where T : Popup
{
    protected string root = root;
    protected Action<T>? onPopupLoaded = onPopupLoaded;
    protected OnPopupDelegate? onPreDestroy = onPreDestroy;
    protected string? popupTag = popupTag;
    protected string? templateName = templateName;

    public abstract bool Execute();
}

/// <summary>Opens the popup; a unique one only when no popup of its type and tag is open or loading.</summary>
public sealed class PopupOpenRequest<T>(
    string root, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag, string? templateName, bool unique)
    : PopupRequest<T>(root, onPopupLoaded, onPreDestroy, popupTag, templateName) where T : Popup
{
    public override bool Execute()
    {
        if (unique)
        {
            return PopupFactory<T>.ShowUnique(root, onPopupLoaded, onPreDestroy, popupTag, templateName);
        }

        PopupFactory<T>.Show(root, onPopupLoaded, onPreDestroy, popupTag, templateName);
        return true;
    }
}
