/*
 * Builds the scene trees of two older tabs, friends and match log, and of the bars that fill them.
 * Register hands PackagedResources the tab builders under their paths. A tab builder gets its
 * sheet and scroll region from Tab, then adds a content component whose Template wraps the
 * matching bar builder, so bars are made apart from the tab. The bar builders share the helpers
 * for faces and texts, and stack their drawing orders upwards from BarOrder. The four builders
 * call OnLayer last, on a finished tree.
 */
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.Content.Friends.Legacy.WidgetFriendListTemplate;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>
/// The older friends and match-log tabs that lay out a bar of their own for each friend or match, each bar below the last, on a night
/// sheet as tall as the friend panel's lists.
/// </summary>
internal static class FriendBarTemplates
{
    /// <summary>
    /// The last part is the component's type name, so renaming ContentFriendList changes the
    /// registered path too, and a path spelled out as text elsewhere would stop matching.
    /// </summary>
    public const string FriendTabPath = $"{Folder}/{nameof(ContentFriendList)}";
    public const string MatchTabPath = $"{Folder}/{nameof(ContentMatchLog)}";
    public const float FriendBarHeight = 150;
    public const float MatchBarHeight = 200;
    private const float Gap = 16;
    /// <summary>
    /// The room left under the panel's header; the view's height and the first bar's place both
    /// follow from it.
    /// </summary>
    private const float TabHeight = Height - HeaderHeight;
    /// <summary>
    /// Bars start two orders above the sheet. Their parts add up to 7 more: in a match bar the
    /// faces start at +1, and the pair mark at +6 with its word at +7 covers them.
    /// </summary>
    private const int BarOrder = Order + 2;

    public static void Register()
    {
        PackagedResources.RegisterTemplate(FriendTabPath, FriendTab);
        PackagedResources.RegisterTemplate(MatchTabPath, MatchTab);
    }

    public static SceneObject FriendTab()
    {
        var root = Tab(nameof(ContentFriendList), ContentFriendList.ScrollName, FriendBarHeight);
        // The template holds the builder, not a built bar. Its name is the one FriendBar gives its
        // root, so the two should change together.
        root.Add(new ContentFriendList { TemplateFriendBarWidget = new Template(nameof(WidgetFriendBar), FriendBar) });
        OnLayer(root);
        return root;
    }

    public static SceneObject MatchTab()
    {
        var root = Tab(nameof(ContentMatchLog), ContentMatchLog.ScrollName, MatchBarHeight);
        root.Add(new ContentMatchLog { TemplateMatchLogBarWidget = new Template(nameof(WidgetMatchLogBar), MatchBar) });
        OnLayer(root);
        return root;
    }

    // The sheet, and the scroll region whose content takes the first bar at its top.
    private static SceneObject Tab(string name, string scrollName, float barHeight)
    {
        var sheet = LegacyKit.Slab(name, Tone.Cream, Width, TabHeight, order: Order);
        sheet.Color = Palette.Dusk;
        var root = sheet.SceneObject;
        var scroll = root.AddChild(scrollName);
        var view = scroll.AddChild("View");
        // Drawn clear, so nothing is seen; it gives the view its extent, 24 shorter than the
        // sheet, which leaves 12 at either end as both are centred.
        view.Add(new ToolkitSlicedSprite(LegacyKit.Sprites, "dim") { Dimensions = new Vector2(Width, TabHeight - 24), Color = Color.Clear, SortingOrder = Order });
        var content = scroll.AddChild("Content");
        content.Transform.LocalPosition = new Vector3(0, TabHeight / 2 - 24 - barHeight / 2, 0);
        scroll.Add(new ScrollRegion { ViewRect = view.Add<AnchorTransform>(), ContentRect = content.Add<AnchorTransform>(), PropagateTouch = true });
        return root;
    }

    private static SceneObject FriendBar()
    {
        var bar = LegacyKit.Slab(nameof(WidgetFriendBar), Tone.Cream, RowWidth, FriendBarHeight, order: BarOrder);
        var root = bar.SceneObject;
        root.AddChild(Next(FriendBarHeight));
        // The face with its ring is 114 wide and ends at -153, which leaves 23 before the texts
        // that start at -130.
        root.AddChild(Face("Avatar", X(-210), 0, 112));

        var nick = new SceneObject("GridNick");
        nick.Transform.LocalPosition = new Vector3(X(-130), 30, 0);
        var name = Text("LabelRealName", TextStyle.Heading, Palette.Ink, 330);
        var nickname = Text("LabelNickname", TextStyle.Caption, Palette.Muted, 200);
        Component[] names = [name, nickname];
        foreach (var part in Ordered(names))
            nick.AddChild(part.SceneObject);
        nick.Add(Row(3, 16));
        root.AddChild(nick);

        var bottom = new SceneObject("GridBottom");
        bottom.Transform.LocalPosition = new Vector3(X(-130), -34, 0);
        var facebook = FriendsArt.Icon("SpriteFacebook", "globe", 44, BarOrder + 3);
        var playing = new SceneObject("GridPlaying");
        // The playing friend's line says it in words after its green mark and his game's die, as the offline friend's says his.
        var online = LegacyKit.Label("LabelOnline", "Friends.Online", TextStyle.Caption, Tone.Go.Edge, order: BarOrder + 2);
        online.Anchor = Start;
        Component[] game =
            [LegacyKit.Slab("SpriteOnline", Tone.Go, 24, 26, order: BarOrder + 2), FriendsArt.Icon("SpriteGame", "die", 44, BarOrder + 2), online];
        foreach (var part in Ordered(game))
            playing.AddChild(part.SceneObject);
        playing.Add(Row(3, 10));
        var offline = LegacyKit.Label("LabelOffline", "Friends.Offline", TextStyle.Caption, Palette.Muted, order: BarOrder + 2);
        offline.Anchor = Start;

        // The offline friend's line is a quiet grey mark, where the playing friend has his green one, and the word in grey: being
        // away is no alarm.
        var mark = LegacyKit.Slab("SpriteOffline", Tone.Disabled, 24, 26, order: BarOrder + 2).At(X(-28), 0);
        offline.SceneObject.AddChild(mark.SceneObject);
        SceneObject[] marks = [facebook.SceneObject, playing, offline.SceneObject];
        // These are scene objects, not components, so Ordered cannot take them and the same
        // reversal is done here.
        foreach (var part in Kit.RightToLeft ? marks.Reverse() : marks)
            bottom.AddChild(part);
        bottom.Add(Row(3, 16));
        root.AddChild(bottom);

        root.AddChild(FriendsArt.Icon("SpriteFavourite", "star", 64, BarOrder + 3).At(X(230), 0).SceneObject);
        root.Add(new WidgetFriendBar
        {
            ScaleOnTouch = false, SelectedColor = Palette.Highlight, UnselectedColor = Palette.Cream, OfflineNameColor = Tone.Danger.Edge,
        });
        OnLayer(root);
        return root;
    }

    private static SceneObject MatchBar()
    {
        var bar = LegacyKit.Slab(nameof(WidgetMatchLogBar), Tone.Cream, RowWidth, MatchBarHeight, order: BarOrder);
        var root = bar.SceneObject;
        root.AddChild(Next(MatchBarHeight));
        // Comes to 52, so the 72 tall title bar spans 16 to 88, 12 under the bar's top edge at
        // 100. The faces, 96 tall around -32, reach up to 16 and just meet it; a change to either
        // height or place moves that seam.
        var titleY = MatchBarHeight / 2 - 48;
        root.AddChild(LegacyKit.Slab("TitleBar", Tone.Cream, RowWidth - 24, 72, order: BarOrder + 1).At(0, titleY).SceneObject);
        root.AddChild(FriendsArt.Icon("SpriteGameIcon", "die", 52, BarOrder + 2).At(X(-RowWidth / 2 + 56), titleY).SceneObject);
        var title = Text("LabelTitle", TextStyle.Label, Palette.Ink, 280).At(X(-RowWidth / 2 + 96), titleY + 4);
        root.AddChild(title.SceneObject);

        var price = new SceneObject("GridPrice");
        price.Transform.LocalPosition = new Vector3(X(RowWidth / 2 - 110), titleY, 0);
        // The coin is centred on -60 and 44 wide, so it ends at -38, 8 before the amount's start
        // at -30.
        price.AddChild(FriendsArt.Icon("SpriteCoin", "coin", 44, BarOrder + 2).At(X(-60), 0).SceneObject);
        price.AddChild(Text("LabelPriceAmount", TextStyle.Label, Palette.Ink, 150).At(X(-30), 4).SceneObject);
        root.AddChild(price);

        var players = new SceneObject("GridLayout");
        players.Transform.LocalPosition = new Vector3(0, -32, 0);
        // A face is made for each slot, however many players a match had, and named Avatar0 up to
        // Slots - 1.
        for (var i = 0; i < WidgetMatchLogBar.Slots; i++)
            players.AddChild(Face(FormattableString.Invariant($"Avatar{i}"), 0, 0, 96));
        players.Add(new GridLayout { MaxCols = WidgetMatchLogBar.Slots, ColSpacing = 8 });
        root.AddChild(players);

        // The mark of a match played in pairs stands between the two sides.
        var versus = LegacyKit.Slab("SpriteVersus", Tone.Danger, 64, 56, order: BarOrder + 6).At(0, -32);
        versus.SceneObject.AddChild(LegacyKit.Label("Label", "LegacyFriends.Versus", TextStyle.Caption with { Size = 24 }, Color.White, Tone.Danger.Edge,
            order: BarOrder + 7).At(0, 4).SceneObject);
        versus.SceneObject.SetActive(false);
        root.AddChild(versus.SceneObject);
        root.Add(new WidgetMatchLogBar { ScaleOnTouch = false });
        OnLayer(root);
        return root;
    }

    // A round face in a gold ring, as the kit draws players: the stock face until the account's picture comes and takes its place.
    private static SceneObject Face(string name, float x, float y, float size)
    {
        var face = new SceneObject(name);
        face.Transform.LocalPosition = new Vector3(x, y, 0);
        face.Add(new KorvaneLib.Avatar { AvatarSize = KorvaneLib.Avatar.DefaultSize, Touchable = false, Round = true });
        var (stock, ring) = LegacyKit.RoundFaceParts(KorvaneLib.Avatar.DefaultSpriteName, WidgetFriendBar.DefaultAvatarName, KorvaneLib.Avatar.DefaultSize,
            BarOrder + 1);
        // Brings the stock face from DefaultSize to the wanted size by scale alone, leaving its
        // dimensions as they were made.
        stock.Transform.LocalScale = new Vector3(size / KorvaneLib.Avatar.DefaultSize, size / KorvaneLib.Avatar.DefaultSize, 1);

        // The ring marks where the picture goes and draws over it; the picture takes its size from the ring's.
        ring.Transform.LocalScale = Vector3.One;
        // One unit more on each side than the face: a 112 face gets a 114 ring.
        ring.Dimensions = new Vector2(size + 2);
        face.AddChild(stock.SceneObject);
        face.AddChild(ring.SceneObject);
        return face;
    }

    /// <summary>
    /// An empty child marking the next bar's centre relative to this one: 166 down for a friend
    /// bar, 216 for a match bar. The height passed must be the bar's own, or the gap between bars
    /// is no longer Gap.
    /// </summary>
    private static SceneObject Next(float barHeight) =>
        new SceneObject(WidgetFriendBar.NextPositionName).Transform.At(0, -(barHeight + Gap)).SceneObject;

    private static ToolkitText Text(string name, TextStyle style, Color color, float width)
    {
        var text = LegacyKit.Text(name, style, color, order: BarOrder + 2);
        text.Anchor = Start;
        return LegacyKit.FitTo(text, width, TextStyle.Caption.Size - 6);
    }

    private static GridLayout Row(int columns, float spacing) => new()
    {
        MaxCols = columns, ColSpacing = spacing, AnchorX = Kit.RightToLeft ? GridLayout.Anchor.BottomOrRight : GridLayout.Anchor.TopOrLeft,
    };

    /// <summary>
    /// Goes with the anchor that Row picks. For right-to-left reading, name and nickname are added
    /// as nickname, name while the grid anchors at the right, so the name still comes first from
    /// the starting edge. Changing one without the other breaks that.
    /// </summary>
    private static IEnumerable<Component> Ordered(Component[] parts) => Kit.RightToLeft ? parts.Reverse() : parts;
}
