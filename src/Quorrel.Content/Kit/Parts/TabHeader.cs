using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

/// <summary>The pieces of one tab, for the game's own tab behaviour to take over.</summary>
internal sealed class TabHeader(Button button, Image on, Image off, Image notification) : Component
{
    public Button Button => button;

    public Image On => on;

    public Image Off => off;

    public Image Notification => notification;

    public TabHeader Selected(bool isSelected = true)
    {
        on.SetActive(isSelected);
        off.SetActive(!isSelected);
        return this;
    }

    /// <summary>Adds a typed tab, wired to these pieces.</summary>
    public T Drive<T>(T tab) where T : GenericBaseTab<T>
    {
        (tab.button, tab.enabledTab, tab.disabledTab, tab.notification) = (button, on, off, notification);
        return SceneObject.Add(tab);
    }
}
