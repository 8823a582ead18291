/*
 * Drives a launched game client by tapping scene paths, from the lobby's mode cards through the
 * room list and its protector screen into a match. Each test launches its own Game, signs a guest
 * in directly or through PointerMatch.EnterLobby, then alternates taps with RunUntil, since lists
 * load and screens change over later frames. Results are read from the client's live objects and,
 * where the backend decides, from services got through game.Backend. Tests that lose network
 * calls, through NetworkFaults or ScriptedWeb, finish by forgiving the faults. Find and Text
 * search the whole scene and throw if nothing matches, so the wanted object must exist first.
 */
using KorvaneLib;
using BoardGame = Quorrel.Backend.Match.BoardGame;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using PetEnergy = Quorrel.Backend.Pets.PetEnergy;
using Quorrel.Backend.Economy;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Match;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

public sealed class RoomsJourneyTests
{
    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void The_rooms_and_the_protector_screen_lead_from_the_side_the_language_starts_on(string locale, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        // Multiplying by reading turns "further left" into "earlier in the line" for both
        // directions. With Arabic's -1, a first room centred at 900 and a second at 300 become
        // -900 and -300, so the same less-than test holds.
        float X(string path) => game.LaidOutRectOf(path).Center.X * reading;

        game.Tap("TwoPlayers/Choose");
        var rooms = Find<RoomSelectionScroll>();
        // Two rooms are needed because Room 0 is compared with Room 1; waiting for a single room
        // could leave the second path without an object to measure.
        game.RunUntil(() => rooms.Data.Count > 1 && game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        // A button can be shown while its screen is still moving, so positions are measured only
        // after a further run.
        game.Run(1);
        Assert.True(X("Room 0") < X("Room 1"), "the next room waits at the end of the line");
        Assert.True(X("BackFooter/BackButton") < X("BackFooter/Bar") && X("Below/ProtectorBox") < X("Below/Dots"));

        game.Tap("Below/ProtectorButton");
        game.RunUntil(() => game.IsShown("ProtectorBackFooter/BackToRooms"));
        game.Run(1);
        Assert.True(X("ProtectorBackFooter/BackToRooms") < X("ProtectorBackFooter/Bar"), "the way back stands where a line starts");
    }

    /// <summary>
    /// The Arabic figure is a plus, a right-to-left mark and the Arabic-Indic digits one and zero.
    /// Both expected strings are four characters long, so index 0 is the plus and index 3 the last
    /// digit, never the invisible mark.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "+ 10", 1)]
    [InlineData("ar-SA", "+\u200F\u0661\u0660", -1)]
    public void What_the_equipped_pet_adds_to_a_room_prize_has_its_plus_where_the_language_starts_reading(string locale, string shown, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();

        game.Tap("TwoPlayers/Choose");
        var rooms = Find<RoomSelectionScroll>();
        game.RunUntil(() => rooms.Data.Count > 0 && game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        game.Run(1);

        // The new player's pet adds its coins to the first prize box, and the plus leads as in every signed figure of the game.
        var bonus = SceneObject.All().Select(item => item.GetComponent<RoomPrizeWidget>())
            .First(box => box != null && box.SceneObject.ActiveInHierarchy && box.bonus?.Text is { Length: > 0 })!.bonus!;
        Assert.Equal(shown, bonus.Text);
        var boxes = new List<Rect>();
        // Measures one character by selecting the range from index to index + 1. Single throws
        // unless that leaves exactly one rectangle in the reused list, so a character without a
        // box fails the test instead of comparing a stale position.
        float X(int index)
        {
            bonus.Layout.SelectionRects(index, index + 1, boxes);
            return boxes.Single().X * reading;
        }

        Assert.True(X(0) < X(bonus.Text.Length - 1), bonus.Text);
    }

    [GameFact]
    public void A_player_picks_a_mode_finds_both_games_at_several_stakes_and_plays_into_the_room_that_the_token_names()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();

        var modes = Find<GameModeSelection>();
        game.RunUntil(() => modes.Data.Count > 0 && game.IsShown("TwoPlayers/PlayerCount"));
        // The order matters as well as the names: the pager below is addressed by position, with
        // TWO at panel 0, FOUR at 1 and PAIRS at 2.
        Assert.Equal(["TWO", "FOUR", "PAIRS", "PRIVATE"], modes.Data.Select(mode => mode.ModeName));
        // The only guest is still in the lobby and no match has begun, so the count starts at
        // zero.
        Assert.Equal("0", Text("TwoPlayers/PlayerCount/Count"));

        game.Tap("TwoPlayers/Choose");
        var rooms = Find<RoomSelectionScroll>();
        game.RunUntil(() => rooms.Data.Count > 0);
        Assert.All(rooms.Data, room => Assert.Equal(Room.GameMode.TWO, room.GameMode));
        foreach (var name in new[] { "ludo", "vevodiziv" })
        {
            // The end of Graphic tells the two games apart. Distinct prices are counted, so three
            // rooms at one stake would not pass.
            Assert.True(rooms.Data.Where(room => room.Graphic.EndsWith(name, StringComparison.Ordinal)).Select(room => room.Price).Distinct().Count() >= 3);
        }

        // Back to the modes and into another: the list reloads for that mode.
        game.Tap("BackFooter/BackButton");
        game.RunUntil(() => game.IsShown("TwoPlayers/Choose"));
        // The two-player mode comes last on purpose: the steps after the loop need its rooms on
        // screen again.
        foreach (var (panel, mode, gameMode) in new[] { (1, "FourPlayers", Room.GameMode.FOUR), (2, "TwoVsTwo", Room.GameMode.PAIRS), (0, "TwoPlayers", Room.GameMode.TWO) })
        {
            // The back button was already tapped before the loop, so only the second and third
            // passes have to leave a room list first.
            if (panel != 1)
            {
                game.Tap("BackFooter/BackButton");
            }

            modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(panel);
            game.Tap($"{mode}/Choose");
            // Rooms of the previous mode may still be in Data, so a count alone would not prove a
            // reload. The count is needed too, because All is true for an empty list.
            game.RunUntil(() => rooms.Data.Count > 0 && rooms.Data.All(room => room.GameMode == gameMode));
        }

        game.Run(1);

        // The protector screen covers the list and empties it; its back bar brings the rooms back.
        game.Tap("Below/ProtectorButton");
        // The emptied list is part of the condition, which makes the refilled list after the way
        // back a fresh load and not a leftover.
        game.RunUntil(() => rooms.Data.Count == 0 && game.IsShown("ProtectorBackFooter/BackToRooms"));
        game.Tap("ProtectorBackFooter/BackToRooms");
        game.RunUntil(() => rooms.Data.Count > 0 && game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        game.Run(1);

        // Cards are taken from the container's children in order, because the next assertions pair
        // them with rooms.Data by position.
        var cards = rooms.Container.Children.Select(child => child.GetComponent<RoomViewItem>()!).ToList();
        Assert.Equal(rooms.Data.Count, cards.Count);
        // A locked room passes if its button is either not interactable or hidden; an open room
        // needs both an interactable and an active button.
        Assert.Equal(rooms.Data.Select(room => !room.Locked), cards.Select(card => card.playWidget.playButton.Interactable && card.playWidget.playButton.SceneObject.ActiveInHierarchy));

        // Open or locked, a card says which room it is and for how many, and its mode stands on its plate.
        Assert.Contains(cards, card => card.Data!.Locked);
        Assert.True(game.IsShown("Room 0/ModeBadge/ModeIcons/TwoPlayersIcon"));
        // The name key uses what follows the last slash of Graphic: "a/ludo" gives "ludo", and a
        // Graphic without a slash is used whole, since LastIndexOf gives -1 and the slice starts
        // at 0. The suffix "itle" matches a name ending in Title or in title, and the room's name
        // must come before its mode.
        Assert.All(cards, card => Assert.Equal(
            [Locales.Get($"Rooms.Name.{card.Data!.Graphic[(card.Data.Graphic.LastIndexOf('/') + 1)..]}"), Locales.Get($"Rooms.Mode.{card.Data.GameMode}")],
            card.GetComponentsInChildren<CanvasText>().Where(text => text.Name.EndsWith("itle", StringComparison.Ordinal)).Select(text => text.Text)));

        // A wallet that cannot pay turns the button off; the price shows in red once the tint has run.
        var first = cards[0];
        var coins = GameClient.Get()!.Player.UserVariables.Coins;
        // One coin under the price is the closest balance that still cannot pay. The real balance
        // is kept in coins, because the same card is played further down.
        GameClient.Get()!.Player.UserVariables.Coins = first.Data!.Price - 1;
        first.SetData(first.Data, null);
        game.Run(0.5);
        Assert.False(first.playWidget.playButton.Interactable);
        Assert.True(first.playWidget.fakeButtonDisabled!.ActiveSelf);
        Assert.Equal(RoomPlayWidget.Short, first.playWidget.priceText!.Color);
        GameClient.Get()!.Player.UserVariables.Coins = coins;
        // The button is judged again when the card is given its data, so restoring the coins is
        // followed by another SetData, this time with the current pet.
        first.SetData(first.Data, ActiveContainer.Get<Quorrel.Pets.IPetsRxDataBase>().CurrentPet);
        Assert.True(first.playWidget.playButton.Interactable);

        var opened = new List<string>();
        // Listening starts before the tap, so a view opened at any point on the way to the match
        // is recorded for the last wait.
        ActiveContainer.Get<Quorrel.UI.IUIViewService>().OnViewOpenEvent.AddListener(request => opened.Add(request.ViewTypeName));
        game.Tap("Room 0/Bottom/PlayArea/PlayButton");
        // Stops at the moment the backend has seated the player and the client is still
        // travelling, while the lobby's card can still be checked for its button having gone off.
        game.RunUntil(() => game.Backend.Get<MatchHall>().MatchOf(accountId) is not null && Traveler.IsTraveling);
        var match = game.Backend.Get<MatchHall>().MatchOf(accountId)!;
        // The token on the card is the id of the offer the match was made from, which ties the
        // seat to the tapped room and not merely to one of the same price.
        Assert.Equal(first.Data.Token, match.Terms.Offer!.Id);
        Assert.Equal(first.Data.Graphic.EndsWith("ludo", StringComparison.Ordinal) ? BoardGame.Ludo : BoardGame.Vevodiziv, match.Terms.Game);
        Assert.False(first.playWidget.playButton.Interactable);

        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => opened.Contains(nameof(MatchmakingPopup)));
    }

    [GameFact]
    public void A_player_with_coins_for_only_the_cheapest_rooms_finds_the_dearer_rooms_play_button_off()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        // Charges everything above 200, so a balance of 1000 would be charged 800. The client
        // holds its own copy of the balance, hence the wait before the rooms are opened.
        wallet.Charge(accountId, "TEST", Money.Coins(wallet.Balance(accountId, Currency.Coins) - 200));
        game.RunUntil(() => GameClient.Get()!.Player.UserVariables.Coins == 200);

        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        game.Run(1);
        // Locked rooms are left out, since their button is off whatever the wallet holds.
        var cards = Cards().Where(card => !card.Data!.Locked).ToList();

        // Without a dearer room the next assertion could pass with every button on. A price of
        // exactly 200 counts as affordable.
        Assert.Contains(cards, card => card.Data!.Price > 200);
        Assert.All(cards, card => Assert.Equal(card.Data!.Price <= 200, card.playWidget.playButton.Interactable));
    }

    [GameFact]
    public void A_room_list_that_the_network_loses_takes_the_player_back_to_the_modes_to_choose_again()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        var modes = Find<GameModeSelection>();
        game.RunUntil(() => modes.Data.Count > 0);
        game.Tap("TwoPlayers/Choose");
        var rooms = Find<RoomSelectionScroll>();
        game.RunUntil(() => rooms.Data.Count > 0);
        game.Tap("BackFooter/BackButton");
        modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(1);

        // A failure chance of 1 with no latency makes the loss certain, whatever the seed.
        NetworkFaults.TurnOn(new NetworkFaultPlan(Seed: 1, MaxLatency: TimeSpan.Zero, CallFailureChance: 1));
        game.Tap("FourPlayers/Choose");
        game.RunUntil(() => game.Log.Any(line => line.Message.Contains("Cannot retrieve rooms")));
        NetworkFaults.TurnOff();

        // No back button is tapped between the loss and this tap, so the mode card can be reached
        // only if the client returned to the modes by itself.
        game.Tap("FourPlayers/Choose");
        game.RunUntil(() => rooms.Data.Count > 0);
        // The list held two-player rooms earlier in the test, so the mode shows that these were
        // loaded after the loss.
        Assert.All(rooms.Data, room => Assert.Equal(Room.GameMode.FOUR, room.GameMode));
        game.ForgiveFaults();
    }

    [GameFact]
    public void A_player_whose_mode_list_and_room_list_are_lost_on_the_way_taps_the_notice_chooses_again_and_reaches_a_room()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        // The faults are scripted before the lobby is entered, because the first calls to both
        // addresses go out from there.
        web.Fail("/game/modes", times: 1);
        // The first call lost is the special event card's, which then shows no event; the room list loses the other two.
        web.Fail("/rooms/validate-user-access", times: 3);
        PointerMatch.EnterLobby(game);

        PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Ludo, MatchPlan.Four));
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling);

        // One lost call and one answered make two for the modes; three lost and one answered make
        // four for the rooms. Only two of those three are logged as lost rooms, the first having
        // been the event card's.
        Assert.Equal(2, web.CallsTo("/game/modes").Count);
        Assert.Equal(4, web.CallsTo("/rooms/validate-user-access").Count);
        Assert.Equal(1, game.Forgive("Cannot retrieve game modes"));
        Assert.Equal(2, game.Forgive("Cannot retrieve rooms"));
        game.Forgive("Connection refused");
    }

    [GameFact]
    public void An_energy_status_lost_on_the_way_is_asked_for_again_and_the_shown_play_buttons_come_on_when_it_arrives()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        // With no number of times given, the status keeps failing until Forget is called below.
        web.Fail("/zr-pets/energy/status");
        PointerMatch.EnterLobby(game);
        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
        game.Run(3);
        // The button is held from before the recovery, so the very one on screen has to come on
        // without the room list being opened again.
        var play = Find<RoomPlayWidget>().playButton;
        Assert.False(play.Interactable);
        Assert.Equal("0", Text("CurrentEnergy"));

        web.Forget("/zr-pets/energy/status");
        game.RunUntil(() => play.Interactable, 40);
        Assert.Equal("20", Text("CurrentEnergy"));
        // More than two calls show that the client kept asking by itself, as the test taps nothing
        // after the rooms are shown.
        Assert.True(web.CallsTo("/zr-pets/energy/status").Count > 2);
        game.Forgive("Connection refused");
    }

    [GameFact]
    public void A_pressed_play_button_stays_off_while_the_energy_changes_under_it()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        game.Tap("TwoPlayers/Choose");
        const string play = "Room 0/Bottom/PlayArea/PlayButton";
        game.RunUntil(() => game.IsShown(play));
        var widget = SceneObject.All().First(item => item.Name == "Room 0").GetComponentInChildren<RoomPlayWidget>()!;
        game.RunUntil(() => widget.playButton.Interactable);

        game.Tap(play);
        // A rise in energy would normally be a reason to enable the button. It comes straight
        // after the press, so a widget that looked at energy alone would switch back on and allow
        // a second press.
        ActiveContainer.Get<Quorrel.Pets.IPetsRxDataBase>().PetUserEnergySummary.CurrentEnergy.Value += 1;
        Assert.False(widget.playButton.Interactable);
    }

    [GameFact]
    public void A_pet_list_lost_at_start_is_asked_for_again_when_the_room_list_shows_the_protector()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        web.Fail("/pets/inventory", times: 1);
        PointerMatch.EnterLobby(game);
        // Waits for the start's own request, so that the single scripted failure is spent before
        // the room list opens and asks again.
        game.RunUntil(() => web.CallsTo("/pets/inventory").Count > 0);

        game.Tap("TwoPlayers/Choose");
        var pets = ActiveContainer.Get<Quorrel.Pets.IPetsRxDataBase>();
        game.RunUntil(() => pets.CurrentPet is not null && web.CallsTo(Quorrel.Pets.RoomProtectorBox.AVATAR_PATH).Count > 0);
        // One lost request and one repeat: a third would mean that the client asks again although
        // it has the pet.
        Assert.Equal(2, web.CallsTo("/pets/inventory").Count);
        game.Forgive("Connection refused");
    }

    [GameFact]
    public void A_mode_list_that_the_network_loses_brings_up_the_connection_notice_whose_button_asks_for_the_modes_again()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        var modes = Find<GameModeSelection>();
        // The modes are loaded once first, so the empty list asserted after the loss shows that a
        // failed load clears what was there.
        game.RunUntil(() => modes.Data.Count > 0);

        NetworkFaults.TurnOn(new NetworkFaultPlan(Seed: 1, MaxLatency: TimeSpan.Zero, CallFailureChance: 1));
        // The task is not awaited, because it can only progress while RunUntil drives the game.
        modes.LoadData().Forget();
        game.RunUntil(() => PointerPlayer.IsNoticeUp);
        // The network has to be back before the notice is tapped, or the repeated request would be
        // lost as well.
        NetworkFaults.TurnOff();
        Assert.Empty(modes.Data);

        game.Tap(PointerPlayer.Notice);
        game.RunUntil(() => modes.Data.Count > 0);
        Assert.Equal(["TWO", "FOUR", "PAIRS", "PRIVATE"], modes.Data.Select(mode => mode.ModeName));
        game.Tap("TwoPlayers/Choose");
        var rooms = Find<RoomSelectionScroll>();
        game.RunUntil(() => rooms.Data.Count > 0);
        game.ForgiveFaults();
    }

    [GameFact]
    public void A_player_whose_protector_has_no_energy_left_finds_every_play_button_off_at_the_next_start()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        var energy = game.Backend.Get<PetEnergy>();
        // Recharge reports the energy held at this moment, and spending exactly that leaves none.
        energy.Spend(accountId, energy.Recharge(accountId).Energy);

        var again = game.Restart();
        var buttons = again.Ask(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
            next.Tap("TwoPlayers/Choose");
            next.RunUntil(() => next.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
            next.Run(1);
            // ToList reads the cards inside Ask, while the restarted client is the one being
            // asked; a lazy query would run only after Ask had returned.
            return Cards()
                .Select(card => (card.playWidget.playButton.Interactable, card.playWidget.energyText!.Color == RoomPlayWidget.Short))
                .ToList();
        });

        // Assert.All passes on an empty list, so the cards must be shown to exist first.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.Equal((false, true), button));
    }

    [GameFact]
    public void The_room_list_loads_at_each_showing_until_it_has_cached_both_the_mode_and_the_level()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var modes = Find<GameModeSelection>();
        game.RunUntil(() => modes.Data.Count > 0 && game.IsShown("TwoPlayers/Choose"));
        var rooms = Find<RoomSelectionScroll>();
        var loads = 0;

        // Nothing is cached when the list starts: the second showing caches the mode and the third the level, each loading again.
        int[] loadsAfterFirst = [0, 1, 2, 2];
        for (var showing = 1; showing <= loadsAfterFirst.Length; showing++)
        {
            if (showing > 1)
            {
                game.Tap("BackFooter/BackButton");
                game.RunUntil(() => game.IsShown("TwoPlayers/Choose"));
            }

            game.Tap("TwoPlayers/Choose");
            game.RunUntil(() => rooms.Data.Count > 0 && game.IsShown("Room 0/Bottom/PlayArea/PlayButton"));
            game.Run(1);
            // Counting starts once the first showing has loaded, so that load is left out. The
            // fourth showing must leave the count at 2, as both values are cached by then.
            if (showing == 1)
                rooms.OnScrollLoaded += () => loads++;
            Assert.Equal(loadsAfterFirst[showing - 1], loads);
        }
    }

    /// <summary>
    /// Objects without the component give null, which OfType drops, so the result may be empty but
    /// holds no nulls.
    /// </summary>
    private static IEnumerable<RoomViewItem> Cards() => SceneObject.All().Select(item => item.GetComponent<RoomViewItem>()).OfType<RoomViewItem>();

    // In Arabic the words after a mode's count agree with it: one plays, two play, and three or more take the plural.
    [GameFact]
    public void In_arabic_a_modes_count_of_two_players_reads_with_the_verb_of_two()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        var modes = Find<GameModeSelection>();
        game.RunUntil(() => modes.Data.Count > 0 && game.IsShown("TwoPlayers/PlayerCount"));
        // Read while nobody plays: a count of zero takes the plural, which gives the form that
        // must change once two play.
        var plural = Text("TwoPlayers/PlayerCount/Playing");

        using var other = game.LaunchGuest();
        var guest = other.Ask(player => player.SignInAsGuest());
        other.Do(player => ActiveContainer.Get<Quorrel.Application.ServerRequests.IPlayGameRequest>()
            .SendAsync(new Quorrel.Application.ServerRequests.PlayGameRequestData("two-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget());
        game.RunUntil(() => game.Backend.Get<MatchHall>().MatchOf(guest) is { IsOver: false } match
            && match.Seats.All(seat => seat.IsHeld || seat.IsBot), limitSeconds: 120);
        // The lobby asks again each time the player comes back to its home tab.
        for (var ask = 0; ask < 10 && Text("TwoPlayers/PlayerCount/Count") != 2.ToStringLocale(); ask++)
        {
            // Up to ten requests are made, with a run after each for the answer to arrive. Running
            // out of tries does not fail here; the assertion on the count below does.
            modes.RequestPlayerCounts().Forget();
            game.Run(1);
        }

        Assert.Equal("يلعبون", plural);
        Assert.Equal(2.ToStringLocale(), Text("TwoPlayers/PlayerCount/Count"));
        Assert.Equal("يلعبان", Text("TwoPlayers/PlayerCount/Playing"));
    }

    /// <summary>
    /// Returns the first match in scene order, so it suits components of which one exists or any
    /// will do, and it throws when there is none.
    /// </summary>
    private static T Find<T>() where T : Component =>
        SceneObject.All().Select(item => item.GetComponent<T>()).First(found => found != null)!;

    /// <summary>
    /// The path is tried from every object in the scene, so it may begin at any level; the first
    /// object that resolves it supplies the text.
    /// </summary>
    private static string Text(string path) =>
        SceneObject.All().Select(item => item.Transform.Find(path)).First(found => found != null)!.GetComponent<CanvasText>()!.Text;
}
