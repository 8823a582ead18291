namespace Quorrel.Engine;

/// <summary>Places children in rows of equal cells.</summary>
public sealed class CellLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutProperty(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>At 0, as many as fit.</summary>
    public int Columns { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>Centres the cells of a last row that is not full under the rows above it, rather than starting it at the left.</summary>
    public bool CentreLastRow { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>
    /// Shares the cells out evenly between the rows they need, each row centred: four cells of three columns stand two and two
    /// rather than three and one.
    /// </summary>
    public bool BalanceRows { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>Fills each row from the right, as a language written from right to left reads it.</summary>
    public bool Reversed { get; set => SetLayoutProperty(ref field, value); }

    private int ColumnsInUse =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize(CanvasAxis.Horizontal) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    public override LayoutSize GetLayoutSize(CanvasAxis axis)
    {
        var count = CollectMembers().Count;
        var padding = Padding.Total(axis);
        if (axis == CanvasAxis.Horizontal && Columns <= 0)
            return new LayoutSize(Span(axis, 1) + padding, Span(axis, count) + padding);

        var size = Span(axis, axis == CanvasAxis.Horizontal ? Columns : RowsFor(count)) + padding;
        return new LayoutSize(size, size);
    }

    protected internal override void Arrange(CanvasAxis axis)
    {
        var members = CollectMembers();
        var columns = ColumnsInUse;
        var isHorizontal = axis == CanvasAxis.Horizontal;
        var start = AlignedStart(axis, Span(axis, isHorizontal ? columns : RowsFor(members.Count)));
        var pitch = (CellSize + Spacing)[(int)axis];
        var rows = RowsFor(members.Count);
        var perRow = BalanceRows && rows > 0 ? Math.Max(1, (members.Count + rows - 1) / rows) : columns;
        var centred = isHorizontal && (CentreLastRow || BalanceRows);
        for (var i = 0; i < members.Count; i++)
        {
            var (row, inRow) = (i / perRow, i % perRow);
            var shift = centred ? pitch * (columns - Math.Min(perRow, members.Count - row * perRow)) / 2 : 0;
            var column = Reversed ? columns - 1 - inRow : inRow;
            members[i].Place(axis, start + (Reversed ? -shift : shift) + pitch * (isHorizontal ? column : row), CellSize[(int)axis]);
        }
    }

    private int RowsFor(int count) => (count + ColumnsInUse - 1) / ColumnsInUse;

    private float Span(CanvasAxis axis, int cells) => Math.Max(cells * (CellSize + Spacing)[(int)axis] - Spacing[(int)axis], 0);
}
