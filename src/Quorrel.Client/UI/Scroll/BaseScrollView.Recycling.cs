/*
 * Keeps views only for the items in or near the viewport. RefreshShownRange compares the range the
 * scroll position calls for with the one shown; ShowRange then recycles what fell outside, spawns
 * what is missing at either end and sizes two spacers to stand for the rest. The visible list
 * stays an unbroken run in view index order, and the spawning relies on that. Recycled views wait
 * in a separate container until GetViewItem finds one of the same type.
 */
namespace Quorrel.UI;

// Which items have views, and the pool that the views go back to.
public abstract partial class BaseScrollView
{
    private readonly LightWeightList<IScrollViewItem> visibleViewItems = new();
    private readonly LightWeightList<IScrollViewItem> recycledViewItems = new();
    private RectTransform recycledViewItemContainer = null!;
    /// <summary>
    /// View indexes, both ends included.
    /// </summary>
    private (int Start, int End) shownRange;

    private enum ListPositionEnum
    {
        First,
        Last,
    }

    private (int Start, int End) WantedRange => (
        GetViewIndexAtPosition(scrollPosition - PreviousRegionOvershoot),
        GetViewIndexAtPosition(scrollPosition + ScrollRectSize + NextRegionOvershoot));

    /// <summary>
    /// Takes the first pooled view of the template's type, and instantiates the template only if
    /// there is none. The template must carry an IScrollViewItem.
    /// </summary>
    public virtual IScrollViewItem GetViewItem(IScrollViewItem template)
    {
        for (var i = 0; i < recycledViewItems.Count; i++)
        {
            if (recycledViewItems[i].Type != template.Type)
                continue;
            var reused = recycledViewItems.RemoveAt(i)!;
            OnViewReused.Invoke(this, reused);
            return reused;
        }

        var copy = ActiveContainer.Instantiate(template.SceneObject.Template, Content, Vector3.Zero, worldPositionStays: false);
        copy.Transform.LocalAngle = 0;
        var created = copy.GetComponent<IScrollViewItem>()!;
        OnViewCreated.Invoke(this, created);
        return created;
    }

    /// <summary>The live list, in order.</summary>
    public LightWeightList<IScrollViewItem> GetDisplayedViewItems() => visibleViewItems;

    public IScrollViewItem? GetViewItemAtDataIndex(int dataIndex)
    {
        for (var i = 0; i < visibleViewItems.Count; i++)
        {
            if (visibleViewItems[i].DataIndex == dataIndex)
                return visibleViewItems[i];
        }

        return null;
    }

    public void RefreshVisibleViewItems()
    {
        for (var i = 0; i < visibleViewItems.Count; i++)
            visibleViewItems[i].Refresh();
    }

    public void Clear()
    {
        ClearVisible();
        ClearRecycled();
    }

    public void ClearVisible() => DestroyAll(visibleViewItems);

    public void ClearRecycled() => DestroyAll(recycledViewItems);

    /// <summary>
    /// Destroys the views without the recycle callbacks and events.
    /// </summary>
    private static void DestroyAll(LightWeightList<IScrollViewItem> items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].SceneObject.DestroyNow();
        items.Clear();
    }

    private void RefreshShownRange()
    {
        // Must come first: the jump changes the scroll position from which WantedRange is worked
        // out.
        if (Loop)
            WrapAround();
        if (WantedRange != shownRange)
            ShowRange();
    }

    /// <summary>
    /// Recycling comes before spawning, so views just freed can serve the new items. Going from 4-8
    /// to 2-6 frees 7 and 8, then spawns 3 and 2 at the front.
    /// </summary>
    private void ShowRange()
    {
        var (start, end) = shownRange = WantedRange;
        for (var i = 0; i < visibleViewItems.Count; i++)
        {
            var item = visibleViewItems[i];
            // Removal shifts the next item into this place, so the index steps back to visit it.
            if (item.ViewIndex < start || item.ViewIndex > end)
                Recycle(item, listIndex: i--);
        }

        if (Count == 0 || viewItemSizes.Count == 0)
            return;

        // With nothing kept, these defaults leave the first loop empty and let the second fill
        // start to end.
        var firstKept = visibleViewItems.First()?.ViewIndex ?? start;
        var lastKept = visibleViewItems.Last()?.ViewIndex ?? start - 1;
        // Runs downwards because each item is put in front of the last.
        for (var index = firstKept - 1; index >= start; index--)
            Spawn(index, ListPositionEnum.First);
        for (var index = lastKept + 1; index <= end; index++)
            Spawn(index, ListPositionEnum.Last);

        // The spacers hold the place of items without views. With sizes 100, 110, 110 and only
        // index 1 shown, they get 100 and 110.
        SizeSpacer(PreviousSpacer, viewItemOffsets[start] - viewItemSizes[start]);
        SizeSpacer(NextSpacer, viewItemOffsets.Last() - viewItemOffsets[end]);
    }

    private void Spawn(int viewIndex, ListPositionEnum place)
    {
        // Maps the copies of a looping list back to the data: with 5 items, view index 7 is item
        // 2.
        var dataIndex = viewIndex % Count;
        var item = Controller!.GetViewItem(this, dataIndex, viewIndex);
        (item.ViewIndex, item.DataIndex, item.Visible) = (viewIndex, dataIndex, true);

        item.Transform.SetParent(Content, keepWorldPosition: false);
        item.Transform.LocalScale = Vector3.One;
        var element = item.SceneObject.GetComponent<LayoutElement>() ?? item.SceneObject.Add<LayoutElement>();
        // The stored size includes the spacing before the item, which the layout group adds
        // itself.
        SetMinLength(element, viewItemSizes[viewIndex] - (viewIndex > 0 ? layoutGroup.Spacing : 0));

        visibleViewItems.Insert(item, place == ListPositionEnum.First ? 0 : visibleViewItems.Count);
        // The spacers stay the first and last children. The item is already counted in ChildCount,
        // so the last place before the end spacer is ChildCount - 2.
        item.Transform.SiblingIndex = place == ListPositionEnum.First ? 1 : Content.ChildCount - 2;
        item.OnSpawned();
        OnViewVisibilityChanged.Invoke(item);
    }

    private void RecycleAll()
    {
        // No index is passed, so the list doesn't shift during the walk and is emptied afterwards.
        for (var i = 0; i < visibleViewItems.Count; i++)
            Recycle(visibleViewItems[i], listIndex: null);
        visibleViewItems.Clear();
        shownRange = default;
    }

    private void Recycle(IScrollViewItem item, int? listIndex)
    {
        // Raised while the item still has its indexes; OnRecycled and the visibility event come
        // after they are reset.
        OnViewWillRecycle.Invoke(item);
        if (listIndex is { } index)
            visibleViewItems.RemoveAt(index);

        recycledViewItems.Add(item);
        item.Transform.SetParent(recycledViewItemContainer);
        (item.DataIndex, item.ViewIndex, item.Visible) = (0, 0, false);
        item.OnRecycled();
        OnViewVisibilityChanged.Invoke(item);
    }

    private void SizeSpacer(LayoutElement spacer, float length)
    {
        SetMinLength(spacer, length);
        // An active spacer of no length would still draw the layout group's spacing.
        spacer.SceneObject.SetActive(length > 0);
    }

    private void SetMinLength(LayoutElement element, float length)
    {
        if (IsVertical)
            element.MinHeight = length;
        else
            element.MinWidth = length;
    }
}
