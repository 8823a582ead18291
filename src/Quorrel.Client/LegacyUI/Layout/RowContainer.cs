/*
 * Builds a grid of cells inside a scroll panel, hides those off screen and sorts them on request.
 * BuildGrid clears the old grid, spawns the cells and starts a GridLayout, whose callback,
 * FinishGrid, walks the columns while InitCell records where each cell was laid out. Later work is
 * deferred through two flags, RefreshVisibilityPending and SortPending, which OnLateUpdate reads.
 * The recorded positions act as fixed slots: a sort reorders Cells, then moves each cell to the
 * slot of its new index. OnAwake must run before BuildGrid, since it finds or adds the panel, and
 * CellContent and OnCellInit must be set by then.
 */
using System.Globalization;
using KorvaneLib;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// A horizontally paged grid of cells made from one template: built column by column, each cell slightly tilted, the cells off screen
/// hidden, and a range of them re-sorted on request once the pager is at rest.
/// </summary>
public class RowContainer : Node
{
    private const float SortDelay = 2;

    private readonly Dictionary<SceneObject, int> indexCache = [];
    private Vector3[] positionCache = [];
    private SceneObjectPool.Pool? pool;
    private float nextSort;
    private float cameraWidthHalf;
    /// <summary>
    /// Kept in a field because removing a handler takes the same delegate that was added;
    /// EnableScrollPanel and OnDie both remove it.
    /// </summary>
    private Action<ScrollRegion, Vector2>? positionListener;

    public float MarginH { get; set; } = 10;

    public float MarginV { get; set; } = 10;

    public int SortingOrderOffet { get; set; }

    public float RotationMin { get; set; } = -4;

    public float RotationMax { get; set; } = 4;

    public Template? CellContent { get; set; }

    /// <summary>Below 0, the cells are made and destroyed instead of pooled.</summary>
    public int InitialPoolSize { get; set; } = -1;

    public int SortIndex { get; set; }

    public int SortLength { get; set; }

    /// <summary>Told of each cell once the grid is ready, with its column, row and index.</summary>
    public Action<SceneObject, int, int, int>? OnCellInit { get; set; }

    public Action? OnInitFinished { get; set; }

    /// <summary>The order of <see cref="SortCells"/>; without it every cell counts as equal.</summary>
    public Comparison<SceneObject>? SortMethod { get; set; }

    public List<SceneObject> Cells { get; private set; } = [];

    public List<SceneObject> CellsInitial { get; private set; } = [];

    public int Rows { get; private set; }

    public int Columns { get; private set; }

    public float Scale { get; private set; } = 1;

    public int CellCount { get; private set; }

    /// <summary>The size of the first cell's bounds, or (-1, -1) until measured.</summary>
    public Vector2 CellSize { get; private set; } = new(-1);

    /// <summary>The cells are numbered row by row; they are still placed column by column.</summary>
    public bool RowMajorOrder { get; set; }

    /// <summary>Hides a cell off screen by deactivating it, rather than its "MainPanel".</summary>
    public bool DeactivateOnHidden { get; set; }

    public bool IsBuilding { get; private set; }

    public bool RefreshVisibilityPending { get; set; }

    public bool SortPending { get; private set; }

    public ScrollPanel ScrollPanel { get; private set; } = null!;

    public ScrollSnap ScrollSnap { get; private set; } = null!;

    public ProceduralBounds? ViewBounds { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public float cameraWidth { get; private set; }

    // A panel found its content by name when it was not given one.
    private Transform? PanelContent => ScrollPanel.Content ?? ScrollPanel.ContentRect?.Transform;

    /// <summary>Clears the grid and builds a new one; reports false, after clearing, when it has nothing to build from.</summary>
    public void BuildGrid(int numCells, int rows, float scale, Action<bool>? onFinished)
    {
        Clear();
        // The old grid is already gone when these checks fail, so a caller can pass 0 cells to
        // empty the container and still get its callback.
        if (numCells <= 0 || rows <= 0 || CellContent is null || OnCellInit is null)
        {
            onFinished?.Invoke(false);
            return;
        }

        // The panel stays off until FinishGrid turns it on again, so it is not scrolled while the
        // cells have no final place.
        ScrollPanel.Enabled = false;
        (CellCount, Scale, Rows, IsBuilding) = (numCells, scale, rows, true);
        // Rounds up, so a partly filled last column still counts: 7 cells in 3 rows give (7 + 2) /
        // 3 = 3 columns, the last with one cell.
        Columns = (numCells + rows - 1) / rows;
        positionCache = new Vector3[numCells];
        ResetCellSize();

        // Centres the content on the view before any cell is parented to it. Only X and Y move;
        // the content keeps its own depth. Without ViewBounds it stays where it is.
        if (PanelContent is { } content && ViewBounds is { } view)
            content.Position = view.GetBounds().Center with { Z = content.Position.Z };
        for (var i = 0; i < numCells; i++)
        {
            var cell = SpawnNewCell(i);
            // The scale set by CreateNewCell becomes the default of the nodes on the cell itself;
            // nodes on its children are not touched.
            foreach (var node in cell.GetComponents<Node>())
                node.DefaultScale = cell.Transform.LocalScale;
            cell.SetActive(false);
            Cells.Add(cell);
        }

        // The layout below leaves out inactive objects, so the cells must all be active before it
        // starts.
        foreach (var cell in Cells)
            cell.SetActive(true);
        var holder = (PanelContent ?? Transform).SceneObject;
        var grid = holder.GetComponent<GridLayout>() ?? holder.Add<GridLayout>();
        (grid.RowOrientation, grid.RowSpacing, grid.ColSpacing, grid.MaxCols) = (GridLayout.Orientation.Vertical, MarginH, MarginV, Rows);
        // The rest waits for the layout's callback, because InitCell stores each cell's
        // LocalPosition and that is only final once the layout is done.
        grid.Layout(() => FinishGrid(onFinished), includeInactive: false);
    }

    /// <summary>Gives every cell back to the pool, or destroys it, and forgets the grid.</summary>
    public virtual void Clear()
    {
        foreach (var cell in Cells)
        {
            // A cell may have been destroyed from outside while the list still holds it; such a
            // cell must go neither to the pool nor to Destroy.
            if (cell == null || cell.IsDestroyed)
                continue;
            // Destroy is the fallback for two cases: there is no pool, or the pool refuses the
            // cell by returning false.
            if (pool is null || !pool.Return(cell))
                cell.Destroy();
        }

        Cells.Clear();
        CellsInitial.Clear();
        indexCache.Clear();
        (Rows, Columns, Scale) = (0, 0, 1);
    }

    public bool InitPool(int poolSize)
    {
        // A pool is made once, from the CellContent of that moment, and later calls are refused
        // with a warning. CreateNewCell asks the pool first, so the template should be settled
        // before this runs.
        if (poolSize >= 0 && pool is null)
        {
            pool = SceneObjectPool.Instance.InitPool(CellContent, new(poolSize, -1, SceneObjectPool.PoolBehaviorType.AutoGrow));
            return true;
        }

        KVLog.W(LogCat.UI, "RowContainer {0} can not reinit pool because pool is disabled or alerady initialized", Name);
        return false;
    }

    /// <summary>
    /// A negative width marks the size as unmeasured; InitCell tests for it and measures the next
    /// cell it handles.
    /// </summary>
    public void ResetCellSize() => CellSize = new Vector2(-1);

    public void ComputeExtents(int numRows, int numCols)
    {
        (Rows, Columns) = (numRows, numCols);
        // Half of each margin counts between neighbours and none after the last: cells 100 wide
        // with a margin of 10 in 3 columns give 105 * 3 - 5 = 310. CellSize must have been
        // measured first.
        Width = ((CellSize.X + MarginH / 2) * numCols) - MarginH / 2;
        Height = ((CellSize.Y + MarginV / 2) * numRows) - MarginV / 2;
    }

    /// <summary>Asks for a sort of the cells from <see cref="SortIndex"/>, no sooner than two seconds from now.</summary>
    public void SortCells()
    {
        // A request made while one is waiting is dropped, and does not push the waiting sort
        // further back.
        if (SortPending)
            return;
        (SortPending, nextSort) = (true, Clock.Time + SortDelay);
    }

    public void ResetOrder()
    {
        if (CellsInitial.Count == 0)
            return;
        // Copied into a new list, so that later sorts of Cells leave the built order in
        // CellsInitial intact.
        Cells = [.. CellsInitial];
        PlaceCellsByIndex();
        RefreshVisibilityPending = true;
    }

    public void RefreshCells() => RefreshVisibilityPending = true;

    public void RefreshVisibility()
    {
        // Cleared before the loop, so a request raised by switching a cell on or off is kept for
        // the next frame instead of being lost.
        RefreshVisibilityPending = false;
        // One cell width beyond the half screen keeps a cell shown while it is partly in view.
        // With a half width of 5 and cells 2 wide, a cell is hidden once its X passes 7 on either
        // side of zero.
        var reach = cameraWidthHalf + CellSize.X;
        for (var i = 0; i < Math.Min(SortLength, Cells.Count); i++)
        {
            var cell = Cells[i];
            if (cell == null || cell.IsDestroyed)
                continue;
            var shown = MathF.Abs(cell.Transform.Position.X) <= reach;
            // A cell without a "MainPanel" child gives null here and is left as it is.
            var target = DeactivateOnHidden ? cell : cell.Transform.Find("MainPanel")?.SceneObject;
            if (target is not null && target.ActiveSelf != shown)
                target.SetActive(shown);
        }
    }

    /// <summary>Whether the cell exists and is drawn: its renderer, or without one a child's, is seen by a camera.</summary>
    public bool IsCellVisible(int index)
    {
        // The pattern rejects a null entry as well as a destroyed one, and the index is checked
        // first because callers may pass one outside the grid.
        if (index < 0 || index >= Cells.Count || Cells[index] is not { IsDestroyed: false } cell)
            return false;
        return cell.GetComponent<Renderer>() is { } own ? own.IsVisible
            : cell.GetComponentsInChildren<Renderer>().Any(renderer => renderer.IsVisible);
    }

    public void ScrollTo(int cell)
    {
        // Rows is 0 until a grid is built and again after Clear; the check keeps ColumnPosition
        // from dividing by it.
        if (Rows != 0)
            ScrollPanel.MoveTo(ColumnPosition(cell), Axis2D.X);
    }

    public void SnapTo(int cell)
    {
        if (Rows == 0)
            return;
        // A drag or a glide still under way would move the content off the new position on a later
        // frame, so both are ended before the jump.
        ScrollPanel.StopDrag(Axis2D.X);
        ScrollPanel.StopMoveTo(Axis2D.X);
        ScrollPanel.ScrollPositionHorizontal = ColumnPosition(cell);
    }

    public void EnableScrollPanel(bool enable)
    {
        // Removing first keeps the listener attached at most once, however often the panel is
        // enabled in a row.
        ScrollPanel.OnPositionChanged -= positionListener;
        if (enable)
            ScrollPanel.OnPositionChanged += positionListener;
        ScrollPanel.Enabled = enable;
    }

    public void EnableSnapScroll()
    {
        (ScrollSnap.AutoSnap, ScrollSnap.SnapOnDrag) = (true, true);
        ScrollSnap.Enabled = true;
    }

    protected virtual SceneObject SpawnNewCell(int pos) => CreateNewCell(CellContent!, pool);

    /// <summary>A cell from the pool, or a fresh copy of the template, under the panel's content at the container's scale.</summary>
    protected virtual SceneObject CreateNewCell(Template template, SceneObjectPool.Pool? cellPool)
    {
        var content = PanelContent ?? Transform;
        var cell = cellPool?.Request(content) ?? template.Instantiate(content);
        // Computed from the template's scale rather than the cell's current one, so a reused cell
        // is not scaled twice: a template at 1 with Scale 0.5 gives 0.5 each time.
        cell.Transform.LocalScale = template.Prototype.Transform.LocalScale * Scale;
        return cell;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (SceneObject.GetComponent<ScrollZone>() is { } deprecated)
        {
            KVLog.W(LogCat.UI, "Destroying deprecated ScrollZone");
            deprecated.DestroyNow();
        }

        ResetCellSize();
        positionListener = (_, _) => RefreshVisibilityPending = true;
        ScrollPanel = SceneObject.GetComponent<ScrollPanel>() ?? SceneObject.Add<ScrollPanel>();
        ScrollPanel.OnPositionChanged += positionListener;
        (ScrollPanel.Mode, ScrollPanel.Limit) = (ScrollDirection.Horizontal, ScrollLimitType.Elastic);
        (ScrollPanel.PropagateTouchPassThrough, ScrollPanel.PropagateTouch, ScrollPanel.Enabled) = (false, true, false);
        ViewBounds = (ScrollPanel.View ?? ScrollPanel.ViewRect?.Transform)?.GetComponent<ProceduralBounds>();

        ScrollSnap = SceneObject.GetComponent<ScrollSnap>() ?? SceneObject.Add<ScrollSnap>();
        (ScrollSnap.AutoSnap, ScrollSnap.SnapOnDrag, ScrollSnap.Enabled) = (false, false, false);

        // Read once here; RefreshVisibility keeps using this width even if the screen changes size
        // later.
        cameraWidth = ScreenUtils.GetScreenRect().Width;
        cameraWidthHalf = cameraWidth / 2;
        GameController.RegisterUpdateCallback(this, late: true);
        if (pool is null && InitialPoolSize >= 0)
            InitPool(InitialPoolSize);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // Visibility comes before sorting, so the refresh that a sort asks for happens on the next
        // frame, with the cells in their new places.
        if (RefreshVisibilityPending)
            RefreshVisibility();
        if (SortPending && !ScrollPanel.IsMoving && !ScrollPanel.IsDragging)
            TrySort();
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        // The cells may have gone out of date while the container was inactive, so they are
        // checked again when it returns.
        if (enabled)
            RefreshCells();
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        ScrollPanel.OnPositionChanged -= positionListener;
        ScrollPanel.Enabled = false;
        Clear();
        base.OnDie();
    }

    private void FinishGrid(Action<bool>? onFinished)
    {
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                // Both formulas number the same slots. With 2 rows and 3 columns, column 1 and row
                // 1 give 1 * 3 + 1 = 4 by rows and 1 * 2 + 1 = 3 by columns.
                var index = RowMajorOrder ? (row * Columns) + column : (column * Rows) + row;
                // The grid may have more slots than cells. This must skip rather than stop, since
                // by rows a later column can still hold valid indices.
                if (index >= Cells.Count)
                    continue;
                InitCell(Cells[index], column, row, index);
            }
        }

        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += SortingOrderOffet;
        Width = ((CellSize.X + MarginH / 2) * Columns) - MarginH / 2;
        Height = ((CellSize.Y + MarginV / 2) * Rows) - MarginV / 2;
        CellsInitial = [.. Cells];
        (SortIndex, SortLength, RefreshVisibilityPending) = (0, Cells.Count, true);
        ScrollSnap.Initialize();
        // IsBuilding is false before OnInitFinished runs, but the panel is enabled only after it;
        // onFinished comes last and finds both done.
        IsBuilding = false;
        OnInitFinished?.Invoke();
        ScrollPanel.Enabled = true;
        onFinished?.Invoke(true);
    }

    private void InitCell(SceneObject cell, int column, int row, int index)
    {
        cell.SetActive(true);
        cell.Name = string.Format(CultureInfo.InvariantCulture, "Cell_i{0}_c{1}_r{2}", index, column, row);
        // Only the first cell is measured, and before its new tilt is applied, as a turned cell
        // would report larger bounds. The others are taken to be the same size.
        if (CellSize.X < 0)
            CellSize = ComponentExt.GetMaxBounds(cell.Transform).Size.XY();
        positionCache[index] = cell.Transform.LocalPosition;
        indexCache[cell] = index;
        // The range is widened to include 0, so it can never be reversed: limits of 2 and 5 give a
        // tilt between 0 and 5.
        var tilt = Rng.Range(Math.Min(RotationMin, 0), Math.Max(RotationMax, 0));
        cell.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        if (cell.GetComponent<Node>() is { } node)
            node.OnPostVisilibity += (_, _) => RefreshVisibilityPending = true;
        // BuildGrid has checked OnCellInit for null, but this runs from the layout's callback, so
        // it must stay set until the build is finished.
        OnCellInit!(cell, column, row, index);
    }

    private void TrySort()
    {
        var last = SortIndex + SortLength - 1;
        // Any failed condition leaves SortPending set, and the sort is tried again on a later
        // frame. The whole range must exist: SortIndex 3 with SortLength 4 ends at 6 and needs at
        // least 7 cells.
        if (Clock.Time < nextSort || Traveler.IsTraveling || SortIndex < 0 || SortIndex >= Cells.Count || last < 0 || last >= Cells.Count)
            return;
        var order = SortMethod;
        // List.Sort is not stable, so cells that compare as equal may change places among
        // themselves.
        Cells.Sort(SortIndex, SortLength, Comparer<SceneObject>.Create((a, b) => order is null || IsDestroyed ? 0 : order(a, b)));
        PlaceCellsByIndex();
        (RefreshVisibilityPending, SortPending) = (true, false);
    }

    private void PlaceCellsByIndex()
    {
        for (var i = 0; i < Math.Min(CellCount, Cells.Count); i++)
        {
            // Only the cells move; positionCache keeps the positions of the build, so repeated
            // sorts add no drift.
            indexCache[Cells[i]] = i;
            Cells[i].Transform.LocalPosition = positionCache[i];
        }
    }

    /// <summary>
    /// Integer division turns the cell into its column, which is then spread over 0 to 1: with 3
    /// rows and 4 columns, cell 7 is in column 2 and gives 2 / 3. A single column gives 0, as the
    /// divisor would be 0.
    /// </summary>
    private float ColumnPosition(int cell) => Columns <= 1 ? 0 : (float)(cell / Rows) / (Columns - 1);
}
