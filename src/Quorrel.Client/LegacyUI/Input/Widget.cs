namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the base of everything on a legacy screen that takes touches.
public class Widget : Node
{
    public bool UseColliderIfExists { get; set; }

    public virtual Bounds GetBounds() => ComponentExt.GetBounds(this);

    public virtual Bounds GetMaxBounds(string[]? ignore = null) => ComponentExt.GetMaxBounds(this, ignore);

    public virtual Bounds GetWidgetBounds() => GetBounds();

    public virtual bool ShouldPropagateTouch() => false;
}
