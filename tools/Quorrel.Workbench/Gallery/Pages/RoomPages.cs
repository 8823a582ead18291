/*
 * Builds the gallery pages for the lobby's modes, rooms and private matches without a backend.
 * Each page pairs a name with a delegate that stages it on a Game. Show puts a lobby screen made
 * straight from templates into the scene, and Open asks the view service for a popup over an empty
 * table. Both start the services first, because whatever is read from ActiveContainer needs them.
 * ShowPrivate and ShowRooms then search the scene for the objects that Show has created and fill
 * them by hand, so their later steps depend on Show having run.
 */
using Korvane.SDK.React.Properties;
using KorvaneLib;
using Quorrel.Backend.Storage;
using Quorrel.Content.Lobby;
using Quorrel.Lobby;
using Quorrel.Pets;

namespace Quorrel.Workbench;

/// <summary>The road from the home tab into a match: the mode cards and the room cards, open, short of coins and locked.</summary>
internal sealed class RoomPages : IGalleryPages
{
    /// <summary>
    /// Listing the pages stages nothing. Each delegate does its work only when it is called with a
    /// game, so the delegates may use services that do not exist yet when the list is made.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("lobby-modes", game =>
        {
            Show(game, () =>
            {
                // The component is switched off and its three cards are filled by hand once the
                // screen stands, so the page does not depend on the component's own source of
                // modes.
                var modes = RoomsTemplates.BuildModeList();
                modes.Enabled = false;
                return Kit.Screen("Lobby", Kit.Night(), modes.Rect().Fill(new Insets(0, 0, 200, 200)));
            });
            // The event card after the modes asks the backend for its event, which this page has not; the event pages show it.
            SceneObject.All().First(item => item.Name == "SpecialEvent").SetActive(false);
            // Each card as the server's modes fill it: its count of players and its Play ready to tap.
            foreach (var (count, holder, mode, seats) in new[] { (4, "TwoPlayers", "TWO", 2), (12, "FourPlayers", "FOUR", 4), (0, "TwoVsTwo", "PAIRS", 4) })
            {
                // Cards are found by object name over the whole scene. First throws when none has
                // the name, so renaming a holder in the template breaks this page at once.
                var card = SceneObject.All().First(item => item.Name == holder);
                card.Transform.Find("PlayerCount/Count")!.GetComponent<CanvasText>()!.Text = LocalesExtensions.ToStringLocale(count);
                // A card without a GameModeViewItem is skipped silently, while a missing count
                // label in the step before would throw. The last argument is true for PAIRS only.
                card.GetComponentInChildren<GameModeViewItem>(includeInactive: true)?.SetData(new GameModeViewItemData(mode, seats, mode == "PAIRS"));
            }
        }) { SettleSeconds = 0.5 },
        new("lobby-private", game => ShowPrivate(game)) { SettleSeconds = 0.5 },
        new("lobby-private-rules", game => ShowPrivate(game, rulesOf: PrivateMatchModifier.Pairs)) { SettleSeconds = 0.5 },
        new("lobby-private-join", game => Open(game, views => views.CreateViewRequest<JoinFriendlyBattlePopup>())) { SettleSeconds = 0.8 },
        new("lobby-private-waiting-owner", game => Waiting(game, isOwner: true)) { SettleSeconds = 0.8 },
        new("lobby-private-waiting-guest", game => Waiting(game, isOwner: false)) { SettleSeconds = 0.8 },
        new("lobby-private-warning", game => Open(game, views =>
        {
            // Two of the four seats are taken when the owner asks to start.
            ActiveContainer.Get<Quorrel.Application.DataProviders.IPlayerStatusProvider>().OnPlayerStatusReceived(new Quorrel.Domain.Models.PlayerStatus(
                new System.Collections.Hashtable
                {
                    ["players"] = new System.Collections.ArrayList(new[] { "Ana", "Bruno" }.Select((name, zone) => new System.Collections.Hashtable
                    {
                        ["kvId"] = 10L + zone, ["position"] = (byte)zone, ["nickname"] = name, ["level"] = (short)5,
                    }).ToArray()),
                }));
            // The status goes in before the request is made, so the popup can read it from the
            // start. The index gives Ana id 10 and position 0, and Bruno id 11 and position 1.
            return views.CreateViewRequest<WarningNotAllPlayersPopup>();
        })) { SettleSeconds = 0.8 },
        new("lobby-rooms", game => ShowRooms(game, coins: 12_500, energy: 28, first: 0)) { SettleSeconds = 0.8 },
        new("lobby-rooms-short", game => ShowRooms(game, coins: 300, energy: 28, first: 1)) { SettleSeconds = 0.8 },
        new("lobby-rooms-locked", game => ShowRooms(game, coins: 12_500, energy: 28, first: 2)) { SettleSeconds = 0.8 },
        new("lobby-rooms-four", game => ShowRooms(game, coins: 12_500, energy: 28, first: 0, four: true)) { SettleSeconds = 0.8 },
    ];

    /// <summary>
    /// The order matters, because ShowRooms starts at an index of this list and wraps round.
    /// Starting at 1 with 300 coins puts the 500 room first, which the player cannot pay for;
    /// starting at 2 puts the locked room first.
    /// </summary>
    private static readonly (string Game, long Price, bool Locked)[] Rooms = [("vevodiziv", 100, false), ("ludo", 500, false), ("ludo", 2500, true)];

    /// <summary>The private-match options, with the rules of one option open beside its info button when one is given.</summary>
    private static void ShowPrivate(Game game, PrivateMatchModifier? rulesOf = null)
    {
        Show(game, () =>
        {
            var canvas = PrivateMatchTemplates.BuildPrivateMatchCanvas();
            // The view's own behaviour stays off, and the steps after Show set the picture and the
            // options in its place.
            canvas.GetComponent<FriendlyBattleRoomView>()!.Enabled = false;
            return Kit.Screen("Lobby", Kit.Night(), canvas.Fill(new Insets(0, 0, 0, LobbyFooterTemplate.Height)), WayBack());
        });
        // Show returns nothing, so the view is looked up in the scene. GetComponent gives null for
        // objects without one, and those are passed over.
        var view = SceneObject.All().Select(item => item.GetComponent<FriendlyBattleRoomView>()).First(found => found != null)!;
        DrawPicture(view.headerPicture!, "Lobby/Cdn/graphicsresources/mobile/glimmerdeck/rooms/003_private.svg");
        // The gallery's server settings turn every private-match option off; the backend turns them on.
        foreach (var name in new[] { "Classic", "Quick", "Master", "Pairs", "Turbo", "Vip" })
        {
            SceneObject.All().First(item => item.Name == name).SetActive(true);
        }

        if (rulesOf is { } modifier)
        {
            // The options were only just made active, so the game runs a tenth of a second before
            // one of them is asked for its tooltip.
            game.Run(0.1);
            // An object without the component yields null, which never equals the given modifier,
            // so only a real button can match.
            SceneObject.All().Select(item => item.GetComponent<ModifierButtonView>()).First(found => found?.Modifier == modifier)!
                .ChangeInfoTooltipVisibility();
        }
    }

    // The lobby's back bar, which stands in the footer's place while the rooms or the private match show; here it only shows.
    private static RectTransform WayBack() =>
        LobbyFooterTemplate.BuildBackFooter(new Scenes.Lobby.GameActionsHelper()).Across(Placement.Bottom);

    /// <summary>
    /// Coins and energy are set after Show, which starts the services, and before the cards get
    /// their data. The parameter first picks the leading room, and four switches the token, the
    /// game mode and one of the pictures.
    /// </summary>
    private static void ShowRooms(Game game, long coins, long energy, int first, bool four = false)
    {
        Show(game, () =>
        {
            var rooms = RoomsTemplates.BuildRoomList();
            rooms.Enabled = false;

            // Without a pets service the box keeps its placeholder.
            rooms.GetComponentInChildren<RoomProtectorBox>(includeInactive: true)!.Enabled = false;
            return Kit.Screen("Lobby", Kit.Night(), rooms.Rect().Fill(new Insets(0, 0, 200, 200)), WayBack());
        });
        GameClient.Get()!.Player.UserVariables.Coins = coins;
        ActiveContainer.Get<IPetsRxDataBase>().PetUserEnergySummary.CurrentEnergy.Value = energy;
        var list = SceneObject.All().Select(item => item.GetComponent<RoomSelectionScroll>()).First(found => found != null)!;
        // One pet serves all the cards. Its cost of 5 is well within the energy of 28 that the
        // pages give.
        var pet = new Pet
        {
            EnergyCost = new RxProperty<long>(5),
            Passives = [new PetPassiveSkill { ParsedCurrency = CurrencyParser.ParsedCurrency.Points, CurrentBoost = new RxProperty<double>(10) }],
        };
        for (var i = 0; i < Rooms.Length; i++)
        {
            // The remainder wraps the index: with first at 2, the three turns take rooms 2, 0 and
            // 1, so each room appears once whatever the start.
            var (name, price, locked) = Rooms[(first + i) % Rooms.Length];
            var card = ActiveContainer.Instantiate(new Template("RoomCard", () => RoomsTemplates.BuildRoomCard().SceneObject), list.Container);
            // The prize is a fifth of the price in whole numbers: 20, 100 and 500 points for
            // prices of 100, 500 and 2500. The token joins mode, name and price, as in
            // two-ludo-500.
            card.GetComponent<RoomViewItem>()!.SetData(new RoomViewItemData
            {
                Token = $"{(four ? "four" : "two")}-{name}-{price}",
                Price = price,
                Locked = locked,
                Graphic = "",
                GameMode = four ? Room.GameMode.FOUR : Room.GameMode.TWO,
                GraphicStickers = new LabelSlots(),
                CurrencyPrizes = [new CurrencyPrize { Name = "POINTS", Win = (int)price / 5, ParsedCurrency = CurrencyParser.ParsedCurrency.Points }],
            }, pet);
            // Both titles are written after SetData, so these words are the ones that stay,
            // whether the card shows as open or locked.
            foreach (var title in new[] { "Title", "LockedTitle" })
                card.Transform.Find(title)!.GetComponent<CanvasText>()!.Text = Locales.Get($"Rooms.Name.{name}");
            // Only vevodiziv has a picture of its own for four players, under four/. The ludo
            // picture is the same in both modes.
            DrawPicture(card.GetComponent<RoomViewItem>()!.nameImage!, $"Lobby/Cdn/graphicsresources/rooms/{(four && name == "vevodiziv" ? "four/" : "")}{name}.svg");
        }

        // Restarted only after the last card is in the container, so that the snapping works with
        // the full set.
        list.ScrollSnap?.Restart();
    }

    // The gallery has no CDN: the name pictures that the backend would serve are drawn here.
    private static void DrawPicture(RemoteImage image, string file)
    {
        // The picture is a stretched child with an Image of its own. The remote image is then made
        // clear, so that it does not show behind the drawing.
        var drawn = RectTransform.Create("Drawn", (RectTransform)image.Transform);
        drawn.Stretch();
        drawn.SceneObject.Add(new UI.Image { Sprite = Sprite.FromSvg(file, Catalogue.ReadText(file)), PreserveAspect = true });
        image.Color = Color.Clear;
    }

    private static void Waiting(Game game, bool isOwner)
    {
        // Services are needed here already, before Open starts them too, because the match has to
        // be in the holder before the popup is requested.
        game.StartServices();
        ActiveContainer.Get<IPrivateMatchDataHolder>().AddData(
            new PrivateMatchModel(new WireObject { ["id"] = "482913", ["special"] = "classic", ["modifiers"] = new[] { "turbo", "vip" } }), isOwner);
        // The same isOwner goes to the holder and to the popup; keep the two equal, or the match
        // data and the view would disagree about who owns the match.
        Open(game, views => views.CreateViewRequest<StartFriendlyBattlePopup>().AddViewParameter(StartFriendlyBattlePopup.IS_OWNER, isOwner));
    }

    /// <summary>
    /// The request comes as a delegate so that it runs only after the services have started, which
    /// lets a caller prepare data inside it.
    /// </summary>
    private static void Open(Game game, Func<UI.IUIViewService, UI.IUIViewRequest> request)
    {
        game.StartServices();
        Scenery.AddCamera();
        new Template("Table", () => Kit.Screen("Table", Kit.Night())).Instantiate();
        var views = ActiveContainer.Get<UI.IUIViewService>();
        // The opening is not awaited, so this returns while the popup may still be coming in. The
        // pages that use it set a settle time of 0.8 for that.
        views.OpenView(request(views)).Forget();
    }

    /// <summary>
    /// The screen comes as a delegate because its templates may need the services, which start
    /// first.
    /// </summary>
    private static void Show(Game game, Func<SceneObject> build)
    {
        game.StartServices();
        Scenery.AddCamera();
        new Template("Lobby", build).Instantiate();
    }
}
