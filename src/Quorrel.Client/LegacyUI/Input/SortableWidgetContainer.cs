using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>A container with its own sorting order that reports a tap that began or ended outside its bounds.</summary>
public class SortableWidgetContainer : WidgetContainer
{
    private int sortingOrder;

    public delegate void OnTouchOutsideDelegate();

    /// <summary>All zero means no bounds.</summary>
    public Bounds ContainerBounds { get; set; }

    public OnTouchOutsideDelegate? OnTouchOutsideEvent { get; set; }

    public override int GetContainerSortingOrder() => sortingOrder;

    public void SetContainerSortingOrder(int order) => sortingOrder = order;

    public override void OnTouchEnded(InputData data)
    {
        if (ContainerBounds != default
            && (!ContainerBounds.Contains2D(InputData.LastDownTouchPos) || !ContainerBounds.Contains2D(data.TouchPos)))
        {
            OnTouchOutsideEvent?.Invoke();
            return;
        }

        base.OnTouchEnded(data);
    }

    protected override void OnDie()
    {
        base.OnDie();
        OnTouchOutsideEvent = null;
    }
}
