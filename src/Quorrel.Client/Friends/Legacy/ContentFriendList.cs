using System.Globalization;
using KorvaneLib.Model.Friend;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>
/// An older friends tab that builds a bar for each friend itself, each below the one before, instead of pooling rows; picking a bar
/// opens the panel's friend menu beside it, and a second touch, a drag or another tab closes it.
/// </summary>
public class ContentFriendList() : StackedBarTab<WidgetFriendBar>(ScrollName)
{
    public const string ScrollName = "ScrollFriends";

    /// <summary>The bar that each friend gets, set on the tab's template.</summary>
    public Template? TemplateFriendBarWidget { get; set; }

    public List<SceneObject> friendBars => Bars;

    protected override Template? BarTemplate => TemplateFriendBarWidget;

    /// <summary>Puts the friends into the bars in order, reusing the bars there are; bars past the list keep what they showed.</summary>
    public void UpdateFriends(IReadOnlyList<FriendExtract> friends)
    {
        for (var i = 0; i < friends.Count; i++)
        {
            if (i < Bars.Count)
            {
                Bars[i].GetComponent<WidgetFriendBar>()?.Init(friends[i]);
                continue;
            }

            var name = string.Format(CultureInfo.InvariantCulture, "WidgetFriendBar0{0}", i);
            if (InstantiateFriendBar(ParentOfNewBar(first: i == 0), friends[i], name) is { } bar)
                Bars.Add(bar);
        }
    }

    public SceneObject? InstantiateFriendBar(Transform? parent, FriendExtract friend, string barName)
    {
        var bar = InstantiateBar(parent, barName, widget => widget.Init(friend));
        if (bar is not null && widgetFriendList is { HasNoFriendsShown: true } panel)
            panel.SetActiveFriendsLabel(false);
        return bar;
    }

    protected override void OnBarPicked(Button button, WidgetFriendBar bar)
    {
        if (bar.friendInfo is { } friend)
            widgetFriendList?.ShowMenu(button.Transform, friend);
    }
}
