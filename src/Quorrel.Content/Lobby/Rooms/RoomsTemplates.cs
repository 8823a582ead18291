using Quorrel.Assets;
using Quorrel.Content.Fx;
using Quorrel.Lobby;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.Lobby;

/// <summary>The home tab's road into a match: the mode cards, the room cards of the chosen mode and their prize boxes.</summary>
internal static class RoomsTemplates
{
    public const string CurrenciesFolder = "Currencies";
    private const float CardWidth = 820;
    private const float CardHeight = 1180;

    /// <summary>The mode list and the room list on one stack, which the lobby switches between as a mode is chosen and left.</summary>
    public static HomePlayArea BuildPlayArea()
    {
        var privateMatchCanvas = PrivateMatchTemplates.BuildPrivateMatchCanvas().SceneObject;
        var modes = BuildModeList();
        var rooms = BuildRoomList();
        rooms.SceneObject.SetActive(false);
        var icon = BuildModeIcon(modes.GetComponentInChildren<CanvasPager>()!);
        var tab = Kit.Stack("PlayTab", modes.Rect(), rooms.Rect(), icon.At(Kit.RightToLeft ? Placement.TopRight.Mirrored() : Placement.TopRight, Sizes.Margin, 8));
        // The lobby hides its header while this canvas shows, so the canvas takes the header's band too.
        tab.Over(privateMatchCanvas.GetComponent<RectTransform>()!.Fill(new Insets(0, 0, -(LobbyHeaderTemplate.Height + Sizes.Margin), 0)));
        privateMatchCanvas.SetActive(false);

        return new HomePlayArea(tab)
        {
            RoomSelector = rooms,
            RoomInEffect = tab.Add(Steps.Sequencer(Steps.Show(rooms.Transform))),
            RoomOutEffect = tab.Add(Steps.Sequencer(Steps.Hide(rooms.Transform))),
            PrivateMatchCanvas = privateMatchCanvas,
            GameModeLabel = rooms.GetComponentsInChildren<LocalizedLabel>(includeInactive: true).First(label => label.Name == "Title"),
            ObjectsToDisable = [modes.SceneObject],
            ModeIcon = icon.Transform,
        };
    }

    /// <summary>The icon of the mode card in view, which turns over as the cards are swiped and as a mode is chosen and left.</summary>
    private static Image BuildModeIcon(CanvasPager modes)
    {
        var icon = Kit.Picture("GameModeIcon", Art.Sprite($"Modes/{GameModeIcon.TWO_PLAYERS_SPRITE}")).Size(96);
        var turner = icon.Add(new GameModeIcon
        {
            iconImageBinding = icon.Add(new ImageBinding { atlasTag = "Modes" }),
            iconTransform = icon.Transform,
            scrollSnap = modes,
        });
        modes.PanelChanged += _ => turner.SwapIcon();
        return icon;
    }

    // How far the dots stand above the foot of the mode list: over the lobby's tiles, under the card.
    private const float DotsUp = 140;

    public static GameModeSelection BuildModeList()
    {
        var two = ModeCard("TwoPlayers", "TWO", Tone.Info, "gamemode_2p", out var twoCount);
        var four = ModeCard("FourPlayers", "FOUR", Tone.Zone(3), "gamemode_4p", out var fourCount);
        var pairs = ModeCard("TwoVsTwo", "PAIRS", Tone.Zone(0), "gamemode_2vs2p", out var pairsCount);
        var friends = ModeCard("PrivateMatch", "PRIVATE", Tone.Neutral, "gamemode_friends", out _);
        var specialEvent = SpecialEventCard(out var eventCount);
        var pager = Kit.Pager("ModePager", two, four, pairs, friends, specialEvent);
        // The dots stand in the band between the card and the lobby's tiles at the foot, which take the whole width under them.
        var list = Kit.Stack("ModeList", pager.Fill(), Kit.Dots(pager).Across(Placement.Bottom, y: DotsUp)).Fill();
        return list.Add(new GameModeSelection
        {
            twoPlayersView = two.SceneObject,
            fourPlayersView = four.SceneObject,
            twoVsTwoView = pairs.SceneObject,
            privateMatchView = friends.SceneObject,
            twoPlayersCount = twoCount,
            fourPlayersCount = fourCount,
            twoVsTwoCount = pairsCount,
            specialEventCount = eventCount,
        });
    }

    /// <summary>
    /// The first special event, after the modes: its picture for the state it is in, its name and countdown, the leader of its board
    /// in the picture's corner, and the button that opens its rooms while it runs. Without an event the card says so.
    /// </summary>
    public static Slab SpecialEventCard(out CanvasText count)
    {
        var tone = Tone.Reward;
        var title = Kit.Label(SpecialEventView.TITLE_KEY, TextStyle.Display).Tinted(Color.White).Outlined(tone.Edge).Height(110);
        var picture = Kit.RemotePicture("EventPicture").Size(690, 410);
        var noEvent = Kit.Column(Kit.Icon(Icons.Clock, 160), Kit.Label("SpecialEvents.None", TextStyle.Heading).Tinted(Color.White).Height(130))
            .Named("NoEvent").Width(600);
        var leader = TopPlayerWidgetTemplate.Build();
        _ = Kit.RightToLeft ? leader.At(Placement.TopLeft, Sizes.Gap, -Sizes.Gap) : leader.At(Placement.TopRight, -Sizes.Gap, -Sizes.Gap);
        var art = Kit.Box("Art", tone.Edge.WithAlpha(0.45f), 40).Size(700, 420).Over(noEvent.At(Placement.Center), picture, leader);
        var name = Kit.Text("EventName", TextStyle.Title).Tinted(Color.White).Outlined(tone.Edge).Height(70);
        // The clock is a size above the card's titles, so that each of its fields is wide enough for its unit's word under it.
        var countdown = Kit.Text("EventCountdown", TextStyle.Title with { Size = 66 }).Tinted(Color.White).Outlined(tone.Edge).Height(80);
        var units = FieldCaptions.UnitKeys.Select(key => (Component)Kit.Text(key[(key.LastIndexOf('.') + 1)..], TextStyle.Caption).Tinted(Tone.Reward.Light).Outlined(tone.Edge).Size(140, 40).Hidden())
            .ToArray();
        var captions = Kit.Stack("EventCountdownUnits", units).Height(40);
        count = Kit.Text("Count", TextStyle.Label).Tinted(Color.White);
        var countRow = Kit.Row(Kit.Disc("Online", Tone.Go.Face).Size(24), count, Kit.Label("Rooms.Playing", TextStyle.Label).Tinted(Color.White))
            .Named("PlayerCount").Height(50).Gap(Sizes.Tight);
        var play = Kit.Button("Choose", "SpecialEvents.Play", Tone.Go);
        var card = Kit.Card("SpecialEvent", tone, title, art, name, countdown, captions, countRow, play).Size(CardWidth, 1100);
        card.Radius = 60;
        var timer = countdown.Add(new SpecialEventTimer { timerText = countdown });
        // The countdown's bare fields take their units' words under them while the event is announced or runs; the time since its
        // end says its own unit.
        captions.Add(new FieldCaptions(countdown, [.. units.Cast<CanvasText>()],
            () => timer.State is SpecialEventState.INCOMING or SpecialEventState.ACTIVE));
        var view = card.Add(new SpecialEventView
        {
            eventButton = play,
            eventImage = picture,
            timer = timer,
            noEventObject = noEvent.SceneObject,
            topPlayerWidget = leader.SceneObject,
            eventName = name,
        });
        play.Clicked += view.OpenEventRooms;
        return card;
    }

    // The side a line starts on in the player's language, where the ways back and the protector stand.
    private static Placement Start => Kit.RightToLeft ? Placement.Right : Placement.Left;

    public static RoomSelectionScroll BuildRoomList()
    {
        var title = Kit.Label("Rooms.Title", TextStyle.Title).Named("Title");
        // The way back is the back bar in the footer's place; the title keeps the corners free on both sides, so it stays centred.
        var bar = Kit.Row(Kit.Stack("Start").Size(96), title.Grow(), Kit.Stack("Corner").Size(96)).Named("TopBar").Height(112)
            .Pad(new Insets(Sizes.Margin, 0));
        var pager = Kit.Pager("RoomPager");
        var below = Kit.Stack("Below", Kit.Dots(pager).Rect().Fill(), BuildProtectorBox().At(Start, x: Sizes.Margin)).Height(150);
        if (LobbyScreens.HasScreen(FooterTabButton.Type.MyTeam))
        {
            var protectors = Kit.IconButton("ProtectorButton", Icons.Pets, Tone.Reward);
            protectors.Add(new Quorrel.Pets.RoomProtectorButton { button = protectors });
            below.Over(protectors.At(Start, x: Sizes.Margin + 150));
        }

        var list = Kit.Column(bar, pager, below).Named("RoomList").Fill();
        var scroll = list.Add(new RoomSelectionScroll
        {
            container = pager.Transform,
            scrollSnap = pager,
            roomTemplate = new Template("RoomCard", () => BuildRoomCard().SceneObject),
        });
        list.Add(new ShownRoomLogger { roomSelection = scroll });
        return scroll;
    }

    /// <summary>The equipped protector, whose energy each room's play button counts, with its new and level-up badges.</summary>
    public static RectTransform BuildProtectorBox()
    {
        var picture = Kit.RemotePicture("Protector").Size(120);
        var newBadge = Kit.Dot("NewBadge").Hidden();
        var upgrade = Kit.Icon(Icons.Up, 44).Named("UpgradeBadge").Tinted(Tone.Go.Face).At(Placement.TopRight, -4, -4).Hidden();
        var box = Kit.Disc("ProtectorBox", Palette.Night.WithAlpha(0.45f)).Size(140).Over(Kit.Icon(Icons.Pets, 80).Named("Placeholder"), picture, newBadge, upgrade);
        box.Add(new Quorrel.Pets.RoomProtectorBox { petRemoteImage = picture, newPetBadge = newBadge.SceneObject, upgradePetBadge = upgrade.SceneObject });
        return box.Rect();
    }

    /// <summary>
    /// The back bar over the footer while the protector screen covers the room list. It enters the pets screen through the footer's
    /// pets tab, and leaves it through the home tab, where the room list still stands.
    /// </summary>
    public static RectTransform BuildProtectorOverlay(Button? petsTab, Button? homeTab)
    {
        var back = Kit.SmallButton("BackToRooms", "Generic.Back", Tone.Neutral, Icons.WayBack);
        var bar = Kit.Stack("ProtectorBackFooter",
            Kit.Box("Bar", Palette.Night, radius: 0).Fill(),
            Kit.Box("Rim", Palette.Violet, radius: 0).Height(6).Across(Placement.Top),
            back.At(Start, x: Sizes.Margin)).Height(LobbyFooterTemplate.Height).Fill();
        var root = Kit.Stack("ProtectorOverlay", bar).Height(LobbyFooterTemplate.Height);
        var group = bar.Add(new CanvasGroup());
        root.Add(new Quorrel.Pets.ProtectorScreenOverlay
        {
            backFooterButton = back,
            backFooterSceneObject = bar.SceneObject,
            petsTab = petsTab,
            homeTab = homeTab,
            introSequence = root.Add(Steps.Sequencer(Steps.Fade(group, 0, 0), Steps.Fade(group, 1, 0.2f))),
            outroSequence = root.Add(Steps.Sequencer(Steps.Fade(group, 0, 0.2f))),
        });
        bar.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>One room: its game and mode, the name picture with its stickers, what the winner takes, and the play button.</summary>
    public static RoomViewItem BuildRoomCard()
    {
        var title = Kit.Text("Title", TextStyle.Display).Tinted(Color.White).Outlined(Tone.Info.Edge).Height(100);
        var subtitle = Kit.Text("Subtitle", TextStyle.Heading).Tinted(Tone.Info.Light).Height(60);

        // The lock hides the playable room's titles; a locked room still says which room it is, in muted letters, in their place.
        var lockedTitle = Kit.Text("LockedTitle", TextStyle.Display).Tinted(Tone.Info.Light).Outlined(Tone.Info.Edge).Height(100);
        var lockedSubtitle = Kit.Text("LockedSubtitle", TextStyle.Heading).Tinted(Tone.Info.Light).Height(60);
        lockedTitle.SceneObject.SetActive(false);
        lockedSubtitle.SceneObject.SetActive(false);
        var picture = Kit.RemotePicture("NamePicture").Size(720, 405);
        var sticker1 = Sticker("Sticker1").At(Placement.TopLeft, Sizes.Gap, -Sizes.Gap);
        var sticker2 = Sticker("Sticker2").At(Placement.TopRight, -Sizes.Gap, -Sizes.Gap);
        var sticker3 = Sticker("Sticker3").At(Placement.BottomRight, -Sizes.Gap, Sizes.Gap);
        var twoIcon = ModeIcon("TwoPlayersIcon", "icon_gamemode_2p");
        var fourIcon = ModeIcon("FourPlayersIcon", "icon_gamemode_4p");
        var pairsIcon = ModeIcon("PairsIcon", "icon_gamemode_2vs2p");
        var pictureMask = Kit.Box("PictureMask", Palette.Night.WithAlpha(0.6f), 28).Fill();
        var badge = ModeBadge(twoIcon, fourIcon, pairsIcon).At(Placement.BottomLeft, Sizes.Gap, Sizes.Gap);
        var window = Kit.Box("Window", Palette.Night.WithAlpha(0.35f), 28).Size(740, 425)
            .Over(picture, badge,
                sticker1, sticker2, sticker3, pictureMask);

        var prizes = Kit.Row().Named("Prizes").Height(120);
        var prizesLabel = Kit.Label("Rooms.Prizes", TextStyle.Caption).Tinted(Tone.Info.Light).Height(44);

        var play = PlayButton("PlayButton", Tone.Go, out var price, out var energy);
        var fake = PlayButton("FakePlayButton", Tone.Disabled, out var fakePrice, out var fakeEnergy);
        fake.Interactable = false;
        var playArea = Kit.Stack("PlayArea", play, fake).Size(560, 150);
        var choosePet = Kit.IconButton("ChoosePet", Icons.Pets, Tone.Reward, 130);
        var playRow = Kit.Row(playArea, choosePet).Named("PlayRow").Gap(Sizes.Tight);
        var lockIcon = Kit.Icon(Icons.Lock, 150);
        var lockArea = Kit.Column(lockIcon, Kit.Label("Rooms.Locked", TextStyle.Heading).Tinted(Color.White)).Named("Lock").Width(700);

        var card = Kit.Card("RoomCard", Tone.Info, title, subtitle, lockedTitle, lockedSubtitle, window, prizesLabel, prizes,
                Kit.Stack("Bottom", playRow, lockArea).Height(220))
            .Size(CardWidth, CardHeight);
        card.Radius = 60;

        var widget = card.Add(new RoomPlayWidget
        {
            playButton = play,
            priceText = price,
            energyText = energy,
            fakePriceText = fakePrice,
            fakeEnergyText = fakeEnergy,
            fakeButtonDisabled = fake.SceneObject,
            petSelectorButton = choosePet,
        });
        return card.Add(new RoomViewItem
        {
            nameImage = picture,
            title = title,
            subtitle = subtitle,
            lockedTitle = lockedTitle,
            lockedSubtitle = lockedSubtitle,
            playWidget = widget,
            modes = card.Add(new RoomModesActivator
            {
                twoPlayersIcon = twoIcon.SceneObject, fourPlayersIcon = fourIcon.SceneObject, pairsIcon = pairsIcon.SceneObject,
                badge = badge.SceneObject,
            }),
            stickers = card.Add(new RoomStickersActivator { slot1 = sticker1, slot2 = sticker2, slot3 = sticker3 }),
            lockChecker = card.Add(new RoomLockChecker
            {
                masks = [pictureMask.SceneObject, lockedTitle.SceneObject, lockedSubtitle.SceneObject],
                lockObject = lockArea.SceneObject,
                title = title.SceneObject,
                subtitle = subtitle.SceneObject,
                playButton = playRow.SceneObject,
            }),
            prizes = card.Add(new RoomPrizesCreator
            {
                container = prizes.Transform,
                prizeBoxTemplate = new Template("PrizeBox", () => BuildPrizeBox().SceneObject),
            }),
        });
    }

    /// <summary>A currency's picture on a dark plate, the amount beside it and the pet's bonus under it.</summary>
    public static RoomPrizeWidget BuildPrizeBox()
    {
        var icon = Kit.Picture("Icon").Size(76);
        var amount = Kit.Text("Amount", TextStyle.Heading).Tinted(Color.White).Left();
        var bonus = Kit.Text("Bonus", TextStyle.Caption).Tinted(Palette.Gold).Left();
        var box = Kit.Box("PrizeBox", Palette.Night.WithAlpha(0.35f), 30).Size(230, 110)
            .Over(Kit.Row(icon, Kit.Column(amount, bonus).Gap(0).Grow()).Gap(Sizes.Tight).Named("Content").Fill(new Insets(Sizes.Tight, Sizes.Tight, 8, 8)));
        return box.Add(new RoomPrizeWidget { picture = icon.Add(new ImageBinding { atlasTag = CurrenciesFolder }), amount = amount, bonus = bonus });
    }

    private static Slab ModeCard(string name, string mode, Tone tone, string art, out CanvasText count)
    {
        var title = Kit.Label($"Rooms.Mode.{mode}", TextStyle.Display).Tinted(Color.White).Outlined(tone.Edge).Height(110);
        var picture = Kit.Box("Art", tone.Edge.WithAlpha(0.45f), 40).Size(700, 560)
            .Over(Kit.Picture("Picture", Art.Sprite($"Modes/{art}")).Size(690, 540));
        count = Kit.Text("Count", TextStyle.Label).Tinted(Color.White);
        var countRow = Kit.Row(Kit.Disc("Online", Tone.Go.Face).Size(24), count, Kit.Label("Rooms.Playing", TextStyle.Label).Tinted(Color.White))
            .Named("PlayerCount").Height(60).Gap(Sizes.Tight);
        var choose = Kit.Button("Choose", mode == "PRIVATE" ? "Rooms.PrivateChoose" : "Rooms.Choose", Tone.Go);
        var card = Kit.Card(name, tone, title, picture, countRow, choose).Size(CardWidth, 1100);
        card.Radius = 60;
        var item = card.Add(new GameModeViewItem { choose = choose });
        choose.Clicked += item.Select;
        if (mode == "PRIVATE")
        {
            countRow.SceneObject.SetActive(false);
        }

        return card;
    }

    private static Button PlayButton(string name, Tone tone, out CanvasText price, out CanvasText energy)
    {
        // The costs turn red when the player is short of them, and red reads on the grey of a button that cannot be pressed only
        // with a dark edge round it: the figures of that button take the ink's edge rather than the grey slab's own.
        var costEdge = tone == Tone.Disabled ? Palette.Ink : tone.Edge;
        price = Kit.Text("Price", TextStyle.Title).Tinted(Color.White).Outlined(costEdge);
        energy = Kit.Text("Energy", TextStyle.Title).Tinted(Color.White).Outlined(costEdge);
        Component[] figures = [Kit.Icon(Icons.Coin, 56), price, Kit.Icon(Icons.Energy, 56), energy];
        // On the grey of a button that cannot be pressed the costs stand on a dark plate, on which a red "short of it" reads.
        Component costs = tone == Tone.Disabled
            ? Kit.Box("Costs", Palette.Night.WithAlpha(0.6f), 28)
                .With(new RowLayoutGroup { Spacing = Sizes.Tight, ChildAlignment = Placement.Center, Reversed = Kit.RightToLeft })
                .Holding(figures).Pad(new Insets(Sizes.Tight, Sizes.Tight, 6, 6))
            : Kit.Row(figures).Gap(Sizes.Tight).Named("Costs");
        var play = Kit.SlabButton(name, tone,
                Kit.Label("Rooms.Info", TextStyle.Title with { Size = 64 }).Tinted(Color.White).Outlined(tone.Edge).Named("Label"),
                costs)
            .Size(560, 150);
        return play;
    }

    private static RemoteImage Sticker(string name) => Kit.RemotePicture(name).Size(110);

    // The room's mode as the pawns of its seats on a dark disc, the mark the lobby's header wears, rather than a small copy of the
    // mode card's board that reads as a stamp on the room's picture.
    private static RectTransform ModeBadge(params Image[] icons) =>
        Kit.Disc("ModeBadge", Palette.Night.WithAlpha(0.55f)).Size(108).Over(Kit.Stack("ModeIcons", icons).Size(96).At(Placement.Center)).Rect();

    private static Image ModeIcon(string name, string art) => Kit.Picture(name, Art.Sprite($"Modes/{art}")).Size(96);
}
