using KorvaneLib;
using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>The older lobby's popups: the mode of a quick game, a new table of one's own, and the open tables to join.</summary>
internal static class LegacyLobbyPopupTemplates
{
    public static void Register()
    {
        SystemPopupTemplates.Register<PopupPlayNow>(BuildPlayNow);
        SystemPopupTemplates.Register<PopupCreateGame>(BuildCreateGame);
        PackagedResources.RegisterTemplate(NewLobbyWidget.MatchListingTemplate, BuildMatchListing);
    }

    public static SceneObject BuildPlayNow()
    {
        var remember = Box("checkbox", -250 * Side, -60);
        var sheet = LegacyKit.Sheet("PopupPlayNow.Title", 720,
            ModeArrow("ButtonGameModePrev", "back", -340, 130), ModeArrow("ButtonGameModeNext", "next", 340, 130),
            LegacyKit.Text("LabelMode", TextStyle.Heading, Palette.Ink).At(0, 130),
            remember, LegacyKit.Label("LabelRemember", "PopupPlayNow.Remember", TextStyle.Label, Palette.Ink).At(20 * Side, -54),
            LegacyKit.Button("ButtonCreate", "PopupPlayNow.Play", Tone.Go, 460).At(0, -230),
            LegacyKit.CloseButton(410, 330));
        // The popup writes the chosen mode into the label it knows as the title; the banner keeps its own words under another name.
        sheet.Transform.Find("LabelTitle")!.SceneObject.Name = "LabelBanner";
        sheet.Transform.Find("LabelMode")!.SceneObject.Name = "LabelTitle";
        return SystemPopupTemplates.Root<PopupPlayNow>(sheet);
    }

    // Tall enough that the count of friends away keeps a gap above the create button under the friends' cards.
    private const float SheetHeight = 1730;
    private const float SheetLowering = 40;

    // The create row keeps a margin from the sheet's foot, and the count of friends away a gap above it.
    private const float CreateRise = 114;

    public static SceneObject BuildCreateGame()
    {
        const float top = 608;
        var create = LegacyKit.Button("ButtonCreate", null, Tone.Go, 520, 150).At(0, -SheetHeight / 2 + CreateRise);
        var createLabel = create.Transform.Find("Label")!;
        createLabel.SceneObject.Name = "LabelCreate";
        createLabel.SceneObject.Add(new LocalizedLabel { LocaleKey = "PopupCreateGame.create", IsKeyAbsolute = true });
        var mode = LegacyKit.Text("LabelMode", TextStyle.Caption, Color.White, Tone.Go.Edge, order: 5).At(0, -40);
        create.SceneObject.AddChild(mode.SceneObject);
        var slider = LegacyKit.Slider("Slider", 640, discrete: true).At(0, top - 420);
        var facebook = InviteButton("ButtonInviteFriendsFacebook", "add-friend", -InviteX * Side, create.Transform.LocalPosition.Y);
        var native = InviteButton("ButtonInviteFriendsNative", "share", InviteX * Side, create.Transform.LocalPosition.Y);
        slider.Transform.Find("LabelValue")!.SceneObject.SetActive(false);
        List<Component> parts =
        [
            ModeArrow("ButtonGameModePrev", "back", -380, top + 60), ModeArrow("ButtonGameModeNext", "next", 380, top + 60),
            LegacyKit.Label("LabelPlayers", "PopupCreateGame.players", TextStyle.Heading, Palette.Ink).At(0, top + 60),
            PlayerBox(2, -240 * Side, top - 60), PlayerBox(3, 0, top - 60), PlayerBox(4, 240 * Side, top - 60),
            LegacyKit.Label("LabelBet", "PopupCreateGame.bet", TextStyle.Heading, Palette.Ink).At(0, top - 200),
            LegacyKit.Icon("SpriteBetCoin", "coin", 72).At(-170 * Side, top - 290),
            LegacyKit.Text("LabelBetPrice", TextStyle.Title, Palette.Ink).At(40 * Side, top - 296),
            LegacyKit.Label("LabelOptions", "PopupCreateGame.options", TextStyle.Heading, Palette.Ink).At(0, top - 560),
            slider,
            Option(PopupCreateGame.PrivateNode, "PopupCreateGame.private"), Option(PopupCreateGame.PairsNode, "PopupCreateGame.pairs"),
            Option(PopupCreateGame.RoundsNode, "PopupCreateGame.rounds"), Option(PopupCreateGame.FastNode, "PopupCreateGame.fast"),
            Friends(),
            create, LegacyKit.CloseButton(410, SheetHeight / 2 - 40),
            facebook, native,
        ];
        for (var i = 0; i < 4; i++)
            parts.Add(new SceneObject($"GameConfigVirtualPosition{i}").Transform.At((i % 2 == 0 ? -200 : 200) * Side, top - 690 - i / 2 * 130));
        // The banner stands above the sheet, so the sheet sits a little low: the banner and the sheet's foot keep the same margin
        // from the screen's edges.
        var sheet = LegacyKit.Sheet("PopupCreateGame.title", SheetHeight, [.. parts]);
        sheet.Transform.LocalPosition = new Vector3(0, -SheetLowering, 0);
        // The create button, the sheet's main one, keeps the middle; the invitations stand in their places beside it, and a guest,
        // who has no network to invite from, sees only the share.
        return SystemPopupTemplates.Root<PopupCreateGame>(sheet);
    }

    public static SceneObject BuildMatchListing()
    {
        var content = new SceneObject(nameof(WidgetMatchListingContent));
        content.Transform.LocalPosition = new Vector3(0, 460, 0);
        var list = content.AddChild(nameof(WidgetMatchListingList));
        list.Add(new WidgetMatchListingList { RowTemplate = new Template("Row", BuildRow), RowSpacing = 152 });
        var spinner = PackagedResources.Load<Template>(LegacyControlTemplates.SpinnerPath)!.Instantiate(content.Transform);
        (spinner.Name, spinner.Transform.LocalPosition) = ("Spinner", new Vector3(0, -420, 0));
        // With no table to join, the way forward is to open one.
        var noGames = Layout("LayoutNoGames", "PopupMatchListing.NoGames", refresh: false);
        noGames.AddChild(LegacyKit.Button("ButtonCreateTable", "PopupMatchListing.CreateTable", Tone.Go, 420).At(0, -560).SceneObject);
        content.AddChild(noGames);
        content.AddChild(Layout("LayoutAfk", "PopupMatchListing.Idle", refresh: true));
        content.Add<WidgetMatchListingContent>();
        var sheet = LegacyKit.Sheet("PopupMatchListing.Title", 1500, content.Transform, LegacyKit.CloseButton(410, 670)).ClosingUp(least: 720);
        return SystemPopupTemplates.Root<PopupMatchListing>(sheet);
    }

    // The kind and the players' counts share what the pot's amount and the join button leave between them, in two even columns wide
    // enough for a long caption ("Jugadores") at the row's caption size.
    private const float CaptionColumn = 154;
    private const float TypeX = -73;
    private const float PlayersX = TypeX + CaptionColumn + 9;

    private static SceneObject BuildRow()
    {
        var row = LegacyKit.Icon("Row", "dim", 1, order: 2);
        row.Dimensions = new Vector2(820, 136);
        var pot = LegacyLobbyArt.Icon("SpritePotAmount", "coins-bet-1", 96).At(-340, 0);
        var amount = LegacyKit.Text("LabelPotAmount", TextStyle.Heading, Palette.Ink, order: 4).At(-215, 0);
        var type = LegacyLobbyArt.Icon("SpriteMatchType", "classic", 64).At(TypeX, 18);
        var typeLabel = LegacyKit.Text("LabelTitleMatchType", TextStyle.Caption, Palette.Muted, order: 4).At(TypeX, -40);
        // The pairs' mark beside the count is white art: in the captions' colour it reads on the white and the sand rows alike.
        var pairs = LegacyLobbyArt.Icon("SpritePairsPlayers", "pairs", 44).At(PlayersX + 42, 18);
        pairs.Color = Palette.Muted;
        var players = LegacyKit.Text("LabelNumPlayers", TextStyle.Heading, Palette.Ink, order: 4).At(PlayersX, 14);
        var playersLabel = LegacyKit.Text("LabelTitlePlayers", TextStyle.Caption, Palette.Muted, order: 4).At(PlayersX, -40);
        var join = LegacyKit.Button("ButtonJoin", "PopupMatchListing.Join", Tone.Go, 230, 104).At(290, 0);
        // The kind and the players' captions keep to their columns, clear of each other and of the join button.
        foreach (var caption in new[] { typeLabel, playersLabel })
            LegacyKit.FitTo(caption, CaptionColumn, TextStyle.Caption.Size - 6);
        foreach (var child in new Component[] { pot, amount, type, typeLabel, pairs, players, playersLabel, join })
            row.SceneObject.AddChild(child.SceneObject);
        row.SceneObject.Add(new WidgetMatchListingRow { BgColors = [Color.White, Palette.Sand] });

        // A row is made after the popup, so it takes the popup's layer itself.
        foreach (var renderer in row.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "Game popups";
        // In a language written from the right the row starts there with the pot and ends with the join button at the left.
        return LegacyKit.Mirrored(row.SceneObject);
    }

    private static SceneObject Layout(string name, string key, bool refresh)
    {
        var layout = new SceneObject(name);
        layout.AddChild(LegacyLobbyArt.Icon("Picture", refresh ? "clock" : "classic", 200).At(0, -220).SceneObject);
        var message = LegacyKit.Label("LabelMessage", key, TextStyle.Heading, Palette.Ink).At(0, -400);
        (message.WrapWidth, message.Layout.Wrap) = (760, true);
        layout.AddChild(message.SceneObject);
        if (refresh)
            layout.AddChild(LegacyKit.Button("ButtonRefresh", "PopupMatchListing.Refresh", Tone.Info, 420).At(0, -560).SceneObject);
        layout.SetActive(false);
        return layout;
    }

    // The friends to invite, one card each, between the options and the create button.
    private const float FriendsY = -432;

    private static Component Friends()
    {
        var panel = new SceneObject("PanelRight");
        panel.Transform.LocalPosition = new Vector3(0, FriendsY, 0);
        var slots = panel.AddChild("VirtualListFriends");
        for (var i = 0; i < 3; i++)
            slots.AddChild($"Slot{i}").Transform.LocalPosition = new Vector3((Kit.RightToLeft ? 1 : -1) * (270 - i * 270), 0, 0);
        // The count of friends away, who have no card, stands clear of the cards' foot at the list's starting edge behind an away dot, so
        // that it reads as the list's own foot and not as the caption of the card above it.
        var start = -(270 + FriendRowTemplates.CardWidth / 2) * Side;
        var footY = -FriendRowTemplates.CardHeight / 2 - 34;
        panel.AddChild(LegacyLobbyArt.Icon("SpriteDisconnectedFriends", CreateGameFriendWidget.DisconnectedSprite, 32).At(start + 16 * Side, footY).SceneObject);
        var away = LegacyKit.Text("LabelDisconnectedFriends", TextStyle.Caption, Palette.Muted).At(start + 44 * Side, footY);
        away.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        panel.AddChild(away.SceneObject);
        panel.SetActive(false);
        var alone = new SceneObject("PanelRightDisconnected");
        alone.Transform.LocalPosition = new Vector3(0, FriendsY, 0);
        alone.AddChild(LegacyKit.Text("LabelNoFriends", TextStyle.Label, Palette.Muted).SceneObject);
        var holder = new SceneObject("Friends");
        holder.AddChild(panel);
        holder.AddChild(alone);
        holder.AddChild(new SceneObject("VirtualListFriend1").Transform.At(0, FriendsY).SceneObject);
        return holder.Transform;
    }

    // The rows of boxes read from the right in a right-to-left language: the first choice at the right, each box before its name.
    private static float Side => Kit.RightToLeft ? -1 : 1;

    private static ToolkitSlicedSprite PlayerBox(int count, float x, float y)
    {
        var box = Box(PopupCreateGame.PlayerBoxName(count)!, x - 50 * Side, y);
        box.SceneObject.AddChild(LegacyKit.Text("LabelCount", TextStyle.Title, Palette.Ink).At(100 * Side, 6).SceneObject);
        box.SceneObject.GetComponentInChildren<ToolkitText>()!.Text = Quorrel.Assets.LocalesExtensions.ToStringLocale(count);
        return box;
    }

    // An option: its box, its name and, for one that a store item unlocks, its price; placed by the popup.
    private static Transform Option(string name, string key)
    {
        var node = new SceneObject(name);
        node.AddChild(Box("CheckBox", -120 * Side, 0).SceneObject);
        node.AddChild(LegacyKit.Label("LabelName", key, TextStyle.Label, Palette.Ink).At(20 * Side, 6).SceneObject);
        node.AddChild(LegacyKit.Text("LabelPrice", TextStyle.Caption, Palette.Muted).At(20 * Side, -44).SceneObject);
        node.AddChild(LegacyKit.Icon("SpriteCurrency", "coin", 40).At(-60 * Side, -44).SceneObject);
        node.SetActive(false);
        return node.Transform;
    }

    private static ToolkitSlicedSprite Box(string name, float x, float y)
    {
        var box = LegacyKit.Icon(name, LegacyKit.TickBox, Sizes.Tap, order: 2).At(x, y);
        box.SceneObject.Add(new KorvaneLib.CheckBox());
        return box;
    }

    // The two ways to bring people in stand either side of the create button, clear of it and of the sheet's edge.
    private const float InviteX = 355;
    private const float InviteWidth = Sizes.Tap + 44;

    private static ToolkitSlicedSprite InviteButton(string name, string sprite, float x, float y)
    {
        var slab = LegacyKit.Slab(name, Tone.Info, InviteWidth, InviteWidth + Sizes.SlabEdge, order: 3).At(x, y);
        slab.SceneObject.AddChild(LegacyKit.Icon("Icon", sprite, 72, order: 5).At(0, 7).SceneObject);
        slab.SceneObject.Add(new KorvaneLib.Button());
        return slab;
    }

    private static ToolkitSlicedSprite ModeArrow(string name, string sprite, float x, float y)
    {
        var slab = LegacyKit.Slab(name, Tone.Info, Sizes.Tap + 12, Sizes.Tap + Sizes.SlabEdge, order: 3).At(x, y);
        slab.SceneObject.AddChild(LegacyKit.Icon("Arrow", sprite, 56, order: 5).At(0, 6).SceneObject);
        slab.SceneObject.Add(new KorvaneLib.Button());
        return slab;
    }
}
