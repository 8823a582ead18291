namespace Quorrel.LegacyUI;

// TODO(legacy-ui): reading the touch and routing it through the widgets; sorting also ought to clear the input cache.
public class WidgetContainer : Node
{
    public bool AlwaysOnTop { get; set; }

    /// <summary>Orders the open containers: missing ones first, then those not always on top, then by sorting order.</summary>
    public static void SortContainers() =>
        openWidgetContainers.Sort(static (a, b) => (a, b) switch
        {
            (null, _) => -1,
            (_, null) => 1,
            _ when a.AlwaysOnTop != b.AlwaysOnTop => a.AlwaysOnTop ? 1 : -1,
            _ => a.GetContainerSortingOrder().CompareTo(b.GetContainerSortingOrder()),
        });

    public virtual int GetContainerSortingOrder() => 0;

    /// <summary>Answers whether the back key was consumed.</summary>
    public virtual bool OnBackButtonPressed() => false;

    public virtual void OnTouchBegan(UITypes.InputData input)
    {
    }

    public virtual void OnTouchEnded(UITypes.InputData input)
    {
    }
}
