namespace Quorrel.UI;

/// <summary>A tab header, with one look for when it is selected and one for when it is not.</summary>
public abstract class BaseTab : Actor
{
    internal Image disabledTab = null!;
    internal Image enabledTab = null!;
    internal Image notification = null!;

    public bool IsTabActive { get; private set; }

    public virtual void SetActiveTab(bool active)
    {
        IsTabActive = active;
        disabledTab.SetActive(!active);
        enabledTab.SetActive(active);
    }

    public void SetActiveNotification(bool active) => notification.SetActive(active);
}
