using KorvaneLib.Model.Match;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Friends;

/// <summary>The match-log tab of the friend panel: a row for each recent match; picking one shows its details in the friend menu.</summary>
public class MatchListWidget : ScrollListPooled<GameListProvider, MatchListElementWidget>
{
    public const int FirstPage = 20;

    public WidgetFriendList? widgetFriendList { get; private set; }

    public MatchListElementWidget? selectedBar { get; private set; }

    public TabContent? tabContent { get; private set; }

    public bool firstActive { get; private set; } = true;

    public void Init(WidgetFriendList panel)
    {
        widgetFriendList = panel;
        OnDrag += OnScrolled;
        tabContent = GetComponent<TabContent>() ?? SceneObject.Add<TabContent>();
        tabContent.OnTabChanged += OnTabChanged;
        if (panel.FriendListManager is { } manager)
            SetData(manager.MatchList);
    }

    public void OnHideWidget() => BarUnselected();

    public override void RefreshList()
    {
        base.RefreshList();
        GetChildSceneObject("LabelNoMatches")?.SetActive(Count == 0);
    }

    public void OnTabChanged(bool active)
    {
        BarUnselected();
        if (!active || !firstActive)
            return;
        firstActive = false;
        FriendListManager.RequestMatchList(0, FirstPage);
    }

    public void OnScrolled(ScrollRegion? region, Vector2 position)
    {
        if (region is not null)
            BarUnselected();
    }

    public void BarSelected(MatchListElementWidget row)
    {
        if (selectedBar is { } previous && previous != row)
        {
            previous.Unselect();
            previous.OnSelected = BarSelected;
        }

        selectedBar = row;
        row.Select();
        row.OnSelected = _ => BarUnselected();
        if (row.Data is { } match)
            widgetFriendList?.ShowMenu(row.Transform, match);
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

    protected override MatchListElementWidget SpawnNewItem(UITypes.IDataProvider data, bool last)
    {
        var row = base.SpawnNewItem(data, last);
        row.OnSelected = BarSelected;
        return row;
    }
}
