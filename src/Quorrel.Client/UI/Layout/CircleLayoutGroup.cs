/*
 * Places child rectangles around the centre of their parent. Setters, enabling and the layout pass
 * all lead to PlaceChildren, which collects the children that count and gives each an angle, and
 * Place then positions and turns it. No size is asked of the surrounding layout.
 */
namespace Quorrel.UI;

/// <summary>Spreads its children evenly over a circle, or over an arc as wide as from the start angle to the end angle.</summary>
public sealed class CircleLayoutGroup : LayoutGroup
{
    public float Radius { get; set => SetNumber(ref field, value); }

    public float StartAngle { get; set => SetNumber(ref field, value); }

    public float EndAngle { get; set => SetNumber(ref field, value); } = 360;

    /// <summary>Where the first child stands.</summary>
    public float Rotation { get; set => SetNumber(ref field, value); }

    public bool LookAtCenter
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            PlaceChildren();
        }
    }

    public bool OnlyActiveChildren
    {
        get;
        set
        {
            field = value;
            PlaceChildren();
        }
    }

    public override LayoutSize GetLayoutSize(CanvasAxis axis) => LayoutSize.None;

    protected override void Arrange(CanvasAxis axis) => PlaceChildren();

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        PlaceChildren();
    }

    private void PlaceChildren()
    {
        // Setters can run before the component is attached, when there is nothing to place yet.
        if (!IsAttached || Transform.ChildCount == 0)
            return;

        var children = ListPool<RectTransform>.Request();
        try
        {
            // The children are collected first because the step depends on their number. Those
            // left out leave no gap.
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                if (Transform.GetChild(i) is RectTransform child && (child.SceneObject.ActiveSelf || !OnlyActiveChildren))
                    children.Add(child);
            }

            // Dividing by the count, not by one less, keeps the last child off the first on a full
            // circle: four children over 360 degrees stand at 0, 90, 180 and 270. On an arc the
            // end angle itself stays free.
            for (var i = 0; i < children.Count; i++)
                Place(children[i], Rotation + i * (EndAngle - StartAngle) / children.Count);
        }
        finally
        {
            ListPool<RectTransform>.Return(children);
        }
    }

    private void Place(RectTransform child, float angle)
    {
        child.Pivot = child.AnchorMin = child.AnchorMax = new Vector2(0.5f);
        // The position must be set before LookAt, which works out the angle from it.
        child.LocalPosition = new Vector2(Radius, 0).Rotate(angle).ToVector3();
        if (LookAtCenter)
            child.LookAt(Transform.Position);
        else
            child.Angle = 0;
    }

    private void SetNumber(ref float setting, float value)
    {
        if (MathKv.Near(setting, value))
            return;
        setting = value;
        PlaceChildren();
    }
}
