using Quorrel.LegacyUI;

namespace Quorrel.UI;

// TODO(ui): the base of the legacy popups: depth, dim, opening, animations and closing.
public class Popup : WidgetContainer
{
    public delegate void OnPopupDelegate(Popup popup);

    public OnPopupDelegate? OnClosed { get; set; }

    public OnPopupDelegate? OnPreDestroy { get; set; }

    public bool IsOpening { get; set; } = true;

    public bool UnloadAssetsOnClose { get; set; }

    public static void ResetDepth() { }

    public void ForceAddDim() { }

    public virtual void Close()
    {
        OnClosed?.Invoke(this);
        OnPreDestroy?.Invoke(this);
        SceneObject.Destroy();
    }
}
