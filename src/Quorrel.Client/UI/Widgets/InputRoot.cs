using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>Puts a sortable container on top of the legacy input stack while it listens, and reports taps outside it.</summary>
public class InputRoot : Node
{
    private SortableWidgetContainer? inputRoot;

    /// <summary>When set, its box is the container's bounds.</summary>
    public BoxCollider2D? colliderForBounds { get; set; }

    public Action? OnTouchOutside { get; set; }

    /// <summary>Pops and pushes again, so that the root is on top.</summary>
    public void StartListening()
    {
        PopInputRoot();
        PushInputRoot();
    }

    public void StopListening() => PopInputRoot();

    /// <summary>The root must have been pushed before.</summary>
    public void EatInput(bool eat) => inputRoot!.EatInput = eat;

    protected override void OnDie()
    {
        base.OnDie();
        OnTouchOutside = null;
    }

    private void PushInputRoot()
    {
        inputRoot = GetComponent<SortableWidgetContainer>() ?? SceneObject.Add<SortableWidgetContainer>();
        inputRoot.SetContainerSortingOrder(WidgetContainer.CONTAINER_ORDER_PRIORITY);
        inputRoot.EnableInput(true);
        inputRoot.OnTouchOutsideEvent = () => OnTouchOutside?.Invoke();
        if (colliderForBounds != null)
            inputRoot.ContainerBounds = colliderForBounds.Bounds;
    }

    private void PopInputRoot()
    {
        if (inputRoot == null)
            return;
        inputRoot.EnableInput(false);
        inputRoot.OnTouchOutsideEvent = null;
    }
}
