using KorvaneLib;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Rewards;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The older lobby on the night table: the game's name, how many play and at how many tables, and the main panel with play now,
/// create a game, the open tables, more coins, the daily bonus and the daily gift.
/// </summary>
internal static class LegacyLobbySceneTemplate
{
    /// <summary>The lobby that the project's scene settings name when the alternative lobby is switched on.</summary>
    public const string SceneName = "AltLobbyScene";

    private const float PanelWidth = 760;

    // The tiles that stand in a column at each side of the game's name, three to a column, the last one beside the play button.
    private const float Tile = 130;

    // The side columns' tiles are wider than tall, out to a tight margin from the screen's edge (half the design's width from its
    // middle), so that a one-word name of a longer language ("Opciones", "Optionen") stands at the caption size; their label keeps
    // clear of the rounded sides, and no more.
    private const float SideTileWidth = 156;
    // A tile's name keeps its outline clear of the tile's rounded sides: a name of two words that would touch them ("عرض اليوم")
    // breaks into two lines.
    private const float TileLabelWidth = SideTileWidth - 2 * Sizes.Tight;
    private const float ColumnX = 540 - Sizes.Tight - SideTileWidth / 2;

    // A server tile's drawing stands high enough, and is small enough, to leave its name two lines below it at a readable size.
    private const float ServerTileIcon = 36;
    private const float ServerTileIconY = 46;
    private const float ServerTileWrapFloor = 26;
    private const float ServerTileLabelHeight = 2 * 1.1f * ServerTileWrapFloor;
    private const float TileLongWordFloor = 12.6f;
    // Every tile of the columns stands its name on one foot, clear above the darker edge along the slab's bottom, which takes the
    // lowest fifth of its height: a name's letters that reach below the line stay on the slab's face.
    private const float TileLabelFoot = -38;
    private const float TileInkClearance = 6;
    // The column's names share a size down to this one; a single word too long for its tile at this size ("Sonderangebot") shrinks
    // alone, rather than take every name of the column down with it.
    private const float SideNameFloor = 24;
    private const float StickerHeight = 88;
    private static readonly TextStyle StickerText = TextStyle.Caption with { Size = 26 };
    private const float FirstRow = 718;
    private const float SecondRow = 582;
    private const float ThirdRow = 446;

    // A table of one's own and the open tables share a row, each half of the panel.
    private const float HalfWidth = (PanelWidth - 16) / 2;
    private const float HalfStep = HalfWidth / 2 + 8;

    // The server's two picture buttons stand at the ends of their row, and the tile that its layout may lay there between them.
    private const float PictureButtonWidth = 290;
    private const float PictureButtonStep = (PanelWidth - PictureButtonWidth) / 2;

    // The table is the backing of everything between the balances along the top and the corner buttons along the foot, across the
    // screen's width: the side columns and the daily row, which reach a tight margin from the screen's edges, stand on it rather than
    // over its edges.
    private const float TableWidth = 1080;
    private const float TableTop = 800;
    private const float TableFoot = -745;

    // The daily bonus, the extra bonus and the daily gift share a row under the panel's buttons, with nothing beside it, out to the
    // side columns' tight margin from the screen's edges: a longer language's one-word name ("Tagesgeschenk") needs more than the
    // table's third to stand at a caption size.
    private const float DailyRowWidth = 1080 - 2 * Sizes.Tight;
    private const float DailyWidth = (DailyRowWidth - 2 * 8) / 3;
    private const float DailyStep = DailyWidth + 8;

    // Their names take the slab's width to a tight margin, where a longer language's ("Tagesgeschenk", "Regalo del giorno") shrank
    // the three to a small size inside the wide margin of a button.
    private const float DailyLabelWidth = DailyWidth - 2 * Sizes.Tight;

    // They stand at the label size in every language, which the longest of them ("Tagesgeschenk") reaches, rather than at a title's
    // in one and a size below it in the next.
    private static readonly float DailyLabelSize = TextStyle.Label.Size;

    private static readonly string[] SideTiles =
    [
        "LobbyMenuMetroButton", "LobbyDailyOfferButton", "LobbySpecialOfferButton",
        KorvaneLib.LobbyScene.NewLobbyWidgetName + "/ButtonFriendList", KorvaneLib.LobbyScene.NewLobbyWidgetName + "/ButtonMiniGame2",
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject(SceneName);
        root.AddChild(Camera());
        root.AddChild(Backdrop(TableWidth, TableTop, TableFoot));
        root.AddChild(Balances());
        root.AddChild(LevelInfo());
        root.AddChild(TrophyInfo());
        root.AddChild(OptionsTile());
        root.AddChild(DailyOfferTile());
        root.AddChild(SpecialOfferTile());
        var title = LegacyKit.Text("Title", TextStyle.Display with { Size = 130 }, Palette.Gold, Palette.Ink, order: 3).At(0, 700);
        title.Text = AppRuntime.ProductName;
        root.AddChild(title.SceneObject);
        root.AddChild(PlayerAvatar());
        root.AddChild(Counter("LabelNumPlayers", "LegacyLobby.Players", -230));
        root.AddChild(Counter("LabelNumGames", "LegacyLobby.Tables", 230));
        root.AddChild(MainPanel());
        root.AddChild(MiniGameCarousel());
        root.AddChild(MiniGameAnchor());
        var share = LegacyKit.Button(KorvaneLib.LobbyScene.ShareButtonName, "LegacyLobby.Share", Tone.Info, 360, 112).At(0, -820);
        share.SceneObject.SetActive(false);
        root.AddChild(share.SceneObject);
        // Its match screen plays tables of rounds, so a table of one's own may be one.
        root.Add(new KorvaneLib.LobbyScene
        {
            NotifyIconTemplate = new Template("NotificationIcon", Badge), GameHasRoundsMode = true,
            GenericLobbyButtonTemplate = new Template("GenericLobbyButton", ExtraButton),
        });
        // The bottom row mirrors with the rest: the menu and the options button beside it stand in the corner where reading starts, and
        // the chat lays its lines from there towards its roll button in the other corner.
        root.AddChild(CornerMenu());
        // The options menu's button takes its place here when the scene starts.
        root.AddChild(new SceneObject("Anchor (LowerLeft)").Transform.At(-250, -830).SceneObject);
        LegacyKit.Mirrored(root);

        // The chat's template places its own corners for the language.
        root.AddChild(RollingChat());

        // The special offer waits shrunk to nothing until the server lays it over one of the panel's buttons.
        root.AddChild(WidgetSpecialOfferTemplate.Build());

        // The tiles of the two side columns name what they open at one size, a two-line "Special offer" beside a one-word "Quiz".
        root.Add(new SameLabelSize
        {
            Captions = [.. SideTiles.Select(path => root.Transform.Find(path + "/Label")!.GetComponent<ToolkitText>()!)], Floor = SideNameFloor,
        });
        return root;
    }

    internal static SceneObject Camera()
    {
        var camera = new SceneObject("Sprite2dCamera") { Tag = Engine.Camera.MainTag };
        camera.Add(new Engine.Camera());
        camera.Add(new ToolkitCamera { NativeResolution = Kit.DesignSize });
        return camera;
    }

    // The night, and on it the table from its top to its foot.
    internal static SceneObject Backdrop(float width, float top, float foot)
    {
        var night = LegacyKit.Icon("Background", "dim", 4000, order: -10);
        night.Color = Palette.Night;
        var table = LegacyKit.Slab("Table", Tone.Neutral, width, top - foot, order: -5).At(0, (top + foot) / 2);
        table.Color = Palette.Dusk;
        night.SceneObject.AddChild(table.SceneObject);
        return night.SceneObject;
    }

    private static SceneObject Counter(string name, string captionKey, float x)
    {
        var value = LegacyKit.Text(name, TextStyle.Title, Color.White, Palette.Ink).At(x, 560);
        var caption = LegacyKit.Label("Caption", captionKey, TextStyle.Caption, Palette.Soft).At(0, -58);
        value.SceneObject.AddChild(caption.SceneObject);
        return value.SceneObject;
    }

    // The coins and the credits on slabs along the top, each a way into its tab of the store.
    private static SceneObject Balances()
    {
        var balances = new SceneObject("UserEconomyInfoWidget");
        balances.AddChild(Balance("ButtonCoins", "coin", "LabelNumCoins", "LabelCoinsAdded", -330).SceneObject);
        balances.AddChild(Balance("ButtonCredits", "credits", "LabelNumCredits", "LabelCreditsAdded", 330).SceneObject);
        balances.Add<UserEconomyInfoWidget>();
        return balances;
    }

    // What a rise added hangs under the slab, towards the screen's middle, between the side column's first tile and the game's name:
    // over the slab it was pressed against the screen's top edge.
    private static readonly Vector2 GainAt = new(60, -80);

    // As long as the balance takes to count up, and a little more to fade.
    private const float GainShownSeconds = 4.5f;
    private const float GainFadeSeconds = 0.5f;

    private static LegacyButton Balance(string name, string sprite, string label, string added, float x)
    {
        var button = LegacyKit.Button(name, null, Tone.Neutral, 330, 100).At(x, 870);
        button.Transform.Find("Label")!.SceneObject.Destroy();
        var icon = LegacyKit.Icon("Icon", sprite, 84, order: 5).At(-125, 10);
        var number = LegacyKit.Text(label, TextStyle.Heading, Color.White, Tone.Neutral.Edge, order: 5).At(20, 12);
        number.SceneObject.Add<LabelAnimatedNumber>();
        var gain = LegacyKit.Text(added, TextStyle.Caption, Palette.Gold, Palette.Ink, order: 6).At(-Math.Sign(x) * GainAt.X, GainAt.Y);
        // It stays while the number counts up to the new balance, then fades and goes, so that an old amount does not linger there.
        gain.SceneObject.Add(new ClipPlayer
        {
            PlayAutomatically = true,
            DefaultClip = new AnimationClip("Gain")
                .Fade("", (0, 1), (GainShownSeconds, 1), (GainShownSeconds + GainFadeSeconds, 0))
                .Show("", 0, GainShownSeconds + GainFadeSeconds),
        });
        var plus = LegacyLobbyArt.Icon("Plus", "plus", 48, order: 5).At(135, 10);
        foreach (var child in new Component[] { icon, number, gain, plus })
            button.SceneObject.AddChild(child.SceneObject);
        return button;
    }

    // The level on its star over the bar to the next one.
    private static SceneObject LevelInfo()
    {
        var info = new SceneObject("UserLevelInfoWidget");
        info.Transform.LocalPosition = new Vector3(0, 870, 0);
        var bar = LegacyKit.Slab("levelBarBar", Tone.Cream, 260, 44, order: 2).At(30, -6);
        bar.Material = new Material(Shader.Progress);
        bar.SceneObject.Add(new Quorrel.Fx.CustomShader { Shader = Shader.Progress });
        var percent = LegacyKit.Text("levelUpPercentage", TextStyle.Caption, Palette.Ink, order: 4).At(40, -6);
        var star = LegacyKit.Icon("levelStar", "level", 110, order: 4).At(-120, 0);
        var level = LegacyKit.Text("levelStarLabel", TextStyle.Label, Color.White, Tone.Info.Edge, order: 6).At(-120, -4);
        foreach (var child in new Component[] { bar, percent, star, level })
            info.AddChild(child.SceneObject);
        info.Add<UserLevelInfoWidget>();
        return info;
    }

    // The trophies across the game's name from the friends, a way into the weekly ranking.
    private static SceneObject TrophyInfo()
    {
        var tile = LegacyKit.Slab("TrophyInfoWidget", Tone.Reward, SideTileWidth, Tile, order: 20).At(-ColumnX, FirstRow);
        tile.SceneObject.AddChild(LegacyKit.Icon("Icon", "trophy", 52, order: 22).At(0, 32).SceneObject);
        var amount = LegacyKit.Text(TrophyInfoWidget.AmountLabelName, TextStyle.Label, Color.White, Tone.Reward.Edge, order: 22).At(0, -24);
        LegacyKit.FitTo(amount, TileLabelWidth, 20);
        tile.SceneObject.AddChild(amount.SceneObject);
        tile.SceneObject.Add<TrophyInfoWidget>();
        return tile.SceneObject;
    }

    // The player's own picture between the two counters, the name under it; a touch of the picture opens the player's profile.
    private static SceneObject PlayerAvatar()
    {
        var widget = new SceneObject("LobbyUserAvatarWidget");
        widget.Transform.LocalPosition = new Vector3(0, 575, 0);
        var frame = LegacyLobbyArt.Icon(LobbyUserAvatarWidget.AvatarName, "frame", 112, order: 20);
        frame.SceneObject.Add(new Avatar { AvatarSize = 120, Round = true });
        frame.SceneObject.AddChild(LegacyLobbyArt.Icon(Avatar.DefaultSpriteName, "person", 84, order: 21).At(0, 4).SceneObject);
        widget.AddChild(frame.SceneObject);
        var name = LegacyKit.FitTo(LegacyKit.Text(LobbyUserAvatarWidget.NameLabelName, TextStyle.Caption, Color.White, Palette.Ink, order: 22), 250, 18)
            .At(0, -86);
        widget.AddChild(name.SceneObject);
        widget.Add<LobbyUserAvatarWidget>();
        return widget;
    }

    // A tile of the server's buttons: its own drawing, or the server's picture in its place, above the name that the server gives it.
    // It waits hidden until the server has described it.
    private static (SceneObject Tile, SceneObject Drawing, ToolkitText Label, RemoteSprite Picture) ServerTile(string name, Tone tone,
        Component icon, float x, float y)
    {
        var tile = LegacyKit.Slab(name, tone, SideTileWidth, Tile, order: 20).At(x, y);
        var drawing = new SceneObject("NativeLayer");
        drawing.AddChild(icon.SceneObject);
        var picture = LegacyKit.Icon("RemoteLayer", "box", Tile - 20, order: 21);
        picture.Color = Color.Clear;
        var remote = picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        picture.SceneObject.SetActive(false);
        // A name too long for one line ("Oferta del día") breaks into two at a readable size rather than shrinking on one; a single
        // long word still shrinks as far as it must to stay whole.
        // The name stands on its last line, above the tile's foot and the sticker that may hang there, and a second line grows up
        // towards the drawing instead of down under the sticker.
        var label = OnTileFoot(LegacyKit.FitTo(LegacyKit.Text("Label", TextStyle.Caption, Color.White, tone.Edge, order: 22), TileLabelWidth, ServerTileWrapFloor));
        label.Layout.MinFontSize = TileLongWordFloor;
        // No taller than two lines, which leave the drawing clear: a name of three short words ("Offerta del giorno") shrinks until
        // two lines hold it.
        label.MaxHeight = ServerTileLabelHeight;
        foreach (var part in new[] { drawing, picture.SceneObject, label.SceneObject })
            tile.SceneObject.AddChild(part);
        tile.SceneObject.SetActive(false);
        return (tile.SceneObject, drawing, label, remote);
    }

    // A tile's name stands on the column's foot. A letter below the line ("y", "g") and Arabic's deeper letters would hang with their
    // outline from that foot onto the tile's edge and past it, so the name rises as far as they need.
    private static ToolkitText OnTileFoot(ToolkitText label)
    {
        label.At(0, TileLabelFoot);
        label.Anchor = AnchorPoint.LowerCenter;
        label.SceneObject.Add(new InkAboveFoot { Clearance = TileInkClearance });
        return label;
    }

    // The server's own way into the options menu, under the trophies.
    private static SceneObject OptionsTile()
    {
        var icon = new SceneObject("Icon").Add(new ToolkitSlicedSprite(OptionsMenuTemplates.Sprites, "MetroGridIcon") { Dimensions = new Vector2(ServerTileIcon), SortingOrder = 22 })
            .At(0, ServerTileIconY);
        var (tile, drawing, label, picture) = ServerTile("LobbyMenuMetroButton", Tone.Info, icon, -ColumnX, SecondRow);
        tile.AddChild(OptionsMenuTemplates.OpenMark(ServerTileIcon).At(0, ServerTileIconY).SceneObject);
        tile.Add(new LobbyMenuMetroButton { OpenStepAside = 2 * Sizes.Tight, NativeLayer = drawing, LabelToTranslate = label, RemoteLayer = picture });
        return tile;
    }

    // The day's offer, under the friends.
    private static SceneObject DailyOfferTile()
    {
        var (tile, drawing, label, picture) = ServerTile("LobbyDailyOfferButton", Tone.Danger, LegacyKit.Icon("Icon", "gift", ServerTileIcon, order: 22).At(0, ServerTileIconY),
            ColumnX, SecondRow);
        tile.Add(new LobbyDailyOfferButton { NativeLayer = drawing, LabelToTranslate = label, RemoteLayer = picture });
        return tile;
    }

    // A pack on offer, beside the play button: once the pack has a price, a sticker below the tile shows what it gives and what it
    // costs.
    private static SceneObject SpecialOfferTile()
    {
        var (tile, drawing, label, picture) = ServerTile("LobbySpecialOfferButton", Tone.Reward, LegacyKit.Icon("Icon", "coin", ServerTileIcon, order: 22).At(0, ServerTileIconY),
            ColumnX, ThirdRow);
        var sticker = new SceneObject("Sticker");
        // The badge is as wide as the tile and a little taller than two lines, so that a long price ("١٨٫٩٩ ر.س.") keeps its outline
        // inside it.
        sticker.AddChild(LegacyKit.Slab("Badge", Tone.Go, SideTileWidth, StickerHeight, order: 23).At(0, -4).SceneObject);
        var coins = LegacyKit.FitTo(LegacyKit.Text("CoinsLabel", StickerText, Color.White, Tone.Go.Edge, order: 25), TileLabelWidth, 16);
        var price = LegacyKit.FitTo(LegacyKit.Text("PriceLabel", StickerText, Palette.Gold, Tone.Go.Edge, order: 25), TileLabelWidth, 16);
        sticker.AddChild(coins.SceneObject);
        sticker.AddChild(price.SceneObject);
        var node = sticker.Add<Node>();
        tile.AddChild(sticker);
        tile.Add(new LobbySpecialOfferButton
        {
            NativeLayer = drawing, LabelToTranslate = label, RemoteLayer = picture, Sticker = node, CoinsLabel = coins, PriceLabel = price,
        });
        return tile;
    }

    // The quiz at the foot of the column: a question mark, its name, and the price of a question once it is known, on a badge that
    // hangs below the tile.
    private static SceneObject QuizButton()
    {
        var button = LegacyKit.Slab("ButtonMiniGame2", Tone.Go, SideTileWidth, Tile, order: 20).At(-ColumnX, ThirdRow);
        button.SceneObject.AddChild(LegacyKit.Text("Mark", TextStyle.Display with { Size = 58 }, Color.White, Tone.Go.Edge, order: 22)
            .At(0, 30).SceneObject);
        button.SceneObject.Transform.Find("Mark")!.GetComponent<ToolkitText>()!.Text = "?";
        var label = OnTileFoot(LegacyKit.FitTo(LegacyKit.Label("Label", "LegacyLobby.Quiz", TextStyle.Caption, Color.White, Tone.Go.Edge, order: 22), TileLabelWidth, 20));
        button.SceneObject.AddChild(label.SceneObject);
        // The price hides with its green badge until the question is known.
        var amount = LegacyKit.FitTo(LegacyKit.Text("LabelQuizzTime", TextStyle.Caption, Color.White, Tone.Reward.Edge, order: 24), 104, 18).At(0, -84);
        amount.SceneObject.AddChild(LegacyKit.Slab("Badge", Tone.Reward, 120, 56, order: 23).At(0, -4).SceneObject);
        amount.SceneObject.SetActive(false);
        button.SceneObject.AddChild(amount.SceneObject);
        button.SceneObject.Add(new LegacyButton());
        return button.SceneObject;
    }

    // The server's minigames, one at a time on a tile under the right-hand column, with arrows under it to the others.
    private static SceneObject MiniGameCarousel()
    {
        var carousel = new SceneObject(KorvaneLib.LobbyScene.CarouselName).Transform.At(ColumnX, 236).SceneObject;
        var tile = LegacyKit.Slab("MinigameButton", Tone.Reward, Tile, Tile, order: 20);
        tile.SceneObject.Add(new LegacyButton());
        tile.SceneObject.Add(new RemoteSprite { AddSortingOrderValue = 1, ScaleToFit = true, HideOriginalSprite = false });
        carousel.AddChild(tile.SceneObject);
        // The lobby is mirrored in a language read from the right, and so are the arrows' places; each then points the other way.
        var (previous, next) = Kit.RightToLeft ? ("next", "back") : ("back", "next");
        foreach (var (name, icon, x) in new[] { ("LeftButton", previous, -34f), ("RightButton", next, 34f) })
        {
            var arrow = LegacyKit.Slab(name, Tone.Neutral, 62, 56, order: 20).At(x, -98);
            arrow.SceneObject.AddChild(LegacyKit.Icon("Icon", icon, 36, order: 21).SceneObject);
            arrow.SceneObject.Add(new LegacyButton());
            arrow.SceneObject.SetActive(false);
            carousel.AddChild(arrow.SceneObject);
        }

        carousel.Add(new Quorrel.Minigames.WidgetMiniGameCarousel());
        return carousel;
    }

    // Where a minigame page opened in the lobby sits: over the table, its outline seen only while debugging, with the administrators'
    // two buttons to load another address and to show the outline.
    private static SceneObject MiniGameAnchor()
    {
        var anchor = LegacyKit.Icon("WidgetMiniGameView", "box", 920, order: -4).At(0, -170);
        anchor.Dimensions = new Vector2(920, 1260);
        anchor.Color = new Color(0, 0, 0, 0);
        foreach (var (name, key, x) in new[] { ("ButtonEditUrl", "Admin.EditUrl", -200f), ("ButtonToggleColor", "Admin.ToggleOutline", 200f) })
        {
            var button = LegacyKit.Button(name, key, Tone.Neutral, 340, 90).At(x, -560);
            button.SceneObject.SetActive(false);
            anchor.SceneObject.AddChild(button.SceneObject);
        }

        anchor.SceneObject.Add(new Quorrel.Minigames.WidgetMiniGameView());
        return anchor.SceneObject;
    }

    // The friends beside the game's name, with the number of those online on a badge.
    private static SceneObject FriendsButton()
    {
        var button = LegacyKit.Slab("ButtonFriendList", Tone.Info, SideTileWidth, Tile, order: 20).At(ColumnX, FirstRow);
        button.SceneObject.AddChild(LegacyKit.Icon("Icon", "social", 64, order: 22).At(0, 28).SceneObject);
        var label = OnTileFoot(LegacyKit.FitTo(LegacyKit.Label("Label", "LegacyLobby.Friends", TextStyle.Caption, Color.White, Tone.Info.Edge, order: 22), TileLabelWidth, 20));
        button.SceneObject.AddChild(label.SceneObject);
        var badge = LegacyKit.Slab("FriendsOnlineNotification", Tone.Go, 64, 70, order: 23).At(50, 50);
        badge.SceneObject.AddChild(LegacyKit.Text("FriendsCountLabel", TextStyle.Caption, Color.White, Tone.Go.Edge, order: 24).At(0, 6).SceneObject);
        badge.SceneObject.Add<Quorrel.Friends.FriendsOnlineNotification>();
        button.SceneObject.AddChild(badge.SceneObject);
        button.SceneObject.Add(new LegacyButton());
        return button.SceneObject;
    }

    // The rolling chat along the bottom: its latest line beside the options button, which stands in for the chat's own tile, and
    // its roll button in the lower right corner.
    private static SceneObject RollingChat()
    {
        var chat = Quorrel.Content.Chat.WidgetChatTemplate.Build();
        chat.Transform.Find("MetroButton")!.SceneObject.Destroy();
        return chat;
    }

    // The menu in the lower left corner fans out the settings, the friends, an invitation and the way out of the game, on a ring wide
    // enough that a tile's edge below keeps clear of the next tile; in the lower right corner, where the lobby is mirrored, it fans
    // out to the left. It is drawn on the rolled chat's layer: open, it is raised over the chat, and its dim then covers the chat's
    // buttons as it covers the lobby's.
    private static SceneObject CornerMenu()
    {
        var menu = LegacyKit.Slab("ButtonMenu", Tone.Neutral, 150, 150, order: 20).At(-420, -830);
        menu.SceneObject.AddChild(LegacyLobbyArt.Icon("Icon", "menu", 84, order: 22).At(0, 8).SceneObject);
        menu.SceneObject.AddChild(new SceneObject("SpriteUnreadVirtualPosition").Transform.At(56, 56).SceneObject);
        menu.SceneObject.AddChild(Option<SettingsCornerButton>("ButtonSettings", "gear", "Settings.Title"));
        menu.SceneObject.AddChild(Option<FriendsCornerMenu>("ButtonFriends", "friends", "LegacyLobby.Friends"));
        menu.SceneObject.AddChild(Option<InviteCornerButton>("ButtonInviteFriends", "invite", "PopupInviteFriends.Title"));
        menu.SceneObject.AddChild(Option<ExitGameCornerButton>("ButtonExitGame", "exit", "Generic.Exit"));
        menu.SceneObject.Add(new Quorrel.LegacyUI.CornerMenu
        {
            HasSettingsButton = true, HasFriendsButton = true, HasInviteFriendsButton = true, HasExitGameButton = true, ButtonsRadius = 500,
            IsLeft = !Kit.RightToLeft,
        });
        foreach (var renderer in menu.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Quorrel.Content.Chat.ChatArt.Layer;
        return menu.SceneObject;
    }

    private const float OptionLabelStart = 70;
    private const float OptionLabelWidth = 300;

    // Each option says what it does beside its icon, on the side away from the corner, where the ring leaves room.
    private static SceneObject Option<T>(string name, string icon, string key) where T : LegacyButton, new()
    {
        var option = LegacyKit.Slab(name, Tone.Info, 116, 116, order: 18);
        option.SceneObject.AddChild(LegacyLobbyArt.Icon("Icon", icon, 64, order: 19).At(0, 7).SceneObject);
        var caption = LegacyKit.Label("LabelName", key, TextStyle.Label, Color.White, Palette.Night, order: 19).At(OptionLabelStart, 16);
        caption.Anchor = AnchorPoint.MiddleLeft;
        LegacyKit.FitTo(caption, OptionLabelWidth, TextStyle.Caption.Size - 6);

        // It stands on a night pill as wide as its words, so that they read on the dimmed lobby instead of lying bare across the
        // tiles' own labels.
        var pill = LegacyKit.Slab("LabelBacking", Tone.Neutral, OptionLabelWidth, 76, order: 17).At(OptionLabelStart, 10);
        pill.Color = Palette.Night;
        pill.SceneObject.Add(new HugsLabel(caption) { Margin = 2 * Sizes.Tight });
        option.SceneObject.AddChild(pill.SceneObject);
        option.SceneObject.AddChild(caption.SceneObject);
        option.Transform.LocalScale = Vector3.Zero;
        option.SceneObject.Add<T>();
        return option.SceneObject;
    }

    // An extra button of the server's lobby layout: its picture comes from the content network and fills the tile.
    private static SceneObject ExtraButton()
    {
        var tile = LegacyKit.Icon("GenericLobbyButton", "box", Tile, order: 20);
        tile.Color = Color.Clear;
        var picture = LegacyKit.Icon("RemoteLayer", "box", Tile, order: 21);
        picture.Color = Color.Clear;
        picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        tile.SceneObject.AddChild(picture.SceneObject);
        tile.SceneObject.Add<GenericLobbyButton>();
        return tile.SceneObject;
    }

    // The unread badge that the scene gives to its menus and buttons.
    private static SceneObject Badge()
    {
        var badge = LegacyLobbyArt.Icon("NotificationIcon", "badge", 80, order: 1);
        badge.SceneObject.AddChild(LegacyKit.Text("LabelCount", TextStyle.Label, Color.White, Tone.Danger.Edge, order: 2).At(0, 2).SceneObject);
        badge.SceneObject.Add<NotificationIcon>();
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject MainPanel()
    {
        var panel = new SceneObject(KorvaneLib.LobbyScene.NewLobbyWidgetName);
        // Low enough that the side columns' last tiles, wider than the gap beside the panel, stand clear above it.
        var play = LegacyKit.Button("ButtonPlayNow", "LegacyLobby.PlayNow", Tone.Go, PanelWidth, 210).At(0, 270);
        play.Transform.Find("Label")!.GetComponent<ToolkitText>()!.FontSize = TextStyle.Display.Size;
        foreach (var part in new[]
        {
            play.SceneObject,
            Tables(),
            LegacyKit.Button("ButtonBuyCoins", "LegacyLobby.BuyCoins", Tone.Reward, PanelWidth).At(0, -120).SceneObject,
            DynamicButtons(),
            Dailies(),
            FriendsButton(),
            QuizButton(),
        })
            panel.AddChild(part);
        panel.Add<NewLobbyWidget>();
        return panel;
    }

    // The server's picture buttons, each its picture beside the name of what it opens, hidden until both have come; between them
    // the place that the server's layout may fill with a tile of its own.
    private static SceneObject DynamicButtons()
    {
        var row = new SceneObject("WidgetLobbyDynamicButtons");
        row.Transform.LocalPosition = new Vector3(0, -300, 0);
        row.AddChild(PictureButton(WidgetLobbyDynamicButtons.LeftButtonName, Tone.Info, -PictureButtonStep));
        row.AddChild(PictureButton(WidgetLobbyDynamicButtons.RightButtonName, Tone.Go, PictureButtonStep));
        row.AddChild(new SceneObject("ExtraButtonPlace"));
        row.Add<WidgetLobbyDynamicButtons>();
        return LegacyKit.SameLabelSize(row);
    }

    private static SceneObject PictureButton(string name, Tone tone, float x)
    {
        var button = LegacyKit.Button(name, null, tone, PictureButtonWidth).At(x, 0);
        // The name starts a gap after the picture, however short it is, and takes all the slab leaves beside it, so that a long one
        // ("Tragaperras") keeps the size of the lobby's other captions.
        var label = button.Transform.Find("Label")!;
        label.LocalPosition = new Vector3(-56, 12, 0);
        var text = label.GetComponent<ToolkitText>()!;
        text.Anchor = AnchorPoint.MiddleLeft;
        LegacyKit.FitTo(text, 186, TextStyle.Caption.Size);
        var picture = LegacyKit.Icon("Picture", "box", 72, order: 5).At(-106, 12);
        picture.Color = Color.Clear;
        picture.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        button.SceneObject.AddChild(picture.SceneObject);
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    // A table of one's own and the open tables say their names at one size, so that in a language where one name is the longer
    // ("الطاولات المفتوحة") the other does not shout beside it.
    private static SceneObject Tables()
    {
        var row = new SceneObject("Tables");
        var create = CreateGame();
        var list = LegacyKit.Button("ButtonMatchList", "LegacyLobby.MatchList", Tone.Neutral, HalfWidth).At(HalfStep, 60);
        // Their names take the slab's width to a button's margin, and share one size.
        foreach (var label in new[] { create.Transform.Find("UnlockedLayer/Label")!, list.Transform.Find("Label")! })
            LegacyKit.FitButtonLabel(label.GetComponent<ToolkitText>()!, HalfWidth);
        row.AddChild(create.SceneObject);
        row.AddChild(list.SceneObject);
        return LegacyKit.SameLabelSize(row);
    }

    // The create-game button shows its label while it is open, and a lock with the level that opens it otherwise.
    private static LegacyButton CreateGame()
    {
        var button = LegacyKit.Button("ButtonCreateGame", "LegacyLobby.CreateGame", Tone.Info, HalfWidth).At(-HalfStep, 60);
        var unlocked = button.SceneObject.AddChild("UnlockedLayer");
        button.Transform.Find("Label")!.SetParent(unlocked.Transform);
        var locked = button.SceneObject.AddChild("LockedLayer");
        var widget = locked.AddChild("WidgetLock");
        widget.AddChild(LegacyKit.FitTo(LegacyKit.Label("LockCaption", "LegacyLobby.UnlocksAtLevel", TextStyle.Label, Color.White, Tone.Info.Edge,
            order: 4), 230, TextStyle.Caption.Size).At(-55, 12).SceneObject);
        widget.AddChild(LegacyKit.Icon("LockStar", "level", 96, order: 4).At(122, 12).SceneObject);
        widget.AddChild(LegacyKit.Text("LockLabel", TextStyle.Label, Color.White, Tone.Info.Edge, order: 5).At(122, 8).SceneObject);
        locked.SetActive(false);
        return button;
    }

    // The three tiles of the bottom row say their names at one size, so that a short name does not stand out over the two beside it.
    private static SceneObject Dailies()
    {
        var row = new SceneObject("Dailies");
        row.AddChild(Daily("ButtonDailyBonus", "DailyBonus", "LegacyLobby.DailyBonus", "coin", -DailyStep).SceneObject);
        row.AddChild(ExtraBonus());
        row.AddChild(Daily("ButtonDailyGift", "DailyGift", "LegacyLobby.DailyGift", "gift", DailyStep).SceneObject);
        return LegacyKit.SameLabelSize(row);
    }

    // The extra bonus between the two dailies: its wheel lit while the free spin waits, grey with the time to the next one otherwise.
    private static SceneObject ExtraBonus()
    {
        var slab = LegacyKit.Slab("ExtraBonusButton", Tone.Info, DailyWidth, 240 + Sizes.SlabEdge + 12, order: 2).At(0, -540);
        var label = LegacyKit.Label("Label", "LegacyLobby.ExtraBonus", TextStyle.Title, Color.White, Tone.Info.Edge, order: 4).At(0, 70);
        LegacyKit.FitTo(label, DailyLabelWidth, LegacyKit.ButtonLabelFloor).FontSize = DailyLabelSize;
        // The wheel and the time under it keep clear of each other, of the name above and of the tile's foot.
        var wheel = LegacyLobbyArt.Icon("SpriteDailyRoulette", "DailyBonusRoulette", 88, order: 5).At(0, -4);
        var enabled = new SceneObject("EnabledLayer");
        enabled.AddChild(LegacyLobbyArt.Icon("SpriteDailyRouletteCenter", "RouletteCenterBall", 28, order: 6).At(0, -4).SceneObject);
        var disabled = new SceneObject("DisabledLayer");
        disabled.SetActive(false);
        var premium = LegacyKit.Icon("RemoteLayer", "box", 96, order: 7).At(0, -4);
        premium.Color = Color.Clear;
        var remote = premium.SceneObject.Add(new RemoteSprite { ScaleToFit = true });
        premium.SceneObject.SetActive(false);
        var time = LegacyKit.Text(TimerWidget.LABEL_NAME, TextStyle.Caption, Color.White, Tone.Info.Edge, order: 6).At(0, -86);
        var timer = time.SceneObject.Add(new TimerWidget { DisplayMode = TimeUtils.DisplayType.HoursMinutesSeconds });
        timer.SetActive(false);
        foreach (var part in new[] { label.SceneObject, wheel.SceneObject, enabled, disabled, premium.SceneObject, time.SceneObject })
            slab.SceneObject.AddChild(part);
        slab.SceneObject.Add(new ExtraBonusButton
        {
            EnabledLayer = enabled, DisabledLayer = disabled, RemoteLayer = remote, Timer = timer, TimerLabel = time,
            DisabledLabelOutline = Tone.Disabled.Edge,
        });
        return slab.SceneObject;
    }

    // A third-width button with its picture, a bright one while it can be collected and a grey one while it counts down.
    private static LegacyButton Daily(string name, string prefix, string key, string sprite, float x)
    {
        var button = LegacyKit.Button(name, key, Tone.Reward, DailyWidth, 240).At(x, -540);
        var label = button.Transform.Find("Label")!;
        label.LocalPosition = new Vector3(0, 70, 0);
        LegacyKit.FitTo(label.GetComponent<ToolkitText>()!, DailyLabelWidth, LegacyKit.ButtonLabelFloor).FontSize = DailyLabelSize;
        var image = LegacyKit.Icon($"{prefix}Image", sprite, 96, order: 5).At(0, -10);
        var disabled = LegacyKit.Icon($"{prefix}ImageDisabled", sprite, 96, order: 5).At(0, -10);
        disabled.Color = Palette.Soft.WithAlpha(0.6f);
        disabled.SceneObject.SetActive(false);
        var next = LegacyKit.Text($"Next{prefix}Label", TextStyle.Label, Color.White, Tone.Reward.Edge, order: 5).At(0, -80);
        var collected = LegacyKit.Label($"{prefix}CollectedLabel", "LegacyLobby.ComeBackIn", TextStyle.Caption, Color.White, Tone.Reward.Edge)
            .At(0, -40);
        collected.SceneObject.SetActive(false);
        foreach (var child in new Component[] { image, disabled, next, collected })
            button.SceneObject.AddChild(child.SceneObject);
        return button;
    }
}
