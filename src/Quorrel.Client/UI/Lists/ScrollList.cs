/*
 * Keeps one scrolling element for each item of a provider and tells each how close it is to the
 * view. Updated, MarkDirty and a new provider only set a flag, and the late update calls
 * RefreshList once the template is there. RefreshList reuses elements by index, spawns missing
 * ones, removes the surplus and ends in NotifyPositionChanged, which works out the visibility
 * again. Derived lists change single steps through the virtual methods.
 */
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.UI;

/// <summary>A sprite-toolkit list with one element for each item of its provider.</summary>
public class ScrollList<T, TElement> : ScrollRegion where T : class, IListDataProvider where TElement : ScrollListElementBase
{
    private const float NearPaddings = 1.5f;

    /// <summary>
    /// After a refresh, the element at an index shows the item at that index. The spawn methods do
    /// not add to this list; their caller does.
    /// </summary>
    protected readonly List<TElement> listViews = [];
    protected Template? template;

    /// <summary>
    /// Both state lists are reused for each notification, so an override of
    /// ProcessVisibilityChanges must copy what it wants to keep.
    /// </summary>
    private readonly List<VisibilityRangeType> statesBefore = [];
    private readonly List<VisibilityRangeType> statesAfter = [];
    private bool pendingRefresh;
    private bool viewsInitialized;

    public T? Data { get; private set; }

    /// <summary>The gap between neighbouring elements.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>
    /// Without a provider this is 0, so a refresh then removes all elements.
    /// </summary>
    public int Count => Data?.Count() ?? 0;

    public virtual bool IsReady => template != null;

    protected bool IsHorizontal => Mode == ScrollDirection.Horizontal;

    private Vector2 PlacementAxis => Mode == ScrollDirection.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>Has the list refreshed late in this frame, or as soon as its template has loaded.</summary>
    public void MarkDirty() => pendingRefresh = true;

    public override void Updated()
    {
        base.Updated();
        MarkDirty();
    }

    public virtual void RefreshList()
    {
        for (var i = 0; i < Count; i++)
        {
            if (i < listViews.Count)
                listViews[i].SetData(Data!.Get(i));
            else
                listViews.Add(SpawnNewItem(Data!.Get(i), last: true));
        }

        RemoveViewsFrom(Count);
        NotifyPositionChanged();
    }

    /// <summary>
    /// Data stays, so the next refresh builds the elements again.
    /// </summary>
    public virtual void ClearList() => RemoveViewsFrom(0);

    /// <summary>Shows the first element and puts the content's origin in the middle of the view.</summary>
    public void ForceResetScrollPosition()
    {
        if (listViews.Count == 0 || listViews[0] == null)
            return;

        listViews[0].SceneObject.SetActive(true);
        var (content, center) = (ContentRect.Transform, ViewRect.AnchoredBounds.Center);
        // Moves the content along the scrolled axis only.
        content.Position = IsHorizontal ? content.Position with { X = center.X } : content.Position with { Y = center.Y };
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        InitializeElementTemplate();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!pendingRefresh || !IsReady)
            return;

        // Cleared before the refresh, so that a MarkDirty during it counts for the next frame.
        // While the template is missing the flag stays set.
        pendingRefresh = false;
        RefreshList();
        if (viewsInitialized)
            return;

        // Reached after the first refresh only, even if that one found no items.
        viewsInitialized = true;
        OnViewsInitialized();
    }

    protected override void UpdateProvider(IDataProvider provider)
    {
        base.UpdateProvider(provider);
        Data = (T)provider;
        MarkDirty();
    }

    protected override void NotifyPositionChanged()
    {
        base.NotifyPositionChanged();
        // The states are recorded before and after the elements update, so that the same index in
        // both lists means the same element and an override can compare them.
        RecordStates(statesBefore);
        for (var i = 0; i < listViews.Count; i++)
            listViews[i].OnVisibilityUpdated(CalcVis(listViews[i]));

        RecordStates(statesAfter);
        ProcessVisibilityChanges(statesBefore, statesAfter);
        OnVisibilityChangesProcessed();
    }

    protected virtual void InitializeElementTemplate() => TemplateLoading.LoadElement<TElement>(this, IsReady, OnTemplateInitialized);

    protected virtual void OnTemplateInitialized(Template? loaded)
    {
        template = loaded;
        TemplateLoading.Report(IsReady, "ScrollList initialized!", "Failed to initialize element template for ScrollList. Check log for details!");
    }

    protected virtual SceneObject CreateSceneObject() => InstantiateObject(template!, Transform, Vector3.Zero, local: true);

    /// <summary>
    /// An override can choose the object by the item. Together with DestroySceneObject it can also
    /// recycle objects.
    /// </summary>
    protected virtual SceneObject CreateSceneObject(IDataProvider data) => CreateSceneObject();

    protected virtual void DestroySceneObject(SceneObject view) => view.Destroy();

    protected virtual string GetNameForItem(SceneObject view) => $"{typeof(TElement).Name}{view.Transform.SiblingIndex}";

    protected virtual TElement SpawnNewItem(IDataProvider data, bool last)
    {
        var view = CreateSceneObject(data);
        var element = view.GetComponent<TElement>()!;
        PreSetData(element);
        // The data goes in before the element is appended, so its content is there when it is
        // given a place.
        element.SetData(data);
        PostSetData(element);

        ContentRect.Transform.AppendChildExt(view, PlacementAxis, Padding, last, UseWidgetBoundsOnElements);
        // The default name contains the sibling index, so it can be given only after appending. It
        // is not renewed when siblings change.
        view.Name = GetNameForItem(view);
        return PostSpawn(element);
    }

    /// <summary>
    /// Inserts at an index, without calling PreSetData or PostSetData. The caller has to keep
    /// listViews in step.
    /// </summary>
    protected virtual TElement SpawnNewItem(IDataProvider data, int index)
    {
        var view = CreateSceneObject(data);
        var element = view.GetComponent<TElement>()!;
        element.SetData(data);

        var direction = GetScrollingDirection();
        // True if the direction is +X or +Y, apart from rounding. For (-1, 0) the smaller squared
        // distance is 2, so it is false.
        var isFromBeginToEnd =
            Math.Min(Vector2.DistanceSquared(direction, Vector2.UnitX), Vector2.DistanceSquared(direction, Vector2.UnitY)) < 1e-10f;
        ContentRect.Transform.AppendChildExt(view, PlacementAxis, isFromBeginToEnd, index, Padding, UseWidgetBoundsOnElements);
        view.Name = GetNameForItem(view);
        return PostSpawn(element);
    }

    /// <summary>
    /// Half its own size as margin makes an element Visible as long as it touches the view. If the
    /// view reaches 300 from its centre, the element is 100 long and the padding is 10, it is
    /// Visible up to an offset of 350, Near up to 300 + 100 + 15 = 415, and Invisible beyond.
    /// </summary>
    protected virtual VisibilityRangeType CalcVis(TElement element)
    {
        var bounds = ComponentExt.GetMaxBounds(element);
        return IsWithin(bounds, bounds.Extents.XY()) ? VisibilityRangeType.Visible
            : IsWithin(bounds, bounds.Size.XY() + NearPaddings * Padding) ? VisibilityRangeType.Near
            : VisibilityRangeType.Invisible;
    }

    /// <summary>Whether the centre of the bounds lies no further than a margin outside the view, along the scrolled axis.</summary>
    protected bool IsWithin(Bounds bounds, Vector2 margin) =>
        OffsetFromView(bounds).LengthSquared() <= ClearAxis(ViewBounds.Extents.XY() + margin).LengthSquared();

    protected Vector2 OffsetFromView(Bounds bounds) => ClearAxis((bounds.Center - ViewBounds.Center).XY());

    protected virtual TElement PostSpawn(TElement element) => element;

    protected virtual void OnViewsInitialized()
    {
    }

    protected virtual void PreSetData(TElement element)
    {
    }

    protected virtual void PostSetData(TElement element)
    {
    }

    protected virtual void ProcessVisibilityChanges(IReadOnlyList<VisibilityRangeType> before, IReadOnlyList<VisibilityRangeType> after)
    {
    }

    protected virtual void OnVisibilityChangesProcessed()
    {
    }

    /// <summary>
    /// The element leaves the list before its object is destroyed, so code run by the destruction
    /// no longer finds it there. Visibility is not worked out again here.
    /// </summary>
    protected void RemoveView(int index)
    {
        var view = listViews[index];
        listViews.RemoveAt(index);
        if (view != null)
            DestroySceneObject(view.SceneObject);
    }

    private void RemoveViewsFrom(int first)
    {
        // Removes from the end, so the elements that stay keep their indices.
        while (listViews.Count > first)
            RemoveView(listViews.Count - 1);
    }

    private void RecordStates(List<VisibilityRangeType> states)
    {
        states.Clear();
        foreach (var view in listViews)
            states.Add(view.GetVisibilityRangeType());
    }
}
