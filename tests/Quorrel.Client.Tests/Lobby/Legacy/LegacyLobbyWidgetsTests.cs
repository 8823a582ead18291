/*
 * Drives a whole game through the older lobby and checks what its header, buttons, corner menu and
 * popups show. Every test launches its own game, walks in through
 * LegacyLobbyJourneyTests.EnterOlderLobby and then finds objects by name, so a renamed object
 * breaks the tests here. Time passes only as a test asks: Run lets a fixed number of seconds go
 * by, while RunUntil waits for a condition. Expected values come from the client's UserVariables,
 * from the backend or from literals that rest on a new player's starting state.
 */
using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The older lobby's balances, level, trophies and the quick game's remembered choice.</summary>
public sealed class LegacyLobbyWidgetsTests
{
    [GameFact]
    public void The_older_lobby_shows_the_players_trophies_and_a_tap_on_them_opens_the_weekly_ranking()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        Assert.True(game.IsShown("TrophyInfoWidget"));
        Assert.Equal(GameClient.Current!.Player.UserVariables.Trophies.ToStringLocale(), game.TextOf("TrophyInfoWidget/trophiesAmountLabel"));
        game.Tap("TrophyInfoWidget");
        // The pattern matches exactly one ranking popup that has finished opening, so a second
        // copy, or one stuck in its opening, keeps the wait from ending.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupRankingCrowns>() is [{ IsOpening: false }]);
    }

    [GameFact]
    public void A_rise_of_coins_counts_up_under_what_it_added_while_a_fall_jumps_at_once()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var wallet = GameClient.Current!.Player.UserVariables;
        // The sums below start from these balances: 10,000 + 500 = 10,500, then - 1,500 = 9,000. A
        // change to what a new player starts with has to be carried through them.
        Assert.Equal(("10,000", "50", "1", "0%"),
            (game.TextOf("LabelNumCoins"), game.TextOf("LabelNumCredits"), game.TextOf("levelStarLabel"), game.TextOf("levelUpPercentage")));

        wallet.IncrementCurrency(CurrencyType.Coins, 500, animate: true, particles: false);
        game.Run(1);
        Assert.Equal("+500", game.TextOf("LabelCoinsAdded"));
        // After one second the count must still be on its way. The further 3.5 seconds below let
        // it reach the full sum, so a different counting speed touches both waits.
        Assert.NotEqual("10,500", game.TextOf("LabelNumCoins"));
        game.Run(3.5);
        Assert.Equal("10,500", game.TextOf("LabelNumCoins"));
        // What it added goes once the count is over, instead of standing there until the next change.
        game.WaitUntilGone("LabelCoinsAdded", limitSeconds: 3);

        wallet.IncrementCurrency(CurrencyType.Coins, -1500, animate: true, particles: false);
        // A fifth of a second tells a jump from a count: the new balance must already stand in
        // full.
        game.Run(0.2);
        Assert.Equal(("-1,500", "9,000"), (game.TextOf("LabelCoinsAdded"), game.TextOf("LabelNumCoins")));
        // This rise comes while the fall's label is still fresh. The label must then read +200,
        // the latest change alone, and not the two together, which would be -1,300.
        wallet.IncrementCurrency(CurrencyType.Coins, 200, animate: true, particles: false);
        game.Run(2);
        Assert.Equal("+200", game.TextOf("LabelCoinsAdded"));
        game.WaitUntilGone("LabelCoinsAdded", limitSeconds: 5);
    }

    [GameTheory]
    [InlineData("fr-FR", "10 000", "0 %")]
    [InlineData("de-DE", "10.000", "0 %")]
    public void The_older_lobbys_header_writes_its_figures_as_the_language_does(string device, string coins, string progress)
    {
        using var game = Game.Launch(new GameOptions { Locale = device });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        // Whichever no-break space the language puts there.
        string Spaced(string name) => game.TextOf(name)!.Replace('\u202F', ' ').Replace('\u00A0', ' ');
        // Both kinds of no-break space have become plain ones by now, so the plain spaces in the
        // inline data match either.
        Assert.Equal((coins, progress), (Spaced("LabelNumCoins"), Spaced("levelUpPercentage")));
    }

    [GameFact]
    public void In_arabic_the_older_lobby_reads_from_the_right_in_arabic_figures()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        // The right-to-left mark before the percent sign is part of the expected text; nothing is
        // normalised here as it is for French and German.
        Assert.Equal(("١٠٬٠٠٠", "٥٠", "١", "٠\u200F٪؜"),
            (game.TextOf("LabelNumCoins"), game.TextOf("LabelNumCredits"), game.TextOf("levelStarLabel"), game.TextOf("levelUpPercentage")));
        // Positions count from the middle of the screen, so a positive X lies in the right half
        // and a negative one in the left.
        Assert.True(X("ButtonCoins") > 0 && X("ButtonCredits") < 0, "the coins hold the right end of the header");
        Assert.True(X("ButtonFriendList") < 0, "the friends trade corners");
        Assert.True(X("ButtonMenu") > X("ChatRollButton"), "the bottom row mirrors too, its menu in the lower right");
    }

    /// <summary>The level bar fills away from its star, from the left in English and from the right in Arabic.</summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_level_bar_fills_from_the_side_of_its_star(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        // Half of the current level's span is granted: a level from 0 to 100 would give 50, which
        // takes a player at its start to 50%. The wait below asks for only 40, which leaves room
        // for rounding.
        var level = Quorrel.Backend.Account.Level.At(wallet.Balance(me.KorvaneId, Quorrel.Backend.Economy.Currency.Exp));
        wallet.Grant(me.KorvaneId, "TEST", Quorrel.Backend.Economy.Money.Exp((level.EndsAt - level.StartsAt) / 2));
        game.RunUntil(() => me.NextLevelPct >= 40);
        // The percentage is the player's data; the bar gets another second to draw it before its
        // colours are read.
        game.Run(1);

        var fromTheRight = locale == "ar-SA";
        Assert.Equal(fromTheRight, X("levelStar") > X("levelBarBar"));
        // Both points are fractions of the bar's width from its left end. With the bar about half
        // full, 0.08 and 0.92 fall well inside the filled and the empty part, and Arabic swaps
        // them.
        var (nearTheStar, farFromIt) = fromTheRight ? (0.92f, 0.08f) : (0.08f, 0.92f);
        var (near, far) = (game.ColourOn("levelBarBar", nearTheStar, 0.5f), game.ColourOn("levelBarBar", farFromIt, 0.5f));
        // The limits lie 30 apart, so two nearly equal shades, as on a bar wholly full or wholly
        // empty, fail one of them.
        Assert.True(near.Red < 200 && far.Red > 230, $"The bar reads {near} beside its star and {far} at its other end.");

        // Hides the class's own X inside this test: it waits for the object to appear instead of
        // demanding one at once.
        float X(string path) => game.WaitFor(path).Transform.Position.X;
    }

    [GameTheory]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    [InlineData("it-IT")]
    public void The_panels_pairs_and_dailies_say_their_names_at_one_size_each_no_smaller_than_a_button_label_shrinks_to(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        // Reads the size the text was laid out at, after any shrinking to fit, so a longer
        // translation that shrinks one label alone shows up as a difference.
        float Size(string path) => game.WaitFor(path).GetComponent<ToolkitText>()!.Layout.RenderedFontSize;
        Assert.Equal(Size("ButtonCreateGame/UnlockedLayer/Label"), Size("ButtonMatchList/Label"));
        var dailies = new[] { Size("ButtonDailyBonus/Label"), Size("ExtraBonusButton/Label"), Size("ButtonDailyGift/Label") };
        // One distinct value means that all three sizes are equal, which is why the floor below
        // needs checking on the first only.
        Assert.Single(dailies.Distinct());
        Assert.True(dailies[0] >= Quorrel.Content.LegacyKit.ButtonLabelFloor, $"the dailies at {dailies[0]}");
    }

    /// <summary>
    /// A new player's first daily bonus from the older lobby: the days show the first as today's with its coins, the button collects
    /// them, and then counts down to the next instead of offering the days again, in the language's digits.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "^[0-9]{2}:[0-9]{2}:[0-9]{2}$")]
    [InlineData("ar-SA", "^[\u0660-\u0669]{2}:[\u0660-\u0669]{2}:[\u0660-\u0669]{2}$")]
    public void The_older_lobbys_daily_bonus_shows_todays_coins_and_counts_down_once_collected(string culture, string countdown)
    {
        using var game = Game.Launch(new GameOptions { Locale = culture });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Run(1);

        game.Tap("ButtonDailyBonus");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Rewards.PopupDailyBonus>() is [{ IsOpening: false }]);
        Assert.Equal(200L.ToStringLocale(), game.TextOf("LabelTodaysPrice"));
        Assert.False(game.IsShown("Day1/RewardCheck"), "Today's bonus shows as collected.");

        // Read before the tap, so the wait below measures what the button adds: from 10,000 it
        // ends at exactly 10,200.
        var coins = GameClient.Current!.Player.UserVariables.Coins;
        game.Tap("ButtonAccept");
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == coins + 200);
        game.Run(2);
        // The anchors in the pattern demand the whole label to be a countdown such as 07:59:30,
        // and each language's range of digits refuses the other's.
        Assert.Matches(countdown, game.TextOf("ButtonDailyBonus/NextDailyBonusLabel"));
        Assert.True(game.IsShown("DailyBonusCollectedLabel"));
    }

    /// <summary>
    /// Single throws when no active object has the name or when several do, so it suits only names
    /// that are unique among the active objects; inactive namesakes are passed over.
    /// </summary>
    private static float X(string name) => SceneObject.All().Single(item => item.Name == name && item.ActiveInHierarchy).Transform.Position.X;

    [GameFact]
    public void The_quick_games_choice_is_remembered_while_its_box_is_ticked_and_forgotten_when_it_is_not()
    {
        using var game = Game.Launch();
        var lobby = (KorvaneLib.LobbyScene)EnterAnd(game);
        lobby.OpenPopup<PopupPlayNow>(popup => popup.Init());
        game.WaitFor("PopupPlayNow/Sheet/checkbox");
        game.Run(1);
        // The only mode is the server's own choice: the popup says so and offers no arrows that would step to it again.
        Assert.Equal("Any game", game.TextOf("PopupPlayNow/Sheet/LabelTitle"));
        Assert.False(game.IsShown("PopupPlayNow/Sheet/ButtonGameModeNext"));

        game.Tap("checkbox");
        game.Run(1);
        // The default of -1 tells a missing key from a saved 0. The box starts unticked, so the
        // first tap saves the choice and the second removes it.
        Assert.Equal(0, Prefs.Get(PopupPlayNow.PLAYNOW_KEY, -1));
        game.Tap("checkbox");
        game.Run(1);
        Assert.False(Prefs.HasKey(PopupPlayNow.PLAYNOW_KEY));

        game.Tap("checkbox");
        game.Run(1);
        // With the box ticked again, the test removes the saved key by hand. Its return after the
        // close shows that closing saves the choice too, not only the tap on the box.
        Prefs.DeleteKey(PopupPlayNow.PLAYNOW_KEY);
        game.Tap("PopupPlayNow/Sheet/ButtonClose");
        game.Run(1);
        Assert.True(Prefs.HasKey(PopupPlayNow.PLAYNOW_KEY));
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_corner_menu_fans_out_the_settings_the_friends_an_invitation_and_the_way_out_and_an_option_opens_its_screen_as_the_menu_folds(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var menu = SceneObject.FindAll<Quorrel.LegacyUI.CornerMenu>().Single();

        game.Tap("ButtonMenu");
        game.Run(1);
        // Comparing the sequences checks the order of the options as well as their names.
        Assert.Equal(["ButtonSettings", "ButtonFriends", "ButtonInviteFriends", "ButtonExitGame"], menu.OptionButtons.Select(button => button.SceneObject.Name));

        // Each option says what it does beside its icon, away from the corner, on the screen and clear of the other options.
        Assert.Equal([Locales.Get("Settings.Title"), Locales.Get("LegacyLobby.Friends"), Locales.Get("PopupInviteFriends.Title"), Locales.Get("Generic.Exit")],
            menu.OptionButtons.Select(button => button.GetChildLabel("LabelName")!.Text));
        // The slabs include the button's own, so the overlap check in the loop keeps a name clear
        // of its own icon as well as of the other options.
        var slabs = menu.OptionButtons.Select(button => button.GetComponent<ToolkitSlicedSprite>()!.Bounds).ToList();
        foreach (var button in menu.OptionButtons)
        {
            var name = button.GetChildWidget<ToolkitText>("LabelName")!.Bounds;
            var own = button.GetComponent<ToolkitSlicedSprite>()!.Bounds;
            // The menu sits in the lower left in English and the lower right in Arabic, so the
            // name must begin past the button's right edge in one and end before its left edge in
            // the other.
            Assert.True(locale == "ar-SA" ? name.Max.X <= own.Min.X : name.Min.X >= own.Max.X, "the name stands on the side away from the corner");
            Assert.True(Math.Abs(name.Min.X) < 540 && Math.Abs(name.Max.X) < 540, "the name stays on the screen");
            Assert.DoesNotContain(slabs, slab => slab.Intersects(name));
        }

        game.Tap("ButtonSettings");
        // The wait covers both the menu's folding and the popup's opening, as the two are checked
        // together afterwards.
        game.Run(1.5);

        Assert.False(menu.isOpened);
        Assert.NotEmpty(Quorrel.UI.Popup.FindPopups<Quorrel.Data.PopupConfiguration>());
    }

    [GameFact]
    public void The_welcome_tells_the_starting_coins_grows_in_without_empty_cards_and_its_play_now_seats_the_new_player()
    {
        using var game = Game.Launch();
        var lobby = (KorvaneLib.LobbyScene)EnterAnd(game);
        // Set by hand before the welcome opens, so that the check below proves the welcome cleared
        // it.
        GameClient.Current!.IsNewPlayer = true;

        lobby.OpenPopupWelcome();
        game.WaitFor("PopupWelcome/Sheet/ButtonPlayNow");
        game.Run(1.5);
        Assert.False(GameClient.Current.IsNewPlayer);
        // Compared to two decimals: 0.996 passes as fully grown, 0.98 does not.
        Assert.Equal(1, SceneObject.FindAll<KorvaneLib.PopupWelcome>().Single().Transform.LocalScale.X, 2);
        Assert.False(game.IsShown("Friends"));

        game.Tap("PopupWelcome/Sheet/ButtonPlayNow");
        var hall = game.Backend.Get<Quorrel.Backend.Match.MatchHall>();
        // The backend's hall is asked, not the screen, so the test ends once the server has a
        // match for the player.
        game.RunUntil(() => hall.MatchOf(GameClient.Current.Player.UserVariables.KorvaneId) is not null);
    }

    /// <summary>
    /// Enters the older lobby and returns the scene then current, which callers cast to
    /// KorvaneLib.LobbyScene to open popups directly instead of by a tap.
    /// </summary>
    private static IScene EnterAnd(Game game)
    {
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        return GameController.GetCurrentScene()!;
    }
}
