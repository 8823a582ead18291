/*
 * Turns a click on one tab into a new state for the whole row. OnAwake gives each tab a handler
 * that knows its position, and the handler calls UpdateSelectedTab, which switches every view and
 * button on or off. OnDie runs the undo actions collected in OnAwake.
 */
using Quorrel.Lobby;

namespace Quorrel.Inventory;

/// <summary>Chooses one tab of the inventory screen at a time, among its own tabs and the collection tab buttons alike.</summary>
public sealed class TabsSelection : Actor
{
    public MyTeamTabButton[] tabButtons = [];
    public TabView[] tabViews = [];
    public UI.ScrollRect? scrollRect;

    private readonly List<Action> unsubscribe = [];

    /// <summary>
    /// The index counts from zero in both arrays: 1 turns on tabViews[1] and tabButtons[1] and
    /// turns off the rest. An index beyond an array turns off all of its tabs.
    /// </summary>
    public void UpdateSelectedTab(int index)
    {
        scrollRect?.VerticalNormalizedPosition = 1;
        for (var i = 0; i < tabViews.Length; i++)
            tabViews[i].UpdateTabState(i == index);
        for (var i = 0; i < tabButtons.Length; i++)
            SetOn(tabButtons[i], i == index);
    }

    internal static void SetOn(MyTeamTabButton tab, bool isOn)
    {
        if (isOn)
            tab.SelectButton();
        else
            tab.DeselectButton();
        tab.UpdateTabState(isOn);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        for (var i = 0; i < tabViews.Length; i++)
        {
            // The copies matter: lambdas share the loop's i, which would have reached the array's
            // length by the time of a click.
            var (tab, index) = (tabViews[i], i);
            Action<Korvane.SDK.Services.RestCommon.Model.Items.CollectionType> handler = _ => UpdateSelectedTab(index);
            tab.onTabSelected += handler;
            unsubscribe.Add(() => tab.onTabSelected -= handler);
        }

        for (var i = 0; i < tabButtons.Length; i++)
        {
            var (tab, index) = (tabButtons[i], i);
            Action<Korvane.SDK.Services.RestCommon.Model.Items.CollectionType> handler = _ => UpdateSelectedTab(index);
            tab.onTabSelected += handler;
            unsubscribe.Add(() => tab.onTabSelected -= handler);
        }
    }

    protected override void OnDie()
    {
        foreach (var undo in unsubscribe)
            undo();
        unsubscribe.Clear();
        base.OnDie();
    }
}
