using Quorrel.UI;

namespace Quorrel.Support;

// TODO(support): the web-view popup itself: its widget and page, its template, hiding while covered or paused, and closing on its
// button, the Escape key, a travel or a failed load. Only the type and its set-up call exist, for the screens that open pages in it.
public class PopupWebview : Popup
{
    public virtual void Init(
        string url, Transform? box = null, bool transparent = false, bool showDim = true, bool showCloseButton = true,
        OnPopupDelegate? onClosed = null, bool initialVisibility = true, bool fullscreen = true, bool enableEscapeKey = false)
    {
    }
}
