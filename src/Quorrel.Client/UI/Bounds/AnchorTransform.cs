namespace Quorrel.UI;

/// <summary>The handle through which a scroll region reads and moves its view and its content.</summary>
public class AnchorTransform : Component
{
    /// <summary>Where a content smaller than its view sits in it: 0 is left or bottom, 1 right or top.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition
    {
        get => Transform.Position.XY();
        set => Transform.Position = value.ToVector3();
    }

    public Vector2 LocalPosition
    {
        get => Transform.LocalPosition.XY();
        set => Transform.LocalPosition = value.ToVector3();
    }

    public Bounds AnchoredBounds => this.GetMaxBounds();

    public Bounds AnchoredWidgetBounds => SceneObject.GetMaxWidgetBounds() ?? default;

    public int ChildCount => Transform.ChildCount;
}
