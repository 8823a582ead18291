using System.Globalization;
using KorvaneLib.Model.Friend;
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>
/// An older friends tab that builds a bar for each friend itself, each below the one before, instead of pooling rows; picking a bar
/// opens the panel's friend menu beside it, and a second touch, a drag or another tab closes it.
/// </summary>
public class ContentFriendList : TabContent
{
    public const string ScrollName = "ScrollFriends";

    /// <summary>The bar that each friend gets, set on the tab's template.</summary>
    public Template? TemplateFriendBarWidget { get; set; }

    public List<SceneObject> friendBars { get; private set; } = new(5);

    public SceneObject? selectedBar { get; private set; }

    public ScrollRegion? scrollRegion { get; private set; }

    public WidgetFriendList? widgetFriendList { get; private set; }

    public void Init(WidgetFriendList friendList)
    {
        friendBars = new List<SceneObject>(5);
        widgetFriendList = friendList;
        scrollRegion = GetChildWidget<ScrollRegion>(ScrollName);
        scrollRegion?.OnDrag += OnScrolled;
    }

    /// <summary>Puts the friends into the bars in order, reusing the bars there are; bars past the list keep what they showed.</summary>
    public void UpdateFriends(IReadOnlyList<FriendExtract> friends)
    {
        for (var i = 0; i < friends.Count; i++)
        {
            if (i < friendBars.Count)
            {
                friendBars[i].GetComponent<WidgetFriendBar>()?.Init(friends[i]);
                continue;
            }

            var parent = i == 0 ? ContentTransform : friendBars[^1].GetComponent<WidgetFriendBar>()?.nextPosition ?? ContentTransform;
            if (InstantiateFriendBar(parent, friends[i], string.Format(CultureInfo.InvariantCulture, "WidgetFriendBar0{0}", i)) is { } bar)
                friendBars.Add(bar);
        }
    }

    public SceneObject? InstantiateFriendBar(Transform? parent, FriendExtract friend, string barName)
    {
        if (TemplateFriendBarWidget is null || parent is null)
            return null;
        var bar = TemplateFriendBarWidget.Instantiate(parent);
        bar.Transform.LocalPosition = Vector3.Zero;
        bar.GetComponent<WidgetFriendBar>()?.Init(friend);
        if (ContentTransform is { } content)
            bar.Transform.SetParent(content, keepWorldPosition: true);
        bar.Transform.LocalScale = Vector3.One;
        bar.Name = barName;
        bar.GetComponent<Button>()?.OnTouched = BarSelected;
        if (widgetFriendList is { HasNoFriendsShown: true } panel)
            panel.SetActiveFriendsLabel(false);
        return bar;
    }

    public void BarSelected(Button button)
    {
        if (selectedBar?.GetComponent<WidgetFriendBar>() is { } previous)
        {
            previous.Unselect();
            previous.OnTouched = BarSelected;
        }

        var bar = button.GetComponent<WidgetFriendBar>();
        selectedBar = button.SceneObject;
        bar?.Select();
        button.OnTouched = _ => BarUnselected();
        if (bar?.friendInfo is { } friend)
            widgetFriendList?.ShowMenu(button.Transform, friend);
    }

    public void BarUnselected()
    {
        if (selectedBar?.GetComponent<WidgetFriendBar>() is not { } bar)
            return;
        bar.Unselect();
        bar.OnTouched = BarSelected;
        selectedBar = null;
        widgetFriendList?.HideMenu(false);
    }

    public void OnScrolled(ScrollRegion? region, Vector2 position)
    {
        if (region is not null)
            BarUnselected();
    }

    public void OnHideWidget() => BarUnselected();

    public override void OnTabChangedCompleted(bool active)
    {
        base.OnTabChangedCompleted(active);
        BarUnselected();
        if (!active)
            TabContentScroll.Rest(scrollRegion);
    }

    private Transform? ContentTransform => scrollRegion?.ContentRect?.Transform ?? scrollRegion?.Content;
}
