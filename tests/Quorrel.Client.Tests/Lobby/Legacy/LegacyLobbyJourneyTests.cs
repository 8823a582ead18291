using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Client.Tests.MatchView.Legacy;
using Quorrel.MatchView.Legacy;
using Quorrel.Scenes.Legacy;
using MatchDirector = Quorrel.Backend.Match.MatchDirector;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using MatchScript = Quorrel.Backend.Match.MatchScript;
using Quorrel.Backend.Economy;
using Level = Quorrel.Backend.Account.Level;
using PlayerShare = Quorrel.Backend.Lobby.PlayerShare;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The older lobby, reached under the alternative lobby's name: quick play, a table of one's own and the open tables.</summary>
public sealed class LegacyLobbyJourneyTests
{
    [GameFact]
    public void Play_now_in_the_older_lobby_seats_the_player_at_the_smallest_public_stake_and_plays_on_the_older_match_screen_back_to_the_older_lobby()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);
        Assert.Equal(AppRuntime.ProductName, game.TextOf("Title"));
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });

        game.Tap("ButtonPlayNow");
        var match = WaitForMatch(game);

        Assert.Equal("two-vevodiziv-100", match.Terms.Offer!.Id);
        game.RunUntil(() => GameController.GetCurrentScene() is { IsGame: true } && !Traveler.IsTraveling);
        Assert.IsType<LegacyGameScene>(GameController.GetCurrentScene());
        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 600);

        // The lobby's counters heard of the match while it was played.
        game.RunUntil(() => GameClient.Current!.LastGames == 1, limitSeconds: 120);

        // Back from the match, the player is where the match began, and the count of tables open no longer counts the match left.
        game.Tap("ButtonBackToLobby");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true }, limitSeconds: 120);
        Assert.Equal("AltLobbyScene", ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).SceneObject.Name);
        Assert.Equal("0", game.TextOf("LabelNumGames"));
    }

    /// <summary>
    /// In Arabic the older results write each reward's sign where a reader from the right meets it first, the trophies as the points
    /// beside them, where the trophies kept their plus at the left of the figure.
    /// </summary>
    [GameFact]
    public void In_Arabic_the_older_results_write_the_trophies_sign_on_the_same_side_as_the_points()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        EnterOlderLobby(game);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });

        game.Tap("ButtonPlayNow");
        WaitForMatch(game);
        game.RunUntil(() => GameController.GetCurrentScene() is { IsGame: true } && !Traveler.IsTraveling);
        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 600);

        Assert.All([game.TextOf("LabelTrophyAmount") ?? "", game.TextOf("LabelExpAmount") ?? ""], shown =>
            Assert.Equal(("+-".Contains(shown[0], StringComparison.Ordinal), '\u200F'), (true, shown[1])));
    }

    /// <summary>
    /// A match begun in the older lobby whose connection drops loads again through the scene that recovers it, and comes back on the
    /// older match screen that it was played on, not on the newer one.
    /// </summary>
    [GameFact]
    public void A_match_of_the_older_lobby_whose_connection_drops_comes_back_on_the_older_match_screen()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);
        game.Tap("ButtonPlayNow");
        var first = LegacyMatchJourneyTests.WaitForLegacyMatch(game);

        game.DropConnection();
        game.RunUntil(() => GameController.GetCurrentScene() is { IsGame: true } again && !ReferenceEquals(again, first) && !Traveler.IsTraveling, limitSeconds: 120);
        Assert.IsType<LegacyGameScene>(GameController.GetCurrentScene());
    }

    [GameFact]
    public void A_table_of_rounds_of_ones_own_plays_on_the_older_match_screen_and_shows_its_table_of_points_after_the_first_round()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });

        OpenCreateGame(game);
        game.Run(1);
        game.Tap("ImageRoundsGame/CheckBox");
        game.Run(0.5);
        game.Tap("ButtonCreate");
        var match = WaitForMatch(game);
        Assert.True(match.Terms.IsRounds);

        var scene = LegacyRoundsTests.PlayRound(game, accountId);
        Assert.Equal(LegacyGameScene.SceneName, scene.SceneObject.Name);
        Assert.False(SceneObject.FindFirst<PopupEndRound>()!.IsEndGame);
        Assert.Equal(Locales.Get("PopupEndRound.NumTitle", PopupEndGame.PlainDigits(1)), game.TextOf("PopupEndRound/LabelTitle"));
    }

    /// <summary>
    /// A table of one's own is not dealt again: its results' rematch says so in the player's language, takes no stake and leaves
    /// the player at the results, from where the lobby opens a new table.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "A table is played once.")]
    [InlineData("ar-SA", "تُلعب الطاولة مرة واحدة فقط.")]
    public void The_rematch_of_a_table_of_ones_own_says_why_it_is_not_dealt_and_takes_no_stake(string locale, string said)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var (match, accountId) = WinATableOfOnesOwn(game);
        Assert.Null(match.Terms.Offer);

        // A winner's results bring up the double-or-nothing offer; the player closes it before he asks for the rematch.
        game.RunUntil(() => game.IsShown("PopupDoubleOrNothing/ButtonClose"));
        game.Tap("PopupDoubleOrNothing/ButtonClose");
        game.WaitUntilGone("PopupDoubleOrNothing");
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        var coins = wallet.Balance(accountId, Quorrel.Backend.Economy.Currency.Coins);

        game.Tap("ButtonPlayAgain");
        game.RunUntil(() => game.Texts.Any(text => text.Contains(said, StringComparison.Ordinal)));
        Assert.Equal(coins, wallet.Balance(accountId, Quorrel.Backend.Economy.Currency.Coins));
        Assert.Same(match, game.Backend.Get<MatchHall>().MatchOf(accountId));
        Assert.True(game.IsShown("ButtonBackToLobby"));
    }

    /// <summary>
    /// A winner's finger, put down on the results' rematch as they open, is still down when the double-or-nothing offer comes up
    /// over them and is lifted there. Once the offer is closed the rematch answers the next tap, and so does the lobby.
    /// </summary>
    [GameFact]
    public void A_results_button_pressed_as_the_double_or_nothing_offer_comes_up_answers_the_next_tap()
    {
        using var game = Game.Launch();
        WinATableOfOnesOwn(game);
        game.Hold("ButtonPlayAgain", 2);
        game.RunUntil(() => game.IsShown("PopupDoubleOrNothing/ButtonClose"));
        game.Tap("PopupDoubleOrNothing/ButtonClose");
        game.WaitUntilGone("PopupDoubleOrNothing");
        var shown = game.LaidOutRectOf("ButtonPlayAgain");

        game.Tap("ButtonPlayAgain");
        game.RunUntil(() => game.Texts.Any(text => text.Contains("A table is played once.", StringComparison.Ordinal)), limitSeconds: 10);
        game.Tap("PopupError/ButtonAccept");
        game.WaitUntilGone("PopupError");

        // The rematch did not stay shrunk as if still pressed while the offer was up.
        Assert.Equal(shown, game.LaidOutRectOf("ButtonPlayAgain"));
        game.Tap("ButtonBackToLobby");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true } && !Traveler.IsTraveling, limitSeconds: 30);
    }

    /// <summary>
    /// The owner of a table, back from its match while the other player still reads the results, is told of no table open: his
    /// finished table is none, whatever the count was while he played.
    /// </summary>
    [GameFact]
    public void Back_from_his_tables_match_the_owner_counts_no_table_open_while_the_other_still_reads_the_results()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);
        using var other = game.LaunchGuest();
        other.Do(EnterOlderLobby);
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        int[] nearTheEnd = [66, 70, 70, 70];
        game.Backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = 0, Dice = [3, 6, 3, 6, 1, 6], Pawns = new Dictionary<int, int[]> { [0] = nearTheEnd, [2] = nearTheEnd },
        });
        var match = CreateATableTheOtherJoins(game, other);

        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 600);
        game.Tap("ButtonBackToLobby");

        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true } && !Traveler.IsTraveling, limitSeconds: 120);
        game.Run(5);
        Assert.Equal("0", game.TextOf("LabelNumGames"));
        other.Do(joiner => joiner.RunUntil(() => joiner.IsShown("ButtonBackToLobby"), limitSeconds: 600));
    }

    /// <summary>
    /// A pet pays its owner coins during the match. The other player's window shows the owner's seat with the balance the server
    /// holds, as the owner's own window does, and not the coins read as the match began.
    /// </summary>
    [GameFact]
    public void The_coins_a_pet_pays_during_the_match_show_on_its_owners_seat_in_the_other_players_window()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);
        using var other = game.LaunchGuest();
        other.Do(EnterOlderLobby);
        var joinerId = other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        CreateATableTheOtherJoins(game, other);
        other.Do(joiner => joiner.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120));

        // The server plays for both, and the joiner's pet earns on the board.
        GameClient.Current!.RequestManualAbsent(true);
        other.Do(_ => GameClient.Current!.RequestManualAbsent(true));
        var database = game.Backend.Get<Quorrel.Backend.Storage.Database>();
        long PetCoins() => database.Number($"""
            SELECT coalesce(sum(change), 0) FROM ledger WHERE account_id = {joinerId} AND currency = {Quorrel.Backend.Economy.Currency.Coins} AND reason = {Quorrel.Backend.Pets.MatchPets.WalletReason}
            """) ?? 0;
        game.RunUntil(() => PetCoins() > 0, limitSeconds: 1800);
        var balance = game.Backend.Get<Quorrel.Backend.Economy.Wallet>().Balance(joinerId, Quorrel.Backend.Economy.Currency.Coins);

        string? Shown() => SceneObject.FindAll<WidgetBigPlayerBox>().FirstOrDefault(box => box.UserVars.KorvaneId == joinerId)?
            .GetComponentsInChildren<ToolkitText>().FirstOrDefault(label => label.SceneObject.Name == "LabelCoins")?.Text;
        game.Run(3);
        Assert.Equal(Quorrel.Assets.LocalesExtensions.ToStringLocale(balance), Shown());
    }

    [GameFact]
    public void A_table_of_ones_own_is_created_with_the_bet_of_the_slider_and_leads_into_the_match()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);

        game.Tap("ButtonCreateGame");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>().Count > 0);
        var popup = Quorrel.UI.Popup.FindPopups<PopupCreateGame>()[0];
        game.Run(1);
        Assert.Equal(100, popup.minCoins);
        Assert.Equal(3000, popup.betCoins);
        Assert.Equal("3,000", game.TextOf("LabelBetPrice"));
        // A guest has no network to invite from: the create button keeps the sheet's middle, and the share stands beside it.
        Assert.False(game.IsShown("ButtonInviteFriendsFacebook"));
        var (create, share) = (SceneObject.Find("ButtonCreate")!, SceneObject.Find("ButtonInviteFriendsNative")!);
        var middle = (create.GetMaxBounds().Min.X + create.GetMaxBounds().Max.X) / 2;
        Assert.InRange(middle - create.Transform.Parent!.Position.X, -2, 2);
        Assert.True(share.GetMaxBounds().Min.X > create.GetMaxBounds().Max.X, "The share overlaps the create button.");
        game.Tap("CheckBoxPlayers4");
        game.Run(1);
        Assert.Equal(4, popup.GetNumPlayers());

        game.Tap("ButtonCreate");
        var match = WaitForMatch(game);

        Assert.Equal((3000L, 4, false), (match.Terms.Stake, match.Terms.SeatCount, match.Terms.IsPrivate));
        Assert.Equal(4, Prefs.Get(PopupCreateGame.NUM_PLAYERS_KEY, 0));
    }

    [GameFact]
    public void A_fast_table_buys_its_option_once_and_the_stored_balance_is_the_one_shown()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        var coins = wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins);
        var price = Quorrel.Backend.Store.LegacyItems.OfType(Quorrel.Backend.Store.LegacyItems.FastTable).Single().Coins;

        OpenCreateGame(game);
        game.Run(1);
        Assert.Equal(price.ToStringLocale(), game.TextOf("ImageFastGame/LabelPrice"));
        game.Tap("ImageFastGame/CheckBox");
        game.Run(0.5);
        game.Tap("ButtonCreate");
        var match = WaitForMatch(game);

        Assert.True(match.Terms.Turbo);
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins));
        Assert.Equal(coins - price - match.Terms.Stake, wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins));
        Assert.True(game.Backend.Get<Quorrel.Backend.Store.LegacyItems>().Owns(me, Quorrel.Backend.Store.LegacyItems.FastTable));
    }

    [GameFact]
    public void A_table_the_player_can_no_longer_pay_once_its_option_is_bought_leaves_him_in_the_lobby_told_why()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;

        // The whole balance at stake, and then the fast option bought out of it: the bet is more than is left.
        var popup = OpenCreateGame(game);
        var slider = popup.GetChildWidget<KorvaneLib.Slider>("Slider")!;
        var track = slider.GetBounds();
        var camera = Quorrel.Engine.Camera.Main!;
        game.Drag(camera.WorldToScreenPoint(slider.ButtonKnob!.Transform.Position), camera.WorldToScreenPoint(new Vector3(track.Max.X + 40, track.Center.Y, 0)));
        game.Run(0.5);
        Assert.Equal(GameClient.Current.Player.UserVariables.Coins, popup.betCoins);
        game.Tap("ImageFastGame/CheckBox");
        game.Run(0.5);
        game.Tap("ButtonCreate");

        game.RunUntil(() => game.Backend.Get<Quorrel.Backend.Store.LegacyItems>().Owns(me, Quorrel.Backend.Store.LegacyItems.FastTable));
        game.WaitFor("PopupError");
        Assert.Equal("You cannot pay for that.", game.TextOf("PopupError/LabelText"));
        var error = Quorrel.UI.Popup.FindPopups<Quorrel.LegacyUI.PopupError>().Single();
        Assert.True(error.GetContainerSortingOrder() > popup.GetContainerSortingOrder(), "the message is drawn over the new table's popup, not under its labels");
        Assert.Null(game.Backend.Get<MatchHall>().MatchOf(me));
        Assert.False(KorvaneLib.Traveler.IsTraveling);

        // Nothing covers the popup any more: the player closes the message, lowers the bet and has his table.
        game.Tap(game.IsShown("PopupError/ButtonAccept") ? "PopupError/ButtonAccept" : "PopupError/ButtonClose");
        game.WaitUntilGone("PopupError");
        game.Drag(camera.WorldToScreenPoint(slider.ButtonKnob.Transform.Position), camera.WorldToScreenPoint(new Vector3(track.Min.X - 40, track.Center.Y, 0)));
        game.Run(0.5);
        game.Tap("ButtonCreate");
        var match = WaitForMatch(game);
        Assert.True(match.Terms.Turbo);
        Assert.Equal(popup.betCoins, match.Terms.Stake);
    }

    [GameFact]
    public void Another_players_table_is_listed_with_its_pot_and_joined_from_its_row()
    {
        using var game = Game.Launch();
        var (hall, owner) = ListAnotherPlayersTable(game);
        Assert.Equal("2,500", game.TextOf("Row0/LabelPotAmount"));
        Assert.Equal("Turbo", game.TextOf("Row0/LabelTitleMatchType"));
        Assert.Equal("4", game.TextOf("Row0/LabelNumPlayers"));

        game.Tap("Row0/ButtonJoin");
        Assert.Same(hall.MatchOf(owner), WaitForMatch(game));
    }

    [GameFact]
    public void In_arabic_a_listed_table_reads_from_the_right_with_its_pot_first_and_the_join_button_at_the_left_end()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        ListAnotherPlayersTable(game);

        float X(string name) => SceneObject.All()
            .Single(item => item.Name == name && item.ActiveInHierarchy && item.Transform.Parent?.Name == "Row0").Transform.Position.X;
        Assert.True(X("LabelPotAmount") > X("LabelNumPlayers"), "the pot at the right, before the players");
        Assert.True(X("LabelNumPlayers") > X("ButtonJoin"), "the join button at the left end");
    }

    [GameFact]
    public void With_no_open_table_the_list_offers_to_open_one_and_its_button_leads_to_the_new_table_popup()
    {
        using var game = Game.Launch();
        EnterOlderLobby(game);

        game.Tap("ButtonMatchList");
        game.RunUntil(() => game.IsShown("LayoutNoGames/ButtonCreateTable"));
        Assert.Equal("Open a table", game.TextOf("LayoutNoGames/ButtonCreateTable/Label"));

        // The sheet, built for a long list, closes up a margin under the button, in the screen's middle, with its banner on its top.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMatchListing>() is [{ IsOpening: false }]);
        game.Run(0.5);
        Bounds Of(string path) => game.WaitFor(path).GetComponent<Renderer>()!.Bounds;
        var sheet = Of("PopupMatchListing/Sheet");
        Assert.InRange(Of("LayoutNoGames/ButtonCreateTable").Min.Y - sheet.Min.Y, 24, 120);
        Assert.InRange(sheet.Center.Y, -2, 2);
        Assert.InRange(sheet.Max.Y - Of("PopupMatchListing/Sheet/Banner").Center.Y, -20, 40);
        game.Tap("LayoutNoGames/ButtonCreateTable");

        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMatchListing>().Count == 0);
    }

    private static (MatchHall Hall, long Owner) ListAnotherPlayersTable(Game game)
    {
        EnterOlderLobby(game);
        var guest = game.LaunchGuest();
        guest.Do(other => other.SignInAsGuest());
        var hall = game.Backend.Get<MatchHall>();
        var owner = guest.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);

        // A fast table is for those who bought the option.
        var fast = Quorrel.Backend.Store.LegacyItems.OfType(Quorrel.Backend.Store.LegacyItems.FastTable).Single();
        game.Backend.Get<Quorrel.Backend.Store.LegacyItems>().Buy(owner, fast, Quorrel.Backend.Economy.Currency.Credits);
        guest.Do(_ => GameClient.Current!.RequestNewRoom(4, 2_500, isPrivate: false, rounds: false, pairs: false, fast: true, invitees: null, gameMode: null));
        game.RunUntil(() => hall.MatchOf(owner) is not null);

        game.Tap("ButtonMatchList");
        game.RunUntil(() => game.IsShown("Row0/ButtonJoin"));
        return (hall, owner);
    }

    /// <summary>Makes a table in the older lobby that the other game joins from the open tables, and gives it once its match is on screen.</summary>
    private static Quorrel.Backend.Match.MatchRoom CreateATableTheOtherJoins(Game game, GuestGame other)
    {
        OpenCreateGame(game);
        game.Run(1);
        game.Tap("ButtonCreate");
        var match = WaitForMatch(game);
        other.Do(joiner =>
        {
            joiner.Tap("ButtonMatchList");
            joiner.RunUntil(() => joiner.IsShown("Row0/ButtonJoin"));
            joiner.Tap("Row0/ButtonJoin");
        });
        game.RunUntil(() => match.Seats.Count == 2 && !match.IsSeating, limitSeconds: 120);
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        return match;
    }

    /// <summary>
    /// A table of one's own pays the experience of the public room it plays like, the winner's shown beside the star of his results;
    /// a player kept in the older lobby so goes up its levels, whose bar moves, and the fifth level's chest comes unwrapped on his
    /// return as the fifth level's does after a quick game.
    /// </summary>
    [GameFact]
    public void A_won_table_of_ones_own_pays_experience_and_the_level_it_reaches_brings_its_chest_to_the_older_lobby()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { OlderLobby = PlayerShare.Everyone } });
        Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
        var me = GameClient.Current!.Player.UserVariables;
        var wallet = game.Backend.Get<Wallet>();
        wallet.Grant(me.KorvaneId, "TEST", Money.Exp(Level.StartOf(5) - 1 - wallet.Balance(me.KorvaneId, Currency.Exp)));
        for (var quiet = 0; quiet < 3;)
        {
            game.Run(2);
            var answer = new[] { "PopupLevelUp/ButtonAccept", "CollectGiftPopup/Collect" }.FirstOrDefault(game.IsTappable);
            quiet = answer is not null && game.TapUnlessGone(answer) ? 0 : quiet + 1;
        }

        game.RunUntil(() => game.TextOf("levelStarLabel") == "4");
        var percent = game.TextOf("levelUpPercentage");
        var before = wallet.Balance(me.KorvaneId, Currency.Exp);

        var (match, _) = WinATableOfOnesOwnSignedIn(game);
        Assert.Null(match.Terms.Offer);
        var gained = wallet.Balance(me.KorvaneId, Currency.Exp) - before;
        Assert.True(gained > 0, $"the table paid {gained} experience");
        Assert.Equal($"+{gained}", game.TextOf("LabelExpAmount"));

        // He sees the level over the results and goes back to the lobby, where the level's chest is unwrapped.
        game.RunUntil(() =>
        {
            if (game.IsTappable("PopupLevelUp/ButtonAccept"))
                game.TapUnlessGone("PopupLevelUp/ButtonAccept");
            else if (game.IsTappable("PopupDoubleOrNothing/ButtonClose"))
                game.TapUnlessGone("PopupDoubleOrNothing/ButtonClose");
            return SceneObject.FindFirst<PopupDoubleOrNothing>() is null && SceneObject.FindFirst<Quorrel.Rewards.PopupLevelUp>() is null
                && game.IsTappable("ButtonBackToLobby");
        }, limitSeconds: 60);
        game.Tap("ButtonBackToLobby");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupPromo>() is [{ IsOpening: false }], limitSeconds: 30);
        Inventory.ChestsTests.UnwrapTheLastChest(game, Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupPromo>()[0], coins: 1500);
        game.RunUntil(() => game.TextOf("levelStarLabel") == "5");
        Assert.NotEqual(percent, game.TextOf("levelUpPercentage"));
    }

    /// <summary>
    /// Makes a table of one's own in the older lobby at the lowest bet, wins its match at once and gives it when its results show.
    /// The lowest bet pays a new player too little experience for a level, whose popup would come over the results.
    /// </summary>
    private static (Quorrel.Backend.Match.MatchRoom Match, long AccountId) WinATableOfOnesOwn(Game game)
    {
        EnterOlderLobby(game);
        var won = WinATableOfOnesOwnSignedIn(game, lowestBet: true);
        Assert.Equal(1, Level.At(game.Backend.Get<Wallet>().Balance(won.AccountId, Currency.Exp)).Number);
        return won;
    }

    private static (Quorrel.Backend.Match.MatchRoom Match, long AccountId) WinATableOfOnesOwnSignedIn(Game game, bool lowestBet = false)
    {
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
        var popup = OpenCreateGame(game);
        game.Run(1);
        if (lowestBet)
        {
            var slider = popup.GetChildWidget<KorvaneLib.Slider>("Slider")!;
            var track = slider.GetBounds();
            var camera = Quorrel.Engine.Camera.Main!;
            // The slider starts from the right in Arabic.
            var start = slider.RightToLeft ? track.Max.X + 40 : track.Min.X - 40;
            game.Drag(camera.WorldToScreenPoint(slider.ButtonKnob!.Transform.Position), camera.WorldToScreenPoint(new Vector3(start, track.Center.Y, 0)));
            game.Run(0.5);
            Assert.Equal(popup.minCoins, popup.betCoins);
        }

        game.Tap("ButtonCreate");
        var match = WaitForMatch(game);
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonPlayAgain"), limitSeconds: 600);
        return (match, accountId);
    }

    /// <summary>Taps the older lobby's button that makes a new table, and gives its popup once it has opened.</summary>
    internal static PopupCreateGame OpenCreateGame(Game game)
    {
        game.Tap("ButtonCreateGame");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        return Quorrel.UI.Popup.FindPopups<PopupCreateGame>()[0];
    }

    internal static void EnterOlderLobby(Game game)
    {
        game.SignInAsGuest();
        EnterOlderLobbySignedIn(game);
    }

    /// <summary>Switches the older lobby on for a player who is signed in, and takes him there.</summary>
    internal static void EnterOlderLobbySignedIn(Game game)
    {

        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        game.Run(1);
    }

    private static Quorrel.Backend.Match.MatchRoom WaitForMatch(Game game)
    {
        var hall = game.Backend.Get<MatchHall>();
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        game.RunUntil(() => hall.MatchOf(me) is not null);
        return hall.MatchOf(me)!;
    }
}
