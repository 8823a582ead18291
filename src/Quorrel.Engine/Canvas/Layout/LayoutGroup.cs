namespace Quorrel.Engine;

/// <summary>Places the children of its object.</summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutSource
{
    private readonly List<RectTransform> members = [];

    public Insets Padding { get; set => SetLayoutProperty(ref field, value); }

    public Placement ChildAlignment { get; set => SetLayoutProperty(ref field, value); }

    public abstract LayoutSize GetLayoutSize(CanvasAxis axis);

    /// <summary>Runs for the horizontal axis, then for the vertical one.</summary>
    protected internal abstract void Arrange(CanvasAxis axis);

    protected override void WhenChildrenChanged() => MarkLayoutDirty();

    /// <summary>The children that are active and not exempt. The list is reused by the next call.</summary>
    protected List<RectTransform> CollectMembers()
    {
        members.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child && !LayoutElement.IsExempt(child))
                members.Add(child);
        }

        return members;
    }

    /// <summary>The room inside the padding.</summary>
    protected float InnerSize(CanvasAxis axis) => RectTransform.Rect.Size[(int)axis] - Padding.Total(axis);

    /// <summary>How far from the left or top edge something of this size begins once it is aligned.</summary>
    protected float AlignedStart(CanvasAxis axis, float size)
    {
        var anchor = ChildAlignment.ToAnchor();
        return Padding.Leading(axis) + (InnerSize(axis) - size) * (axis == CanvasAxis.Horizontal ? anchor.X : 1 - anchor.Y);
    }
}
