using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.UI;

/// <summary>A scroll list that has elements only for a window of items around the view, and slides that window as it scrolls.</summary>
public class ScrollListPooled<T, TElement> : ScrollList<T, TElement>
    where T : class, IListDataProvider where TElement : ScrollListElementBase
{
    /// <summary>Off, nothing here moves the region.</summary>
    internal bool scrollToSpawnedItem = true;

    protected SceneObjectPool.Pool? pool;

    // The items just outside the window, on either side; both are -1 while nothing is shown.
    protected int startDataIdx = -1;
    protected int endDataIdx = -1;

    /// <summary>How many elements are made when the first or the last items are shown.</summary>
    public int MaxViews { get; set; } = 20;

    /// <summary>How many elements a refresh fills up to; below 1, <see cref="MaxViews"/>.</summary>
    public int MinViews { get; set; } = -1;

    /// <summary>How many of its own lengths outside the view an element may be before it goes back to the pool.</summary>
    public float DiscardedDistanceFactor { get; set; } = 2;

    public float InvisibleDistanceFactor { get; set; } = 1;

    public override bool IsReady => base.IsReady && pool is not null;

    private int WindowSize => Math.Min(MaxViews, Count);

    /// <summary>The live list.</summary>
    public List<TElement> GetListElementViews() => listViews;

    /// <summary>Adds elements at the end until there are enough. Those already there keep their items.</summary>
    public override void RefreshList()
    {
        endDataIdx = Math.Max(endDataIdx, 0);
        var wanted = MinViews >= 1 ? MinViews : MaxViews;
        while (listViews.Count < wanted && endDataIdx < Count)
            SpawnAfter();
        NotifyPositionChanged();
    }

    public void ScrollToBegin()
    {
        ShowWindowFrom(0);
        RefreshScrollPosition(1);
    }

    public virtual void ScrollToEnd()
    {
        ShowLastItems();
        RefreshScrollPosition(0);
        NotifyPositionChanged();
    }

    /// <summary>Keeps the reader's place after items were added at the front.</summary>
    public void UpdateListBackward(int messages)
    {
        ShowWindowFrom(0);
        if (WindowSize > 0)
            RefreshScrollPosition((float)(WindowSize - messages) / WindowSize);
    }

    /// <summary>Keeps the reader's place after items were added at the end.</summary>
    public void UpdateListForeward(int messages)
    {
        ShowLastItems();
        if (WindowSize > 0)
            RefreshScrollPosition((float)messages / WindowSize);
    }

    public void RefreshScrollPosition(float value)
    {
        if (scrollToSpawnedItem && Mode != ScrollDirection.Free)
            SetScrollPosition(value, IsHorizontal ? Axis2D.X : Axis2D.Y);
    }

    public void ForceResetViews()
    {
        ForceResetScrollPosition();
        ResetList();
    }

    protected void ShowAllDataInView() => ScrollToEnd();

    /// <summary>Appends an element for the newest item and scrolls to it.</summary>
    protected void ShowLastDataInView() => ShowDataInViewFrom(Count - 1);

    /// <summary>
    /// Appends an element for each item from the given one to the newest, in their order, and scrolls to the newest: items that came
    /// together between two refreshes each get their element.
    /// </summary>
    protected void ShowDataInViewFrom(int first)
    {
        if (Count == 0)
            return;

        for (var index = Math.Max(first, 0); index < Count; index++)
        {
            endDataIdx = index;
            var newest = SpawnAfter();
            newest.SceneObject.SetActive(true);
            var size = ComponentExt.GetMaxBounds(newest).Size;
            foreach (var view in listViews)
                view.Transform.Position += IsHorizontal ? new Vector3(size.X, 0, 0) : new Vector3(0, -size.Y, 0);
        }

        startDataIdx = Count - WindowSize - 1;
        RefreshScrollPosition(0);
        NotifyPositionChanged();
    }

    protected void ResetList()
    {
        while (listViews.Count > 0)
            RemoveView(0);
        startDataIdx = endDataIdx = -1;
    }

    protected virtual Bounds GetItemBounds(TElement element) =>
        (element.SceneObject.ActiveSelf ? element.GetMaxWidgetBounds() : null) ?? ComponentExt.GetMaxBounds(element);

    protected override void InitializeElementTemplate()
    {
        if (IsReady || UIWidgetPooledAttribute.GetAttribute(typeof(TElement)) is null)
        {
            KVLog.D(LogCat.UI,
                "Failed to initialize element template for ScrollListPooled. Pooled list item require an UIWidgetPooledAttribute!");
            return;
        }

        TemplateLoading.Run(this,
            UIWidgetManager.LoadTemplate(typeof(TElement), OnTemplateInitialized, async: true, onPoolCreated: created => pool = created));
    }

    protected override void OnDie()
    {
        pool?.Clear();
        base.OnDie();
    }

    protected override SceneObject CreateSceneObject() => pool!.Request()!;

    protected override void DestroySceneObject(SceneObject view) => pool!.Return(view);

    protected override string GetNameForItem(SceneObject view) =>
        $"{typeof(TElement).Name}{Data!.IndexOf(view.GetComponent<TElement>()!.GetData()!)}";

    protected override VisibilityRangeType CalcVis(TElement element)
    {
        var bounds = GetItemBounds(element);
        var length = bounds.Size.XY() + Padding;
        return IsWithin(bounds, bounds.Extents.XY()) ? VisibilityRangeType.Visible
            : !IsWithin(bounds, length * DiscardedDistanceFactor) ? VisibilityRangeType.Discarded
            : IsWithin(bounds, length * InvisibleDistanceFactor) ? VisibilityRangeType.Near
            : VisibilityRangeType.Invisible;
    }

    // The window loses its discarded elements, and gains one on the side of each element that has come into range.
    protected override void ProcessVisibilityChanges(IReadOnlyList<VisibilityRangeType> before, IReadOnlyList<VisibilityRangeType> after)
    {
        (int Count, bool IsAfter) leaving = default, arriving = default;
        for (var i = 0; i < after.Count; i++)
        {
            if (after[i] == VisibilityRangeType.Discarded)
                leaving = (leaving.Count + 1, LiesAfterCenter(listViews[i]));
            else if (before[i] is VisibilityRangeType.Invisible or VisibilityRangeType.Discarded
                && after[i] is VisibilityRangeType.Near or VisibilityRangeType.Visible)
                arriving = (arriving.Count + 1, LiesAfterCenter(listViews[i]));
        }

        for (var i = 0; i < leaving.Count; i++)
            Shrink(atEnd: leaving.IsAfter);
        for (var i = 0; i < arriving.Count && (arriving.IsAfter ? endDataIdx < Count : startDataIdx >= 0); i++)
            (arriving.IsAfter ? SpawnAfter() : SpawnBefore()).OnVisibilityUpdated(VisibilityRangeType.Discarded);
    }

    private bool LiesAfterCenter(TElement element)
    {
        var offset = OffsetFromView(GetItemBounds(element));
        var distance = offset.X != 0 ? offset.X : offset.Y;
        return IsHorizontal ? distance > 0 : distance < 0;
    }

    private void ShowLastItems()
    {
        if (Data is not null)
            ShowWindowFrom(Count - WindowSize);
    }

    private void ShowWindowFrom(int first)
    {
        ResetList();
        (startDataIdx, endDataIdx) = (first - 1, first);
        while (listViews.Count < WindowSize)
            SpawnAfter().SceneObject.SetActive(true);
    }

    private TElement SpawnAfter()
    {
        listViews.Add(SpawnNewItem(Data!.Get(endDataIdx++), last: true));
        return listViews[^1];
    }

    private TElement SpawnBefore()
    {
        listViews.Insert(0, SpawnNewItem(Data!.Get(startDataIdx--), last: false));
        return listViews[0];
    }

    private void Shrink(bool atEnd)
    {
        RemoveView(atEnd ? listViews.Count - 1 : 0);
        if (atEnd)
            endDataIdx--;
        else
            startDataIdx++;
    }
}
