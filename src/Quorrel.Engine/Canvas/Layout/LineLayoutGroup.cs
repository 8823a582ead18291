namespace Quorrel.Engine;

/// <summary>Places children one after another. Short of room they shrink towards their minimum; what is left goes to the flexible.</summary>
public abstract class LineLayoutGroup(CanvasAxis direction) : LayoutGroup
{
    private readonly List<LayoutSize> sizes = [];

    public float Spacing { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>Off, the children keep the sizes they have and are only moved.</summary>
    public bool ControlChildSize { get; set => SetLayoutProperty(ref field, value); } = true;

    public bool ForceExpandWidth { get; set => SetLayoutProperty(ref field, value); }

    public bool ForceExpandHeight { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>Across the line, stretches every child that does not say it is inflexible.</summary>
    public bool StretchAcross { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>
    /// Lays the children out as in a mirror, the first at the far end: a row from the right, as a language written from right to
    /// left reads it. Padding and alignment are mirrored with them.
    /// </summary>
    public bool Reversed { get; set => SetLayoutProperty(ref field, value); }

    public override LayoutSize GetLayoutSize(CanvasAxis axis)
    {
        var total = MeasureMembers(CollectMembers(), axis);
        var padding = Padding.Total(axis);
        return new LayoutSize(total.Min + padding, total.Preferred + padding, total.Flexible > 0 ? total.Flexible : LayoutSize.Unset);
    }

    protected internal override void Arrange(CanvasAxis axis)
    {
        var members = CollectMembers();
        var total = MeasureMembers(members, axis);
        if (axis == direction)
            ArrangeAlong(members, total);
        else
            ArrangeAcross(members, axis);
    }

    private void ArrangeAlong(List<RectTransform> members, LayoutSize total)
    {
        var room = InnerSize(direction);
        var spare = Math.Max(room - total.Preferred, 0);
        var share = total.Flexible > 0 ? spare / total.Flexible : 0;
        var fullness = Maths.InverseLerp(total.Min, total.Preferred, room);
        var position = total.Flexible > 0 || spare == 0 ? Padding.Leading(direction) : AlignedStart(direction, total.Preferred);

        for (var i = 0; i < members.Count; i++)
        {
            var size = Maths.Lerp(sizes[i].Min, sizes[i].Preferred, fullness) + Math.Max(sizes[i].Flexible, 0) * share;
            var placed = ControlChildSize ? size : sizes[i].Min;
            members[i].Place(direction, Reversed ? RectTransform.Rect.Size[(int)direction] - position - placed : position, placed);
            position += size + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> members, CanvasAxis axis)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < members.Count; i++)
        {
            var stretches = ControlChildSize && (sizes[i].Flexible > 0 || (StretchAcross && sizes[i].Flexible < 0));
            var size = Math.Max(sizes[i].Min, stretches ? room : Math.Min(room, sizes[i].Preferred));
            members[i].Place(axis, AlignedStart(axis, size), size);
        }
    }

    private LayoutSize MeasureMembers(List<RectTransform> members, CanvasAxis axis)
    {
        sizes.Clear();
        var gaps = axis == direction ? Spacing * Math.Max(members.Count - 1, 0) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var member in members)
        {
            var size = Measure(member, axis);
            sizes.Add(size);
            var figures = new Vector3(size.Min, size.Preferred, Math.Max(size.Flexible, 0));
            total = axis == direction ? total + figures : Vector3.Max(total, figures);
        }

        return new LayoutSize(total.X, total.Y, total.Z);
    }

    private LayoutSize Measure(RectTransform member, CanvasAxis axis)
    {
        var own = member.Rect.Size[(int)axis];
        var size = ControlChildSize ? CanvasLayout.Measure(member, axis) : new LayoutSize(own, own, 0);
        var expands = axis == CanvasAxis.Horizontal ? ForceExpandWidth : ForceExpandHeight;
        return expands ? size with { Flexible = Math.Max(size.Flexible, 1) } : size;
    }
}

/// <summary>From left to right.</summary>
public sealed class RowLayoutGroup() : LineLayoutGroup(CanvasAxis.Horizontal);

/// <summary>From the top down.</summary>
public sealed class ColumnLayoutGroup() : LineLayoutGroup(CanvasAxis.Vertical);
