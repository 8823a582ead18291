/*
 * Sizes each row and column by its largest child and hands every child the centre of its cell
 * through a setter that callers can replace. Layout does this at once, while LayoutLater starts a
 * countdown that OnUpdate runs down to the same Layout. Both share pendingLayoutTimer and
 * pendingLayoutCallback: while the timer is above 0 a layout is waiting, and Layout runs and
 * empties the callbacks once the work is done. For nested grids, LayoutLaterChildren and
 * LayoutLaterParents order the work so that an inner grid is placed before the one that measures
 * it.
 */
using Quorrel.Fx;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// Lays the children of an older screen object out in rows and columns sized from their own bounds, anchored around the origin: at
/// once, or a couple of frames later, so that a screen that fills itself within a frame is laid out once.
/// </summary>
public class GridLayout : Node
{
    /// <summary>
    /// Frames left until the waiting layout; -1 when none is waiting.
    /// </summary>
    private int pendingLayoutTimer = -1;
    private int layoutTimer = 2;
    private Action? pendingLayoutCallback;

    public delegate void PositionSetter(int index, Transform child, Vector2 position, Bounds bounds, ScrollDirection mode, bool animate, float duration);

    public enum Orientation
    {
        Horizontal,
        Vertical,
    }

    public enum Anchor
    {
        TopOrLeft,
        Center,
        BottomOrRight,
    }

    public Orientation RowOrientation { get; set; }

    /// <summary>Cells per row, or per column when vertical.</summary>
    public int MaxCols { get; set; } = 1;

    /// <summary>Which coordinates the layout may change.</summary>
    public ScrollDirection Mode { get; set; } = ScrollDirection.Free;

    public bool useWidgetBounds { get; set; }

    public Anchor AnchorX { get; set; } = Anchor.Center;

    public Anchor AnchorY { get; set; } = Anchor.Center;

    public float RowSpacing { get; set; }

    public float ColSpacing { get; set; }

    /// <summary>Rows run from the right, as a language written from the right reads them; a row that is not full keeps to the right.</summary>
    public bool RightToLeft { get; set; }

    public bool AnimOnLayout { get; set; }

    public float AnimDuration { get; set; }

    public PositionSetter? TransformPositionSetter { get; set; }

    public Action? OnLayoutFinished { get; set; }

    public bool EnableDebug { get; set; }

    public bool LayoutPending => pendingLayoutTimer > 0;

    /// <summary>
    /// Gives where the block starts relative to the origin, on an axis that runs right or down: a
    /// size of 10 gives 0, -5 or -10.
    /// </summary>
    public static float ApplyAnchor(Anchor anchor, float size) => anchor switch
    {
        Anchor.TopOrLeft => 0,
        Anchor.Center => -size / 2,
        Anchor.BottomOrRight => -size,
        _ => throw new ArgumentOutOfRangeException(nameof(anchor)),
    };

    /// <summary>
    /// Keeps the old coordinate on the axis the mode does not cover: Horizontal with new (3, 4) and
    /// old (1, 2) gives (3, 2).
    /// </summary>
    public static Vector2 ClearAxis(ScrollDirection mode, Vector2 newPos, Vector2 oldPos) => mode switch
    {
        ScrollDirection.Horizontal => new Vector2(newPos.X, oldPos.Y),
        ScrollDirection.Vertical => new Vector2(oldPos.X, newPos.Y),
        _ => newPos,
    };

    public void Layout(bool includeInactive) => Layout(null, includeInactive);

    /// <summary>Lays out now; while a later layout is pending, the callback waits for that one instead.</summary>
    public void Layout(Action? callback, bool includeInactive)
    {
        if (pendingLayoutTimer >= 1)
        {
            pendingLayoutCallback += callback;
            return;
        }

        LayoutInternal(includeInactive);
        // Taken out and cleared before it is called, so a callback that asks for another layout
        // can leave a new callback here without it being wiped or run twice.
        var pending = pendingLayoutCallback;
        pendingLayoutCallback = null;
        pending?.Invoke();
        callback?.Invoke();
    }

    /// <summary>Lays the children out once, a couple of frames later, however often it is asked in the meantime.</summary>
    public void LayoutLater(Action? callback = null)
    {
        if (pendingLayoutTimer >= 1)
        {
            Debug("LayoutLater already called");
            return;
        }

        pendingLayoutCallback = callback;
        pendingLayoutTimer = layoutTimer;
        Debug("LayoutLater");
    }

    /// <summary>
    /// Applies from the next LayoutLater on; a countdown under way keeps its length. The value must
    /// be at least 1, because OnUpdate counts down only from there.
    /// </summary>
    public void SetPendingLayoutTimer(int frames) => layoutTimer = frames;

    /// <summary>Lays out the grids below first, deepest first, then this one.</summary>
    public void LayoutLaterChildren(int maxDepth, bool includeInactive)
    {
        var deepest = Schedule(Transform, 0, maxDepth, includeInactive);
        // The wait grows with the nesting: with one grid inside another below this one, the inner
        // waits 2 frames, the outer 3 and this one 4.
        this.WaitForFramesAndExec(deepest + 2, () => Layout(includeInactive));
    }

    /// <summary>Lays out this grid, then each one around it, each after the one inside it has finished.</summary>
    public void LayoutLaterParents() =>
        LayoutLater(() => Transform.Parent?.SceneObject.GetComponentInParent<GridLayout>()?.LayoutLaterParents());

    public void SetTransformPosition(int index, Transform child, Vector2 position, Bounds bounds, ScrollDirection mode, bool animate, float duration)
    {
        // A child's position need not be the centre of its bounds, so the difference is added to
        // bring that centre onto the cell's. With local position (5, 0), centre (7, 0) and a cell
        // at (10, 0), the child goes to (8, 0).
        var centre = child.Parent?.InverseTransformPoint(bounds.Center) ?? bounds.Center;
        var target = position + (child.LocalPosition - centre).XY();
        // Horizontal keeps the child's y, Free changes both coordinates, and any other mode keeps
        // its x.
        var local = new Vector2(mode is ScrollDirection.Horizontal or ScrollDirection.Free ? target.X : child.LocalPosition.X,
            mode != ScrollDirection.Horizontal ? target.Y : child.LocalPosition.Y);
        if (animate)
        {
            // The move runs as an action on a node, so a child without one gets it here.
            var node = child.GetComponent<Node>() ?? child.SceneObject.Add<Node>();
            node.RunAction(NodeActionMoveTo.Create(duration, local));
        }
        else
        {
            child.LocalPosition = new Vector3(local, 0);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The timer is already 0 when Layout is called, so Layout does the work instead of
        // queueing behind itself. A delayed layout leaves inactive children out.
        if (pendingLayoutTimer >= 1 && --pendingLayoutTimer == 0)
            Layout(null, false);
    }

    private void LayoutInternal(bool includeInactive)
    {
        // Without children OnLayoutFinished is not raised, yet the callbacks given to Layout still
        // run.
        if (Transform.ChildCount == 0)
        {
            Debug("LayoutInternal has no childern to layout");
            pendingLayoutTimer = -1;
            return;
        }

        var angles = Transform.LocalEulerAngles;
        // The grid's own rotation is cleared so that a tilt does not swell the measured boxes. It
        // is put back only after OnLayoutFinished, whose listeners still see the grid unrotated.
        Transform.LocalEulerAngles = Vector3.Zero;
        Debug("LayoutInternal");

        var children = Transform.Children
            .Where(child => !child.SceneObject.HasIgnoreBounds() && (includeInactive || child.SceneObject.ActiveSelf)).ToList();
        var columns = Math.Max(1, MaxCols);
        // Rounds up so that a part-filled last row counts: 7 children in 3 columns make (7 + 2) /
        // 3 = 3 rows. In a vertical grid these rows stand side by side on screen.
        var rowSizes = new float[(children.Count + columns - 1) / columns];
        var columnSizes = new float[Math.Min(children.Count, columns)];
        var bounds = new Bounds[children.Count];
        var scale = Transform.WorldScale;
        for (var i = 0; i < children.Count; i++)
        {
            var measured = Measure(children[i]);
            // Brings the measured size into the grid's local units; an axis with zero scale gets
            // size 0 instead of a division by zero.
            var size = new Vector3(scale.X == 0 ? 0 : measured.Size.X / scale.X, scale.Y == 0 ? 0 : measured.Size.Y / scale.Y, 0);
            bounds[i] = measured with { Size = size };
            var (row, column) = (i / columns, i % columns);
            // In a vertical grid the child's width feeds the row size and its height the column
            // size.
            var (across, along) = RowOrientation == Orientation.Horizontal ? (size.Y, size.X) : (size.X, size.Y);
            rowSizes[row] = Math.Max(rowSizes[row], across);
            columnSizes[column] = Math.Max(columnSizes[column], along);
        }

        // Spacing goes on both sides of a row or column: a RowSpacing of 5 turns a row of 20 into
        // 30 and leaves 10 between neighbours.
        for (var r = 0; r < rowSizes.Length; r++)
            rowSizes[r] += 2 * RowSpacing;
        for (var c = 0; c < columnSizes.Length; c++)
            columnSizes[c] += 2 * ColSpacing;
        var (rowsTotal, columnsTotal) = (rowSizes.Sum(), columnSizes.Sum());
        var (width, height) = RowOrientation == Orientation.Horizontal ? (columnsTotal, rowsTotal) : (rowsTotal, columnsTotal);
        // AnchorX goes with the width and AnchorY with the height in both orientations; only the
        // offset each one starts changes.
        var (columnStart, rowOffset) = RowOrientation == Orientation.Horizontal
            ? (ApplyAnchor(AnchorX, width), ApplyAnchor(AnchorY, height))
            : (ApplyAnchor(AnchorY, height), ApplyAnchor(AnchorX, width));
        var columnOffset = columnStart;
        var setter = TransformPositionSetter ?? SetTransformPosition;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            if (column == 0)
            {
                columnOffset = columnStart;
                if (row > 0)
                    rowOffset += rowSizes[row - 1];
            }

            // Offsets run right and down while y points up, hence the minus; half the cell's size
            // is added to reach its centre.
            var target = RowOrientation == Orientation.Horizontal
                ? new Vector2(columnOffset + columnSizes[column] / 2, -(rowOffset + rowSizes[row] / 2))
                : new Vector2(rowOffset + rowSizes[row] / 2, -(columnOffset + columnSizes[column] / 2));
            // Mirrors x within the block: with columnStart -10 and width 20, a cell at -5 moves to
            // -20 + 20 + 5 = 5.
            if (RightToLeft && RowOrientation == Orientation.Horizontal)
                target.X = 2 * columnStart + width - target.X;
            if (EnableDebug)
                KVLog.W(LogCat.UI, "DoLayout: {0} {1} {2}", i, Name, Transform.Parent?.Name);
            setter(i, children[i], target, Measure(children[i]), Mode, AnimOnLayout, AnimDuration);
            columnOffset += columnSizes[column];
        }

        OnLayoutFinished?.Invoke();
        Transform.LocalEulerAngles = angles;
        pendingLayoutTimer = -1;
    }

    /// <summary>
    /// Falls back to the general bounds when widget bounds are switched off or come back null.
    /// </summary>
    private Bounds Measure(Transform child) =>
        (useWidgetBounds ? child.SceneObject.GetMaxWidgetBounds() : null) ?? ComponentExt.GetMaxBounds(child);

    /// <summary>
    /// Schedules the grids below the parent and returns how many lie on the deepest chain of nested
    /// ones. An object without a grid adds nothing to that count but still uses up a level of
    /// maxDepth.
    /// </summary>
    private static int Schedule(Transform parent, int level, int maxDepth, bool includeInactive)
    {
        if (level >= maxDepth)
            return 0;
        var deepest = 0;
        foreach (var child in parent.Children)
        {
            var below = Schedule(child, level + 1, maxDepth, includeInactive);
            if (child.GetComponent<GridLayout>() is { } grid)
            {
                grid.WaitForFramesAndExec(below + 2, () => grid.Layout(includeInactive));
                below++;
            }

            deepest = Math.Max(deepest, below);
        }

        return deepest;
    }

    private void Debug(string message)
    {
        if (EnableDebug)
            KVLog.W(LogCat.UI, message);
    }
}
