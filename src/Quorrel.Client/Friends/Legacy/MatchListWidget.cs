using KorvaneLib.Model.Match;
using Quorrel.LegacyUI;

namespace Quorrel.Friends;

/// <summary>The match-log tab of the friend panel: a row for each recent match; picking one shows its details in the friend menu.</summary>
public class MatchListWidget : PickableRowList<GameListProvider, MatchListElementWidget>
{
    public const int FirstPage = 20;

    public bool firstActive { get; private set; } = true;

    public override void RefreshList()
    {
        base.RefreshList();
        GetChildSceneObject("LabelNoMatches")?.SetActive(Count == 0);
    }

    public override void OnTabChanged(bool active)
    {
        base.OnTabChanged(active);
        if (!active || !firstActive)
            return;
        firstActive = false;
        FriendListManager.RequestMatchList(0, FirstPage);
    }

    protected override void Bind(WidgetFriendList panel)
    {
        if (panel.FriendListManager is { } manager)
            SetData(manager.MatchList);
    }

    protected override void OnRowPicked(MatchListElementWidget row)
    {
        if (row.Data is { } match)
            widgetFriendList?.ShowMenu(row.Transform, match);
    }
}
