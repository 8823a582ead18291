/*
 * Shows a provider's items as elements made from a template, under a header that derived classes
 * fill. New data or a call to Updated only sets a flag; the late update then refreshes the
 * elements, the header and the layout together, once template and data are both there. Elements
 * are reused by position: the element at an index shows the item at that index.
 */
using Quorrel.LegacyUI;

namespace Quorrel.UI;

public class NotificationElement<T> : UIWidget where T : class, UITypes.IDataProvider
{
    public T? Data { get; private set; }

    /// <summary>
    /// The provider must be a T, or the cast throws.
    /// </summary>
    protected override void UpdateProvider(UITypes.IDataProvider provider)
    {
        base.UpdateProvider(provider);
        Data = (T)provider;
    }
}

/// <summary>A header over a grid with one element for each item of its provider. It does not scroll.</summary>
public class NotificationSection<T, TElement> : UIWidget where T : class, UITypes.IListDataProvider where TElement : UIWidget
{
    protected readonly List<TElement> notificationViews = [];

    private Template? template;
    /// <summary>
    /// Stays set while the template or the data is missing, so an early update is not lost.
    /// </summary>
    private bool pendingRefresh;
    private int headerLayoutCounter;

    public Action<NotificationSection<T, TElement>>? OnLayoutFinished { get; set; }

    public T? Data { get; private set; }

    public bool IsReady => template != null;

    protected Transform Header { get; private set; } = null!;

    protected Transform Content { get; private set; } = null!;

    protected GridLayout HeaderGridLayout { get; private set; } = null!;

    protected GridLayout ContentGridLayout { get; private set; } = null!;

    public override void Updated()
    {
        base.Updated();
        pendingRefresh = true;
    }

    /// <summary>
    /// Needs a loaded template if elements have to be added, which OnLateUpdate checks before
    /// calling. With five elements and three items, the first three get new data and the last two
    /// go.
    /// </summary>
    public virtual void RefreshList()
    {
        if (Data is null)
            return;

        for (var i = 0; i < Data.Count(); i++)
        {
            if (i < notificationViews.Count)
                notificationViews[i].SetData(Data.Get(i));
            else
                notificationViews.Add(SpawnNewItem(Data.Get(i))!);
        }

        // Runs backwards so that removing an element does not shift those still to be checked.
        for (var i = notificationViews.Count - 1; i >= Data.Count(); i--)
        {
            // It lasts until the end of the frame, but must leave no gap in the layout that follows.
            notificationViews[i].SceneObject.SetActive(false);
            notificationViews[i].SceneObject.Destroy();
            notificationViews.RemoveAt(i);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        InitializeElementTemplate();
        CacheUiElements();
        // Comes after CacheUiElements because an override may use Header. Data can still be null
        // here.
        UpdateHeader();

        // The header's labels get their texts, and so their sizes, only once they have started.
        headerLayoutCounter = 2;
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // Counts 2, 1, 0, so the header is laid out once, in the second late update, whether or
        // not any data has come.
        if (headerLayoutCounter > 0 && --headerLayoutCounter == 0)
            HeaderGridLayout.Layout(includeInactive: false);
        if (!pendingRefresh || !IsReady || Data is null)
            return;

        // Cleared before the work, so that an update raised during it is kept for the next frame.
        pendingRefresh = false;
        RefreshList();
        UpdateHeader();
        ContentGridLayout.Layout(includeInactive: false);
        // Called after the layout, so handlers see the elements in their new places.
        OnLayoutFinished?.Invoke(this);
    }

    /// <summary>
    /// The object needs children named Header and Content, each with a GridLayout.
    /// </summary>
    protected override void CacheUiElements()
    {
        base.CacheUiElements();
        (Header, Content) = (GetChildTransform("Header")!, GetChildTransform("Content")!);
        (HeaderGridLayout, ContentGridLayout) = (Header.GetComponent<GridLayout>()!, Content.GetComponent<GridLayout>()!);
        HeaderGridLayout.RowOrientation = GridLayout.Orientation.Vertical;
        ContentGridLayout.RowOrientation = GridLayout.Orientation.Horizontal;
    }

    protected override void UpdateProvider(UITypes.IDataProvider provider)
    {
        base.UpdateProvider(provider);
        Data = (T)provider;
        pendingRefresh = true;
    }

    protected virtual void InitializeElementTemplate() => TemplateLoading.LoadElement<TElement>(this, IsReady, OnTemplateInitialized);

    /// <summary>
    /// A failed load passes null, which leaves IsReady false and the refresh waiting.
    /// </summary>
    protected virtual void OnTemplateInitialized(Template? loaded)
    {
        template = loaded;
        TemplateLoading.Report(IsReady, "NotificationSection initialized!", "Failed to initialize element template for NotificationSection. Check log for details!");
    }

    /// <summary>
    /// The element joins Content and passes through PostSpawn before it gets its data.
    /// </summary>
    protected virtual TElement? SpawnNewItem(UITypes.IDataProvider data)
    {
        var view = template!.Instantiate();
        Content.AppendChild(view);
        return PostSpawn(view.GetComponent<TElement>()!).SetData(data) as TElement;
    }

    protected virtual TElement PostSpawn(TElement element) => element;

    protected virtual void UpdateHeader()
    {
    }
}
