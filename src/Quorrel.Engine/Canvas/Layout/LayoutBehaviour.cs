namespace Quorrel.Engine;

/// <summary>A behaviour whose coming and going changes a layout.</summary>
public abstract class LayoutBehaviour : CanvasBehaviour
{
    protected override void WhenEnabled() => MarkLayoutDirty();

    protected override void WhenDisabled() => MarkLayoutDirty();

    protected override void WhenParentChanged() => MarkLayoutDirty();
}
