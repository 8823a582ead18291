using Quorrel.Content.Chat.Legacy;
using Quorrel.Content.MatchView;
using Quorrel.MatchView.Legacy;
using Quorrel.Scenes.Legacy;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content.MatchView.Legacy;

/// <summary>
/// The match on the older screen: the match view's board, seats, dice and chat, under the older strip in place of the header, with
/// the four small boxes and their scores, the versus badges, the away and raise buttons, and a fuse that burns along the side of
/// the board of whoever plays.
/// </summary>
internal static class LegacyGameSceneTemplate
{
    private const string Layer = "UI";
    private const string ChatLayer = "Game popups";
    private const int StripOrder = 30;
    private const float StripY = 860;
    // From one small picture's middle to the next: with two or three seats the "vs" between them stands clear of both; four seats
    // leave it room to touch only their rims, and no more, before the strip's buttons.
    private const float WideBoxGap = 200;
    private const float BoxGap = 140;
    private const float VersusSize = 64;

    // A table of four has no room on the strip to space its pictures wider: its pictures and badges are drawn smaller instead, so
    // that each "vs" fits between two pictures' rims.
    private const float FourSeatsScale = 0.74f;

    /// <summary>The boxes keep to the strip's left, clear of its buttons on the right (the other way round in a language read from the right).</summary>
    private const float BoxesCentre = -250;

    private const float ButtonGap = 100;
    private const float BoardEdge = 520;
    // The board is as wide as the screen but for a thin margin: a side's fuse burns on the board's own frame, inside the window's
    // edge, where the fuses above and below it lie just past the frame.
    private const float BoardSide = 504;
    // Its seconds stand where the fuse begins: a shorter fuse begins far enough from the corners to keep them off the seats' level
    // stars and the local player's badges, which lie just past the board's corners.
    private const float FuseLength = 520;
    // The local player's fuse lies just under the board's foot, as the one across the board lies just over its top, and begins
    // at the middle, so that its seconds stand in the gap between the two names below the board rather than over the frame or over
    // the player's own name.
    private const float BottomFuseDrop = 24;
    private const float BottomFuseStart = -10;
    private const float AvatarUpscale = 3;

    // The seats' plates, and where they lie: under the pictures of the seats, those at the top between the picture and the board,
    // those at the bottom on the picture's lower edge, clear of the fuse's seconds at the board's corner and of the chat buttons.
    private const float PlateWidth = 210;
    private const float PlateHeight = 52;
    private const float PlateX = 425;
    private const float PlateTopY = 540;
    private const float PlateBottomY = -740;

    // The panels' places, from the strip: off the bottom of the screen, over the lower board, and the row of their buttons.
    private const float PanelHiddenY = -2500;
    private const float RankingShownY = -660;
    // The match's kind stands high enough that its sheet ends above the player's own plate in the lower corner instead of lying
    // over its edge.
    private const float InfoShownY = -1060;
    private const float PanelHeight = 660;

    /// <summary>The panels draw over the fuse that burns along the board.</summary>
    private const int OverFuse = 20;
    private const float PanelButtonY = -1690;

    public static void Register() => SceneLoader.Register(LegacyGameScene.SceneName, () => [Build()]);

    // The auto-move switch and its arrow, from the bottom middle: between the group chat's button in the corner and the standing's
    // button, with a gap to each, where the match view puts the switch in the corner itself.
    private const float AutoMoveWidth = 272;
    private const float AutoMoveX = -224;
    private const float AutoMoveY = 48;
    private const float AutoMoveArrowY = 170;

    // The offer to roll again opens only after a roll, while neither the dice's arrow nor the auto-move switch shows: it stands in
    // the lower row too, from the group chat's button to the standing's, where the match view hangs it under the seat's middle.
    private const float ReRollX = -194;

    public static SceneObject Build()
    {
        var root = GameSceneTemplate.Build(LegacyGameScene.SceneName, AddSceneLogic, static () => new SceneObject("NoHeader"), quickChat: false);
        var autoMove = root.GetComponentInChildren<Quorrel.MatchView.PlayerBoxAutoMove>(includeInactive: true)!;
        autoMove.autoMoveButton!.Width(AutoMoveWidth).At(Placement.Bottom, Across(AutoMoveX), AutoMoveY);
        autoMove.autoMoveArrowIndicator!.Transform.At(Placement.Bottom, Across(AutoMoveX), AutoMoveArrowY);
        // The arrow draws above the dims, as the quick chat's button does, and darkens under them with it.
        root.GetComponentInChildren<DimsUnderPanels>(includeInactive: true)!
            .Cover(autoMove.autoMoveArrowIndicator.GetComponentsInChildren<Renderer>(includeInactive: true).OfType<ITinted>());

        // Each seated player's picture opens his profile, as the older screens' pictures do.
        foreach (var box in root.GetComponentsInChildren<Quorrel.MatchView.PlayerBox>(includeInactive: true))
        {
            if (box.Transform.Find("Avatar")?.SceneObject is { } picture)
            {
                var button = picture.Add(new Quorrel.UI.Button { ButtonTransition = Quorrel.UI.ButtonTransition.None });
                picture.Add(new PlayerBoxProfileOpener { box = box, button = button });
            }
        }

        // The plates' purses lie over the lower part of the seats' rings, wherever a seat sits.
        var purses = root.Transform.Find("Seats")!.SceneObject.GetComponentsInChildren<ToolkitSlicedSprite>(includeInactive: true)
            .Where(slab => slab.SceneObject.Name == LegacyGameScene.PurseName).ToList<Renderer>();
        foreach (var box in root.GetComponentsInChildren<Quorrel.MatchView.PlayerBox>(includeInactive: true))
        {
            box.Transform.Find("Avatar")?.SceneObject.GetComponent<Quorrel.MatchView.CountdownTimerView>()?.slabCovers.AddRange(purses);
        }

        // The wait for players dims the whole match, the quick chat's button on its higher layer as well.
        root.GetComponentInChildren<DimsUnderPanels>(includeInactive: true)!.WaitingDim = root.Transform.Find("MatchmakingDim")?.SceneObject;

        // The offer belongs to the local player's seat, so it is placed from the seat's bottom middle.
        var seat = (RectTransform)autoMove.playerBox!.Transform;
        var seatMiddle = seat.AnchoredPosition.X + (seat.SizeDelta.X / 2) - (GameSceneTemplate.ScreenWidth / 2);
        ((RectTransform)autoMove.playerBox.reRollObject!.Transform)
            .At(Placement.Bottom, Across(ReRollX) - seatMiddle, AutoMoveY - seat.AnchoredPosition.Y);
        return root;
    }

    // The row of buttons at the foot of the screen reads from the right in a language read from the right, as the strip at the top
    // does: the group chat's button in the right corner, the quick chat's in the left, and the ones between mirrored with them.
    private static float Across(float x) => Kit.RightToLeft ? -x : x;

    private static void AddSceneLogic(SceneObject root)
    {
        var strip = Strip();
        var fuse = Fuse(root);
        root.AddChild(strip);
        var quickChat = AddQuickChat(root);
        // The quick chat draws on the chat's layer, over the dim of the panels: the board dims under it while it is up, and its button
        // darkens with the board under the panels and under its own panel.
        var dimmer = strip.GetComponentInChildren<DimsUnderPanels>()!;
        dimmer.QuickChat = quickChat;
        dimmer.Cover(quickChat.ButtonChat!.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).OfType<ITinted>());
        // The strip draws over the wait for players' dim too, so its parts darken with the table while the match waits.
        dimmer.CoverWhileWaiting(strip.GetComponentsInChildren<Renderer>(includeInactive: true).OfType<ITinted>());
        // The room's chat, up, lays its dim over the quick chat's button too.
        dimmer.GroupChat = AddGroupChat(root);
        // Under a panel that is out, the strip's buttons and the chats' buttons in the corners lie under its dim with the board.
        var hud = strip.GetComponentsInChildren<LegacyButton>(includeInactive: true)
            .Where(button => button is WidgetButtonScreenshot or WidgetButtonInfo or WidgetButtonPowerUps or WidgetButtonAway or WidgetButtonIncreaseBet);
        // The chat button's unread marker lies on the button's layer, so that it darkens with its button under either chat's dim.
        dimmer.HoldUnderPanels([.. hud, root.GetComponentInChildren<WidgetButtonChat>(includeInactive: true)!, quickChat.ButtonChat!]);
        var seats = root.AddChild("Seats");
        var boxes = Enumerable.Range(0, 4).Select(seat => (WidgetPlayerBox?)seats.AddChild(BigBox(seat)).GetComponent<WidgetBigPlayerBox>()).ToList();
        root.Add(new LegacyGameScene
        {
            playerBoxesGo = boxes,
            // Back to the lobby of the screens' generation: the older one, when the match began there.
            LobbySceneGroupAsset = SceneGroups.Of(ProjectSettings.SceneSettings.LobbySceneName),
            TopMenu = strip.GetComponent<NewTopMenu>(),
            TurnFuse = fuse,
            TopMenuBaseSortingLayer = StripOrder,
            FeaturesGameRanking = true,
        });
    }

    private static SceneObject Strip()
    {
        var strip = new SceneObject("TopMenu");
        strip.Transform.LocalPosition = new Vector3(0, StripY, 0);
        // Below the pictures, which the boxes draw just under the strip's base order.
        strip.AddChild(LegacyKit.Slab("TopMenuBar", Tone.Neutral, 1056, 200, order: -10).SceneObject);
        foreach (var (name, count) in new[] { ("2P", 2), ("3P", 3), ("4P", 4), ("4PPair", 4) })
            strip.AddChild(Layout(name, count));
        for (var seat = 0; seat < 4; seat++)
            strip.AddChild(SmallBox(seat));
        for (var badge = 0; badge < 3; badge++)
        {
            var vs = LegacyKit.Slab($"VS{badge}", Tone.Reward, VersusSize, VersusSize, order: 3);
            // Arabic's word is as short as the Latin letters but its letters stand smaller on the line, so it is written larger.
            var size = Kit.RightToLeft ? 38 : 28;
            vs.SceneObject.AddChild(LegacyKit.FitTo(LegacyKit.Label("Label", "PopupGameDuel.Versus", TextStyle.Label with { Size = size }, Color.White, Tone.Reward.Edge, order: 4), VersusSize - 12, 18).At(0, 3).SceneObject);
            strip.AddChild(vs.SceneObject);
        }

        strip.AddChild(LegacyKit.Text("LabelNumPointsPair0", TextStyle.Title, Color.White, Tone.Info.Edge, order: 4).At(-420, -70).SceneObject);
        strip.AddChild(LegacyKit.Text("LabelNumPointsPair1", TextStyle.Title, Color.White, Tone.Danger.Edge, order: 4).At(0, -70).SceneObject);
        var x = 478 - 4 * ButtonGap;
        strip.AddChild(HudButton<WidgetButtonScreenshot>("ButtonScreenshot", "camera", x).SceneObject);
        strip.AddChild(HudButton<WidgetButtonInfo>("ButtonInfo", "info", x += ButtonGap).SceneObject);
        strip.AddChild(HudButton<WidgetButtonPowerUps>("ButtonPowerUps", "shop", x += ButtonGap).SceneObject);
        strip.AddChild(HudButton<WidgetButtonAway>("ButtonAway", "away", x += ButtonGap).SceneObject);
        strip.AddChild(HudButton<WidgetButtonIncreaseBet>("ButtonIncreaseBet", "raise", x + ButtonGap).SceneObject);
        // In a language read from the right, the seats begin at the right and the buttons keep to the left. The panels lay their
        // own rows out for either direction, so they join the strip after it has turned.
        LegacyKit.Mirrored(strip);
        AddPanels(strip);
        strip.Add(new NewTopMenu());
        foreach (var renderer in strip.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        return strip;
    }

    // The standing and the match's kind slide up over the lower board from below the screen, each with its button at the bottom,
    // between the corner buttons of the chat.
    private static void AddPanels(SceneObject strip)
    {
        strip.AddChild(new SceneObject("MiniGameRankingPosition").Transform.At(0, RankingShownY).SceneObject);
        strip.AddChild(new SceneObject("MiniGameInfoPosition").Transform.At(0, InfoShownY).SceneObject);
        // The board darkens under a panel that is out, with the strip's own parts and the panels' two buttons, which lie under the dim
        // as every button of the screen does but still switch from one panel to the other or slide it back.
        var dim = LegacyKit.OverlayDim();
        dim.SortingOrder = OverFuse - 2;
        // Off but while the dim is over the board, which then takes no tap.
        dim.SceneObject.Add(new PointerCover { Enabled = false });
        dim.SceneObject.SetActive(false);
        strip.AddChild(dim.SceneObject);
        var ranking = RankingPanel();
        var info = InfoPanel();
        strip.AddChild(ranking.Transform.At(0, PanelHiddenY).SceneObject);
        strip.AddChild(info.Transform.At(0, PanelHiddenY).SceneObject);
        strip.AddChild(PanelButton("ButtonMiniGameRanking", "trophy-win", 36).SceneObject);
        strip.AddChild(PanelButton("ButtonMiniGameInfo", "menu", 156).SceneObject);
        strip.AddChild("PanelDimmer").Add(new DimsUnderPanels(dim, ranking.GetComponent<MiniGameRanking>()!, info.GetComponent<MiniGameInfo>()!));
    }

    private static SceneObject RankingPanel()
    {
        var anchors = new List<Component>();
        for (var row = 0; row < 4; row++)
            anchors.Add(new SceneObject($"RVirtualBand{row}").Transform.At(0, 150 - row * 140));
        for (var row = 0; row < 2; row++)
            anchors.Add(new SceneObject($"RVirtualBandPair{row}").Transform.At(0, 90 - row * 260));
        var versus = LegacyKit.Slab("VersusSprite", Tone.Reward, 100, 100, order: 18).At(0, -40);
        versus.SceneObject.AddChild(LegacyKit.Label("Label", "PopupGameDuel.Versus", TextStyle.Title, Color.White, Tone.Reward.Edge, order: 19).SceneObject);
        var panel = new SceneObject("MiniGameRanking");
        panel.AddChild(LegacyKit.Sheet("PopupGameRanking.Title", PanelHeight, [.. anchors, versus, PanelClose()]));
        panel.IncSortingOrderRecursively(OverFuse);
        var ranking = panel.Add(new MiniGameRanking());
        ranking.RankingBandWidget = new Template("MiniGameRankingBand", () => OnStrip(LegacyMatchInfoTemplates.Band()));
        ranking.RankingPairBandWidget = new Template("MiniGameRankingPairBand", () => OnStrip(LegacyMatchInfoTemplates.PairBand()));
        return panel;
    }

    private static SceneObject InfoPanel()
    {
        var panel = new SceneObject("MiniGameInfo");
        var type = LegacyMatchInfoTemplates.Row("Type", "PopupGameInfo.Type", "LabelTypeValue", 180);
        // The kind's picture leads its row, at the right in a language written from the right.
        type.SceneObject.AddChild(LegacyMatchArt.Icon("SpriteType", "normal", 64, order: 4).At(Kit.RightToLeft ? 330 : -330, 4).SceneObject);

        // The mode's row shows only when a mode is named; until then the rows above keep together.
        var mode = LegacyMatchInfoTemplates.Row("Mode", "MiniGameInfo.mode", "LabelModeValue", -60);

        // The way out keeps a margin above the sheet's foot, where it stood on the edge.
        panel.AddChild(LegacyKit.Sheet("PopupGameInfo.Title", PanelHeight,
            type, LegacyMatchInfoTemplates.Row("Bag", "PopupGameInfo.Bag", "LabelBagValue", 60), mode,
            LegacyKit.Button("ButtonQuit", "MiniGameInfo.Quit", Tone.Danger, 560, 120).At(0, -210), PanelClose()));
        panel.IncSortingOrderRecursively(OverFuse);
        panel.Add(new MiniGameInfo());
        return panel;
    }

    // Each panel closes by a cross on its own sheet too, as every other sheet does, besides its button at the screen's foot.
    private static LegacyButton PanelClose() => LegacyKit.CloseButton(410, PanelHeight / 2 - 30, MiniGameInfo.CloseName);

    private static LegacyButton PanelButton(string name, string sprite, float x)
    {
        var slab = LegacyKit.Slab(name, Tone.Neutral, 104, 110, order: OverFuse - 4).At(Across(x), PanelButtonY);
        slab.SceneObject.AddChild(LegacyMatchArt.Icon("Icon", sprite, 60, order: OverFuse - 3).At(0, 6).SceneObject);
        return slab.SceneObject.Add(new LegacyButton());
    }

    private static SceneObject OnStrip(SceneObject part)
    {
        foreach (var renderer in part.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        part.IncSortingOrderRecursively(StripOrder + OverFuse);
        return part;
    }

    // Where each box and badge sits for a table of that many players, centred on the strip's left part; the layout's scale is theirs.
    private static SceneObject Layout(string name, int count)
    {
        var layout = new SceneObject(name);
        var gap = count < 4 ? WideBoxGap : BoxGap;
        if (count == 4)
            layout.Transform.LocalScale = new Vector3(FourSeatsScale, FourSeatsScale, 1);
        var left = BoxesCentre - (count - 1) * gap / 2;
        for (var slot = 0; slot < count; slot++)
            layout.AddChild($"PositionP{slot}").Transform.LocalPosition = new Vector3(left + slot * gap, 10, 0);
        for (var badge = 0; badge < count - 1; badge++)
            layout.AddChild($"PositionVS{badge}").Transform.LocalPosition = new Vector3(left + (badge + 0.5f) * gap, 14, 0);
        return layout;
    }

    // A seat's plate under the picture of the match's own seat for the same player: the level on its star and the coins. The
    // match's seat already shows the name and the picture, so the plate leaves them out. The box takes the place of the corner
    // where the player sits as seen from the local player.
    private static SceneObject BigBox(int seat)
    {
        var box = new SceneObject($"BigPlayerBox{seat}");
        for (var corner = 0; corner < 4; corner++)
            box.AddChild($"PlayerBox{corner}Vp").Transform.LocalPosition = PlateAt(corner).ToVector3();
        // The level's star rides the left end of the purse, so that a computer player, who keeps no purse, shows the star alone.
        var plate = box.AddChild("Plate");
        var purse = LegacyKit.Slab(LegacyGameScene.PurseName, Tone.Neutral, PlateWidth, PlateHeight, order: 2);
        purse.SceneObject.AddChild(LegacyKit.Icon("SpriteCoins", "coin", 38, order: 3).At(-PlateWidth / 2 + 84, 4).SceneObject);
        var coins = LegacyKit.FitTo(LegacyKit.Text("LabelCoins", TextStyle.Caption, Color.White, Tone.Neutral.Edge, order: 3), PlateWidth - 118, 20);
        coins.Anchor = AnchorPoint.MiddleLeft;
        purse.SceneObject.AddChild(coins.At(-PlateWidth / 2 + 108, 4).SceneObject);
        plate.AddChild(purse.SceneObject);
        var level = LegacyKit.Icon("SpriteLevel", "level", 68, order: 4).At(-PlateWidth / 2 + 30, 2);
        level.SceneObject.AddChild(LegacyKit.FitTo(LegacyKit.Text("LabelLevel", TextStyle.Caption with { Size = 26 }, Color.White, Tone.Info.Edge, order: 5), 44, 18).SceneObject);
        plate.AddChild(level.SceneObject);
        LegacyKit.Mirrored(plate);
        foreach (var renderer in box.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        box.Add(new WidgetBigPlayerBox());
        return box;
    }

    // Corners go as the match's seats: 0 the local player's, at the bottom left, then round the board.
    private static Vector2 PlateAt(int corner)
    {
        var (right, top) = ActiveContainer.Get<Quorrel.Match.IGameModeLoader>().SelectedGameMode == Quorrel.Match.GameMode.Ludo
            ? corner switch { 1 => (false, true), 2 => (true, true), 3 => (true, false), _ => (false, false) }
            : corner switch { 1 => (true, false), 2 => (true, true), 3 => (false, true), _ => (false, false) };
        return new Vector2(right ? PlateX : -PlateX, top ? PlateTopY : PlateBottomY);
    }

    private static SceneObject SmallBox(int seat)
    {
        var box = new SceneObject($"PlayerBox{seat}");
        box.Transform.LocalPosition = new Vector3(0, 600, 0);
        box.AddChild(LegacyKit.Slab("SpriteTurnFeedback", Tone.Reward, 132, 146, order: -5).At(0, 4).SceneObject);
        // The box puts its picture at a third of its size, as the older boxes drew theirs; the holder brings it back up.
        var holder = box.AddChild("AvatarHolder");
        holder.Transform.LocalPosition = new Vector3(0, 4, 0);
        holder.Transform.LocalScale = new Vector3(AvatarUpscale, AvatarUpscale, 1);
        holder.AddChild(LegacyKit.Avatar("Avatar", 112, order: 2).SceneObject);
        box.AddChild(LegacyKit.Text("LabelNumPoints", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: 4).At(0, -66).SceneObject);
        box.AddChild(LegacyKit.Text("LabelTimer", TextStyle.Label, Color.White, Tone.Danger.Edge, order: 5).At(58, -46).SceneObject);
        box.AddChild(LegacyMatchArt.Icon("SpritePot", "pot", 44, order: 5).At(50, 60).SceneObject);
        box.AddChild(LegacyMatchArt.Icon("TeamIcon", "team", 40, order: 5).At(-50, 60).SceneObject);
        box.Add(new WidgetSmallPlayerBox());
        return box;
    }

    private static LegacyButton HudButton<T>(string name, string sprite, float x) where T : LegacyButton, new()
    {
        var slab = LegacyKit.Slab(name, Tone.Info, 92, 110, order: 2).At(x, 10);
        slab.SceneObject.AddChild(LegacyMatchArt.Icon("Icon", sprite, 56, order: 3).At(0, 6).SceneObject);
        return slab.SceneObject.Add(new T());
    }

    // The older quick chat in the corner where the newer screen has its own: its button waits at the bottom right, and the panel
    // rises from below the screen with the button on its top edge.
    private static InstantChatPanelWidget AddQuickChat(SceneObject root)
    {
        var chat = ActiveContainer.Instantiate(PackagedResources.Load<Template>(LegacyQuickChatTemplates.PanelPath)!, root.Transform);
        var panel = chat.GetComponentInChildren<InstantChatPanelWidget>(includeInactive: true)!;
        (panel.PanelHiddenPosition, panel.PanelVisiblePosition) = (new Vector2(0, -1300), new Vector2(0, -760));
        panel.Transform.LocalPosition = panel.PanelHiddenPosition.ToVector3();
        panel.ButtonChat!.Transform.LocalPosition = new Vector3(Across(440), 460, 0);
        ActiveContainer.Instantiate(PackagedResources.Load<Template>(LegacyQuickChatTemplates.MessageManagerPath)!, root.Transform);
        // Up, the panel stands over the fuse and the buttons at the bottom, as the group chat does.
        foreach (var renderer in chat.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = ChatLayer;
        return panel;
    }

    // The room's group chat waits below the screen; the chat button in the lower left corner brings it up over the lower board, its
    // bar over the player's own plate and just clear of the row of buttons below it, and takes it away again.
    private static KorvaneLib.WidgetChatRollManager AddGroupChat(SceneObject root)
    {
        var roll = root.AddChild("ChatRollManager");
        var hidden = roll.AddChild("HiddenChatPosition").Transform.At(0, -2200);
        var shown = roll.AddChild("ShownChatPosition").Transform.At(0, 172);
        var layout = roll.AddChild("GroupChatMain");
        layout.Transform.LocalPosition = hidden.LocalPosition;
        // Over the board, the seats and their dice, as a panel that the player brings up; under the popups it opens.
        var chat = layout.AddChild(Chat.GroupChatTemplate.Build());
        foreach (var renderer in chat.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = ChatLayer;
        var manager = roll.Add(new KorvaneLib.WidgetChatRollManager { groupChatMain = layout, hiddenChatPosition = hidden, shownChatPosition = shown });
        // Beside the chat, a container that takes input only while the chat is up.
        root.AddChild(new SceneObject(nameof(Quorrel.Lobby.AeroWidgetContainer)).Add<Quorrel.Lobby.AeroWidgetContainer>().SceneObject);

        var button = LegacyKit.Slab("ButtonChat", Tone.Info, 128, 140, order: 2).At(Across(-440), -860);
        button.SceneObject.AddChild(LegacyKit.Icon("Icon", "chat", 76, order: 3).At(0, 8).SceneObject);
        var unread = Chat.ChatArt.Icon("NotificationIcon", "new", 36, 4).At(46, 50);
        unread.SceneObject.SetActive(false);
        button.SceneObject.AddChild(unread.SceneObject);
        button.SceneObject.Add(new WidgetButtonChat { notificationIcon = unread.SceneObject, widgetChatRollManager = manager });
        root.AddChild(button.SceneObject);
        // The unread marker too, which waits hidden: on a layer of its own it lay under the button.
        foreach (var renderer in button.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        return manager;
    }

    // The fuse lies along the board's edge on the side of the seat whose turn it is, its seconds beside it.
    private static TimerMecha Fuse(SceneObject root)
    {
        var holder = root.AddChild("TurnFuse");
        // The fuse burns from its start towards its tip, so each place is where a side of the board begins.
        var places = new[] { (BottomFuseStart, -BoardEdge - BottomFuseDrop), (-BoardSide, FuseLength / 2), (FuseLength / 2, BoardEdge), (BoardSide, -FuseLength / 2) }
            .Select((at, index) =>
            {
                var place = holder.AddChild($"TimerPosition{index}");
                place.Transform.LocalPosition = new Vector3(at.Item1, at.Item2, 0);
                return (SceneObject?)place;
            }).ToList();
        var timer = holder.AddChild(nameof(TimerMecha));
        var mecha = LegacyKit.Slab("Mecha", Tone.Reward, FuseLength, 22, order: 40);
        mecha.Anchor = AnchorPoint.MiddleLeft;
        timer.AddChild(mecha.SceneObject);
        timer.AddChild(LegacyMatchArt.Icon("AnimatedMecha", "spark", 48, order: 41).SceneObject);
        timer.AddChild(LegacyKit.Text("TimerLabel", TextStyle.Heading, Color.White, Tone.Reward.Edge, order: 42).SceneObject);
        foreach (var renderer in holder.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
        return holder.Add(new TimerMecha { TimerPositions = places });
    }
}
