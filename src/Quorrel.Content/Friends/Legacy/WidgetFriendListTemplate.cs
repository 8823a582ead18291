using KorvaneLib;
using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.UI;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>
/// The older friend panel: a tall night sheet on the left edge with the friends, the match log and the requests under three tabs,
/// and the menu that floats beside a picked row.
/// </summary>
internal static class WidgetFriendListTemplate
{
    public const string Path = "Templates/Widgets/Friends/WidgetFriendList";
    public const string Folder = "Templates/Widgets/Friends";
    public const string Layer = "UI";
    // Narrow enough to leave the menu beside a picked row a column of its own, wide enough for its buttons and its question on
    // few lines: at two thirds of the screen the menu was squeezed into a strip by the screen's edge.
    public const float Width = 640;
    public const float Height = 1920;
    public const float HeaderHeight = 200;
    public const float RowWidth = 580;
    // Above the rolled chat, whose buttons the scene raises by its chat base of 300, so that the panel's dim covers them too.
    public const int Order = 350;

    private const float ListTop = Height / 2 - HeaderHeight;
    private const float TabWidth = 196;
    private const float TabStep = TabWidth + 8;
    private const float TabHeight = 112;
    private const float TabBadgeSize = 52;
    private const float ListHeight = Height - HeaderHeight;

    public static void Register()
    {
        PackagedResources.RegisterTemplate(Path, Build);
        PackagedResources.RegisterTemplate($"{Folder}/{nameof(FriendListElementWidget)}", FriendRowTemplate.Build);
        PackagedResources.RegisterTemplate($"{Folder}/{nameof(MatchListElementWidget)}", MatchRowTemplate.Build);
        PackagedResources.RegisterTemplate($"{Folder}/{nameof(FriendsNotificationElement)}", RequestRowTemplate.Build);
    }

    public static SceneObject Build()
    {
        var panel = LegacyKit.Slab("WidgetFriendList", Tone.Cream, Width, Height, order: Order);
        panel.Color = Palette.Dusk;
        var root = panel.SceneObject;

        var friends = FriendsContent();
        var matches = MatchesContent();
        var requests = RequestsContent(out var requestsBadge);
        root.AddChild(friends.SceneObject);
        root.AddChild(matches.SceneObject);
        root.AddChild(requests.SceneObject);

        var header = LegacyKit.Slab("TabButtons", Tone.Cream, Width, HeaderHeight, order: Order + 20).At(0, Height / 2 - HeaderHeight / 2);
        header.Color = Palette.Night;
        var tabs = header.SceneObject.AddChild("Tabs");
        tabs.Transform.LocalPosition = new Vector3(0, -30, 0);
        var widget = tabs.Add(new TabWidget { AnimationType = TabWidget.TabAnimationType.None });
        var friendsTab = Tab("TabFriends", "Friends.Tab.Friends", X(-TabStep), friends.SceneObject);
        var matchesTab = Tab("TabMatchLog", "LegacyFriends.Tab.Matches", 0, matches.SceneObject);
        // The requests' badge sits on the tab's top corner, above its label, so that the label has the tab's whole width.
        var requestsTab = Tab("TabNotifications", "Friends.Tab.Requests", X(TabStep), requests.SceneObject);
        requestsBadge.Transform.LocalPosition = new Vector3(X(TabWidth / 2 - 14), TabHeight / 2 + 6, 0);
        requestsTab.SceneObject.AddChild(requestsBadge);
        foreach (var tab in new[] { friendsTab, matchesTab, requestsTab })
            tabs.AddChild(tab.SceneObject);
        // One word that another language makes long shrinks the row's three alike.
        LegacyKit.SameLabelSize(tabs);
        widget.DefaultTab = friendsTab;
        root.AddChild(header.SceneObject);

        var scrollView = root.AddChild("ScrollView");
        scrollView.Transform.LocalPosition = new Vector3(0, ListTop - ListHeight / 2, 0);
        scrollView.Add(new BoxCollider2D { Size = new Vector2(Width, ListHeight) });

        // The word that the player has no friends belongs to the friends' tab and goes with it when another tab shows.
        var empty = LegacyKit.Label("NoFriendsLabel", "LegacyFriends.NoFriends", TextStyle.Body, Palette.Soft, order: Order + 5)
            .At(0, 200 - friends.Transform.LocalPosition.Y);
        empty.WrapWidth = Width - 120;
        var picture = LegacyKit.Icon("Picture", "add-friend", 160, order: Order + 5).At(0, 150);
        picture.Color = Palette.Soft;
        empty.SceneObject.AddChild(picture.SceneObject);
        friends.SceneObject.AddChild(empty.SceneObject);

        root.AddChild(new SceneObject("MenuPosition").Transform.At(X(Width / 2 + WidgetFriendMenuTemplate.Margin + WidgetFriendMenuTemplate.Width / 2), 0).SceneObject);
        root.AddChild(new SceneObject("MenuPosition4x3").Transform
            .At(X(Width / 2 + WidgetFriendMenuTemplate.Margin + WidgetFriendMenuTemplate.Width * 0.83f / 2), 0).SceneObject);

        root.Add(new WidgetFriendList
        {
            MenuTemplate = new Template("WidgetFriendMenu", WidgetFriendMenuTemplate.Build),
            NoFriendsLabel = empty.SceneObject,
            // The night dim of every other panel.
            DimColor = Palette.Dim,
        });
        requests.TopNotificationIcon = requestsBadge.GetComponent<NotificationIcon>();
        OnLayer(root);
        return root;
    }

    /// <summary>A place across a row, mirrored where the player's language reads from the right.</summary>
    public static float X(float x) => Kit.RightToLeft ? -x : x;

    /// <summary>Where a row's texts begin.</summary>
    public static AnchorPoint Start => Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;

    /// <summary>Everything of the panel draws on the interface's layer, over the screen and under the popups.</summary>
    public static void OnLayer(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
    }

    /// <summary>An unread badge, as the lobby draws them.</summary>
    public static SceneObject Badge(string name, int order, float size = 64)
    {
        var badge = LegacyKit.Slab(name, Tone.Danger, size, size + 6, order);
        badge.SceneObject.AddChild(LegacyKit.Text("LabelCount", TextStyle.Caption, Color.White, Tone.Danger.Edge, order: order + 1).At(0, 6).SceneObject);
        badge.SceneObject.Add(new NotificationIcon { AnimScale = 1 });
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static TabButton Tab(string name, string key, float x, SceneObject content)
    {
        var slab = new SceneObject(name).Add(new ToolkitSlicedSprite(FriendsArt.Sprites, FriendsArt.Tab)
        {
            Dimensions = new Vector2(TabWidth, TabHeight), SortingOrder = Order + 21,
        });
        slab.Transform.LocalPosition = new Vector3(x, 0, 0);
        var label = LegacyKit.Label("Label", key, TextStyle.Label, Color.White, Tone.Neutral.Edge, order: Order + 22).At(0, 8);
        LegacyKit.FitTo(label, TabWidth - 2 * Sizes.Tight, TextStyle.Caption.Size - 6);
        slab.SceneObject.AddChild(label.SceneObject);
        return slab.SceneObject.Add(new TabButton { Content = content.GetComponent<TabContent>(), SelectedOffset = new Vector3(0, 6, 0) });
    }

    private static FriendListWidget FriendsContent()
    {
        var (root, view, content) = ListFrame("ContentFriends");
        return root.Add(new FriendListWidget
        {
            ViewRect = view, ContentRect = content, Padding = new Vector2(0, 16), MaxViews = 14, PropagateTouch = true,
        });
    }

    private static MatchListWidget MatchesContent()
    {
        var (root, view, content) = ListFrame("ContentMatchLog");
        var empty = LegacyKit.Label("LabelNoMatches", "LegacyFriends.NoMatches", TextStyle.Body, Palette.Soft, order: Order + 1).At(0, 120);
        empty.WrapWidth = Width - 120;
        root.AddChild(empty.SceneObject);
        return root.Add(new MatchListWidget
        {
            ViewRect = view, ContentRect = content, Padding = new Vector2(0, 16), MaxViews = 10, PropagateTouch = true,
        });
    }

    private static FriendsNotificationPanel RequestsContent(out SceneObject badge)
    {
        var (root, view, content) = ListFrame("ContentNotifications");
        foreach (var (name, type) in new[]
        {
            ("ReceivedNotifications", FriendsNotificationSection.FriendsNotificationType.Received),
            ("SentNotifications", FriendsNotificationSection.FriendsNotificationType.Sent),
            ("BlockedNotifications", FriendsNotificationSection.FriendsNotificationType.Blocked),
        })
            content.SceneObject.AddChild(RequestRowTemplate.Section(name, type));
        content.SceneObject.Add(new GridLayout { MaxCols = 1, RowSpacing = 24, AnchorY = GridLayout.Anchor.TopOrLeft });
        badge = Badge("NotificationIcon", Order + 25, TabBadgeSize);
        return root.Add(new FriendsNotificationPanel { ViewRect = view, ContentRect = content, PropagateTouch = true });
    }

    // A list fills the panel under the tabs; its first row sits at the top of the view.
    private static (SceneObject Root, AnchorTransform View, AnchorTransform Content) ListFrame(string name)
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = new Vector3(0, ListTop - ListHeight / 2, 0);
        root.Add<TabContent>();
        var view = root.AddChild("View");
        view.Add(new ToolkitSlicedSprite(LegacyKit.Sprites, "dim") { Dimensions = new Vector2(Width, ListHeight - 24), Color = Color.Clear, SortingOrder = Order });
        var content = root.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, ListHeight / 2 - 24 - FriendRowTemplate.Height / 2, 0);
        return (root, view.Add<AnchorTransform>(), content.Add<AnchorTransform>());
    }
}
