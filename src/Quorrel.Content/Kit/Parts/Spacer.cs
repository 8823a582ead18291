namespace Quorrel.Content;

/// <summary>Takes the room left over along the row or column that it is in.</summary>
internal sealed class Spacer : LayoutBehaviour, ILayoutSource
{
    public LayoutSize GetLayoutSize(CanvasAxis axis)
    {
        var isInRow = Transform.Parent?.GetComponent<RowLayoutGroup>() is not null;
        return new LayoutSize(0, 0, isInRow == (axis == CanvasAxis.Horizontal) ? 1 : 0);
    }
}
