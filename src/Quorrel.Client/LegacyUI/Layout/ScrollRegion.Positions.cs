/*
 * Measures the content against the view and converts between content coordinates and the
 * normalized scroll position. UpdateBounds fills ViewBounds and ContentBounds, which the
 * conversions read, so code that moves the content has to force a new measurement afterwards, as
 * SetScrollPosition and SetContentPosition do. The getters go through Normalized and the setters
 * through SetScrollPosition, which is its inverse. CalculateOffset only reports the correction at
 * an edge; applying it is up to the caller.
 */
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

// Where the content is: its bounds against the view's, the normalized position, and the corrections at the edges.
public partial class ScrollRegion
{
    /// <summary>
    /// Relies on the last measurement, so UpdateBounds has to run before this is asked.
    /// </summary>
    private bool HasContent => ContentRect != null && ContentBounds.Size.LengthSquared() > 0;

    /// <summary>0 is the content's left edge at the view's left, 1 its right edge at the view's right.</summary>
    public float ScrollPositionHorizontal
    {
        get => Normalized(Axis2D.X);
        set
        {
            UpdateBounds(true);
            SetScrollPosition(value, Axis2D.X);
        }
    }

    /// <summary>1 is the content's top at the view's top, 0 its bottom at the view's bottom.</summary>
    public float ScrollPositionVertical
    {
        get => Normalized(Axis2D.Y);
        set
        {
            UpdateBounds(true);
            SetScrollPosition(value, Axis2D.Y);
        }
    }

    public Vector2 ScrollPosition
    {
        get => new(ScrollPositionHorizontal, ScrollPositionVertical);
        set
        {
            UpdateBounds(true);
            SetScrollPosition(value.X, Axis2D.X);
            UpdateBounds(true);
            SetScrollPosition(value.Y, Axis2D.Y);
        }
    }

    public float GetScrollPosition(Axis2D axis) => axis == Axis2D.Y ? ScrollPositionVertical : ScrollPositionHorizontal;

    public void UpdateBounds(bool force)
    {
        // Unforced calls measure once per frame, as OnLateUpdate clears the flag; after a move,
        // force is needed to see the new place.
        if (!force && boundsUpdatedThisFrame)
            return;
        if (ViewRect == null || ContentRect == null)
            return;
        ViewBounds = Bounds(ViewRect);
        var content = Bounds(ContentRect);
        ContentBounds = content;
        // The flag stays unset for empty content, so the next call measures again and picks the
        // content up as soon as it has a size.
        if (content.Size.LengthSquared() <= 0)
            return;
        boundsUpdatedThisFrame = true;

        // A content smaller than the view counts as large as it, placed where its pivot says.
        var (center, size, view, pivot) = (content.Center, content.Size, ViewBounds.Size, ContentRect.Pivot);
        // With a view of 100, content from 0 to 60 and a pivot of 0, the excess is 40 and the
        // centre goes from 30 to 50. The bounds become 0 to 100: the edge at the pivot stays put.
        var excess = view - size;
        if (excess.X > 0)
            (center.X, size.X) = (center.X - excess.X * (pivot.X - 0.5f), view.X);
        if (excess.Y > 0)
            (center.Y, size.Y) = (center.Y - excess.Y * (pivot.Y - 0.5f), view.Y);
        ContentBounds = new Bounds(center, size);
    }

    public void SetScrollPosition(float value, Axis2D axis)
    {
        UpdateBounds(true);
        if (!HasContent)
            return;
        HACK_UNTOUCH();
        var hidden = On(ContentBounds.Size.XY(), axis) - On(ViewBounds.Size.XY(), axis);
        var local = ContentRect.LocalPosition;
        // Shifts the local position by the gap between the wanted and the present lower edge. With
        // a view from 0 to 100, content from -50 to 250 and a value of 0.5, the edge must be at
        // -100, so the content moves by -50. The value is not limited to 0 to 1.
        var target = On(ViewBounds.Min.XY(), axis) - hidden * value + On(local, axis) - On(ContentBounds.Min.XY(), axis);
        if (MathF.Abs(On(local, axis) - target) <= 0.01f)
            return;
        ContentRect.LocalPosition = With(local, axis, target);
        StopDrag(axis);
        UpdateBounds(true);
    }

    /// <summary>The move that would bring the content, moved by <paramref name="delta"/>, back inside the view.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (Limit == ScrollLimitType.Unrestricted)
            return Vector2.Zero;
        // UpdateBounds makes the content at least as large as the view, so at most one edge per
        // axis can be inside it. A view from 0 to 100 with content from 20 to 320 gives -20.
        var (view, min, max) = (ViewBounds, ContentBounds.Min.XY() + delta, ContentBounds.Max.XY() + delta);
        var offset = Vector2.Zero;
        if (Mode is ScrollDirection.Horizontal or ScrollDirection.Free)
        {
            if (view.Min.X < min.X)
                offset.X = view.Min.X - min.X;
            else if (view.Max.X > max.X)
                offset.X = view.Max.X - max.X;
        }

        if (Mode is ScrollDirection.Vertical or ScrollDirection.Free)
        {
            if (view.Max.Y > max.Y)
                offset.Y = view.Max.Y - max.Y;
            else if (view.Min.Y < min.Y)
                offset.Y = view.Min.Y - min.Y;
        }

        return offset;
    }

    /// <summary>The rubber band's pull for an overshoot: it grows towards the view's size and never reaches it.</summary>
    public float CalculateElasticCoeficient(float delta, float size) =>
        (delta < 0 ? -1 : 1) * (1 - 1 / (MathF.Abs(delta) * ElasticCoeficient / size + 1)) * size;

    public Vector2 NormalizeLocalPosition(Vector2 position) =>
        new(NormalizeLocalPosition(position.X, Axis2D.X), NormalizeLocalPosition(position.Y, Axis2D.Y));

    public float NormalizeLocalPosition(float value, Axis2D axis)
    {
        var hidden = On(ContentBounds.Size.XY(), axis) - On(ViewBounds.Size.XY(), axis);
        // With 200 units hidden and a pivot of 0.5, a value of 50 gives 0.75. When nothing is
        // hidden the result is 0, which also avoids dividing by zero.
        return hidden <= 0 || !HasContent ? 0 : value / hidden + On(ContentRect.Pivot, axis);
    }

    protected virtual void SetContentPosition(Vector2 position)
    {
        var current = ContentRect.AnchoredPosition;
        // Holds the axis that Mode does not scroll at its current value, whatever the caller
        // passed for it.
        position = Mode switch
        {
            ScrollDirection.Vertical => position with { X = current.X },
            ScrollDirection.Horizontal => position with { Y = current.Y },
            _ => position,
        };
        // Epsilon is compared with the squared distance, here as in OnLateUpdate, so it is not
        // itself a length.
        if (Vector2.DistanceSquared(position, current) < Epsilon)
            return;
        ContentRect.AnchoredPosition = position;
        UpdateBounds(true);
    }

    private float Normalized(Axis2D axis)
    {
        UpdateBounds(false);
        var (content, view) = (On(ContentBounds.Size.XY(), axis), On(ViewBounds.Size.XY(), axis));
        var (contentMin, viewMin) = (On(ContentBounds.Min.XY(), axis), On(ViewBounds.Min.XY(), axis));
        // Nothing can scroll here and the division would be by zero, so the answer is one end or
        // the other.
        if (content <= view)
            return viewMin > contentMin ? 1 : 0;
        // Content from -50 to 250 in a view from 0 to 100 gives 50 / 200 = 0.25. The result leaves
        // the range 0 to 1 while the content is pulled past an edge.
        return (viewMin - contentMin) / (content - view);
    }

    /// <summary>
    /// View and content are both measured through this method, so they use the same kind of bounds
    /// and can be compared.
    /// </summary>
    private Bounds Bounds(AnchorTransform anchor) => UseWidgetBounds ? anchor.AnchoredWidgetBounds : anchor.AnchoredBounds;
}
