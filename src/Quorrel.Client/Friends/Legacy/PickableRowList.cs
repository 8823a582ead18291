using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Friends;

/// <summary>
/// A pooled list of the friend panel in which one row at a time is picked: a touch picks it and opens the panel's menu beside it, and a
/// second touch, a drag, another tab or the panel hiding lets it go and closes the menu.
/// </summary>
public abstract class PickableRowList<TProvider, TRow> : ScrollListPooled<TProvider, TRow>
    where TProvider : class, IListDataProvider
    where TRow : ScrollListElementBase, IPickableRow<TRow>
{
    public TRow? selectedBar { get; private set; }

    public WidgetFriendList? widgetFriendList { get; private set; }

    public TabContent? tabContent { get; private set; }

    public void Init(WidgetFriendList panel)
    {
        widgetFriendList = panel;
        OnDrag += OnScrolled;
        tabContent = GetComponent<TabContent>() ?? SceneObject.Add<TabContent>();
        tabContent.OnTabChanged += OnTabChanged;
        Bind(panel);
    }

    public void BarSelected(TRow row)
    {
        if (selectedBar is { } previous && previous != row)
        {
            previous.Unselect();
            previous.OnSelected = BarSelected;
        }

        selectedBar = row;
        row.Select();
        row.OnSelected = _ => BarUnselected();
        OnRowPicked(row);
    }

    public void BarUnselected()
    {
        if (selectedBar is not { } row)
            return;
        row.Unselect();
        row.OnSelected = BarSelected;
        selectedBar = null;
        widgetFriendList?.HideMenu(false);
    }

    public void OnScrolled(ScrollRegion? region, Vector2 position)
    {
        if (region is not null)
            BarUnselected();
    }

    public virtual void OnHideWidget() => BarUnselected();

    public virtual void OnTabChanged(bool active) => BarUnselected();

    /// <summary>Binds the list to the panel manager's records.</summary>
    protected abstract void Bind(WidgetFriendList panel);

    /// <summary>Opens the panel's menu beside the row just picked, for its record.</summary>
    protected abstract void OnRowPicked(TRow row);

    protected override TRow SpawnNewItem(IDataProvider data, bool last)
    {
        var row = base.SpawnNewItem(data, last);
        row.OnSelected = BarSelected;
        return row;
    }
}
