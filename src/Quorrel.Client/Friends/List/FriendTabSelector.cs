/*
 * Holds which tab is selected and passes a change on to the list, the tab pictures and the
 * analytics. OnStart logs entering the first tab, and OnTabSelected then logs a Leave and an Enter
 * around each change, so the signals come in pairs.
 */
using Quorrel.AdsAnalytics;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.Friends;

/// <summary>Switches the friend list between its tabs, and tells the analytics which one the player is in.</summary>
public class FriendTabSelector : Actor
{
    internal FriendScrollViewController viewController = null!;
    internal FriendTab[] friendTabs = [];

    /// <summary>
    /// Should agree with the list's initialSelectionState, because choosing the tab already held
    /// here returns without loading anything.
    /// </summary>
    private FriendTabSelection currentSelectedTab = FriendTabSelection.Friend;

    public FriendTabSelection CurrentSelectedTab => currentSelectedTab;

    public void OnTabSelected(FriendTabSelection tab)
    {
        if (tab == currentSelectedTab)
        {
            return;
        }

        // Logged before the field changes, since it has to name the tab being left.
        UIAnalyticsHelper.LogNavigationSignal(currentSelectedTab.ToString(), NavAction.Leave, NavType.SubSection);
        currentSelectedTab = tab;
        viewController.SetScrollOnTop();
        viewController.LoadData(tab).Forget();
        foreach (var friendTab in friendTabs)
        {
            friendTab.UpdateTabState(friendTab.TabSelection == tab);
        }

        UIAnalyticsHelper.LogNavigationSignal(tab.ToString(), NavAction.Enter, NavType.SubSection);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var tab in friendTabs)
        {
            tab.SceneObject.SetActive(tab.TabEnabled);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UIAnalyticsHelper.LogNavigationSignal(currentSelectedTab.ToString(), NavAction.Enter, NavType.SubSection);
    }
}
