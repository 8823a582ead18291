/*
 * Remembers the last value reported for each kind of change, so that a caller passes only the new
 * one and listeners receive both. A notification calls the listeners first and stores the value
 * afterwards. Nothing compares the two, so reporting the same value twice calls the listeners
 * twice.
 */
namespace Quorrel.LegacyUI;

/// <summary>Tells its listeners when the group's draw order, rotation or a child changes, with the old value and the new.</summary>
public class WidgetGroup : Node
{
    private int oldGroupOrderInLayer;
    private Quaternion oldRotation = Quaternion.Identity;
    private SceneObject? oldFocus;

    public enum OrderProgationMode
    {
        Increment,
        Set,
    }

    public Action<int, int, int, OrderProgationMode>? OnGroupOrderInLayerChanged { get; set; }

    public Action<Quaternion, Quaternion>? OnGroupRotationChanged { get; set; }

    public Action<SceneObject?, SceneObject?>? OnChildReleased { get; set; }

    public void OnGroupOrderInLayerChangedNotification(int order, int value, OrderProgationMode mode)
    {
        OnGroupOrderInLayerChanged?.Invoke(oldGroupOrderInLayer, order, value, mode);
        oldGroupOrderInLayer = order;
    }

    public void OnGroupRotationChangedNotification(Quaternion rotation)
    {
        OnGroupRotationChanged?.Invoke(oldRotation, rotation);
        oldRotation = rotation;
    }

    public void OnChildReleasedNotification(SceneObject? released)
    {
        OnChildReleased?.Invoke(oldFocus, released);
        oldFocus = released;
    }

    public void RegisterDelegate(Action<SceneObject?, SceneObject?> callback)
    {
        // Removing first keeps a callback from being registered twice; removing one that is not
        // there does nothing, even while the property is null.
        OnChildReleased -= callback;
        OnChildReleased += callback;
    }
}
