using Quorrel.Backend.Friends;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Friends.Legacy;

/// <summary>The older friend panel, opened from the older lobby against the backend.</summary>
public sealed class LegacyFriendPanelTests
{
    [GameFact]
    public void The_lobby_opens_the_panel_where_an_online_friend_is_challenged_from_his_menu()
    {
        using var game = Game.Launch();
        var (guest, bea) = SignedInGuestBesideTheOlderLobby(game);
        var manager = OpenPanelWithNewFriend(game, bea);
        var panel = manager.WidgetFriendList!;
        Assert.False(panel.HasNoFriendsShown);
        Assert.Equal(guest.Ask(_ => GameClient.Current!.Player.UserVariables.NickName), game.TextOf("FriendListElementWidget0/LabelRealName"));
        Assert.False(game.IsShown("FriendListElementWidget0/OfflineMask"));

        game.Tap("FriendListElementWidget0");
        game.RunUntil(() => panel.IsMenuActive);
        Assert.Equal("Challenge", game.TextOf("JoinButton/Label"));
        game.Tap("JoinButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        Assert.Equal(bea, Quorrel.UI.Popup.FindPopups<PopupCreateGame>()[0].challengedUserId);
        game.RunUntil(() => !panel.SceneObject.ActiveSelf && !panel.IsMenuActive);
    }

    /// <summary>
    /// A friend challenged from his menu reads the invitation in his own language, the table's coins written in its digits and
    /// grouped as his header groups them, not the one number in the digits of the owner's language, and its two players in the
    /// dual that Arabic gives a count of two, where "٢ لاعبين" read as a plural of two.
    /// </summary>
    [GameFact]
    public void A_challenged_friend_reads_the_tables_players_and_coins_as_his_language_counts_them()
    {
        using var game = Game.Launch();
        var guest = ChallengedFriend(game, "ar-SA", isPrivate: false);

        var owner = GameClient.Current!.Player.UserVariables.NickName;
        var stake = game.Backend.Get<Quorrel.Backend.Match.MatchHall>().MatchOf(GameClient.Current!.GetPlayerKorvaneId())!.Terms.Stake;
        var (read, coins) = guest.Ask(other => (other.TextOf("LabelDesc") ?? "", stake.ToStringLocale()));
        Assert.Equal($"دعوة من {owner} إلى طاولة من لاعبَين مقابل {coins} عملة.", read);
        Assert.DoesNotContain(read.Replace(owner, "", StringComparison.Ordinal), char.IsAsciiDigit);
    }

    /// <summary>
    /// A private table that the owner asks his friend to from the friend's menu begins its match once the friend takes the invitation,
    /// as a public one does: its waiting room shows no Start with every seat taken, and the two once sat there for good.
    /// </summary>
    [GameFact]
    public void A_private_table_a_friend_is_challenged_to_begins_once_he_takes_the_invitation()
    {
        using var game = Game.Launch();
        var guest = ChallengedFriend(game, "en-GB", isPrivate: true);

        guest.Do(other => other.Tap("ButtonAccept"));
        var match = game.Backend.Get<Quorrel.Backend.Match.MatchHall>().MatchOf(GameClient.Current!.GetPlayerKorvaneId())!;
        game.RunUntil(() => match.Seats.Count == 2, limitSeconds: 60);
        Assert.True(match.Terms.IsPrivate);
        game.RunUntil(() => !match.IsSeating, limitSeconds: 120);
    }

    /// <summary>
    /// A guest in that language and this player, friends in the older lobby; this player challenges him from his menu, to a private
    /// table or not, and the guest's invitation is on his screen.
    /// </summary>
    private static GuestGame ChallengedFriend(Game game, string locale, bool isPrivate)
    {
        var guest = game.LaunchGuest(locale: locale);
        guest.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        var bea = guest.Ask(_ => GameClient.Current!.GetPlayerKorvaneId());
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var manager = OpenPanelWithNewFriend(game, bea);
        game.Tap("FriendListElementWidget0");
        game.RunUntil(() => manager.WidgetFriendList!.IsMenuActive);
        game.Tap("JoinButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        if (isPrivate)
        {
            game.Tap($"{PopupCreateGame.PrivateNode}/CheckBox");
            game.Run(0.5);
        }

        game.Tap("ButtonCreate");
        guest.Do(other => other.RunUntil(() => other.IsShown("ButtonAccept") && Quorrel.UI.Popup.FindPopups<PopupGeneric>() is [{ IsOpening: false }]));
        return guest;
    }

    /// <summary>
    /// A player who comes back to the older lobby with a friend already made challenges him from his menu, and the challenge names
    /// him with his box ticked, as the friends that the game was given at sign-in are the ones its popups list.
    /// </summary>
    [GameFact]
    public void A_friend_made_before_this_start_is_named_and_ticked_in_the_challenge_from_his_menu()
    {
        using var game = Game.Launch();
        var (guest, bea) = SignedInGuestBesideTheOlderLobby(game);
        var beaName = guest.Ask(_ => GameClient.Current!.Player.UserVariables.NickName);
        game.Backend.Get<FriendSamples>().Befriend(GameClient.Current!.GetPlayerKorvaneId(), bea);

        game.Restart().Do(again =>
        {
            again.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true } && !Traveler.IsTraveling);
            again.Tap("ButtonFriendList");
            again.RunUntil(() => again.IsShown("FriendListElementWidget0"));
            again.Run(WidgetFriendList.SlideSeconds);
            again.Tap("FriendListElementWidget0");
            again.RunUntil(() => FriendListManager.Current!.WidgetFriendList!.IsMenuActive);
            again.Tap("JoinButton");
            again.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
            again.Run(1);
            Assert.Equal(beaName, again.TextOf("VirtualListFriend1/CreateGameFriendWidget/LabelNickname"));
            Assert.True(Quorrel.UI.Popup.FindPopups<PopupCreateGame>()[0].listFriends.Single().IsSelected());
        });
    }

    /// <summary>
    /// The panel comes in from the side where lines start, and a row reads from the player's picture: the name, and then accept,
    /// reject and block in that order, from the right in Arabic.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_request_received_is_counted_on_its_tab_and_accepted_from_its_row(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var samples = game.Backend.Get<FriendSamples>();
        var kofi = samples.NewPlayer("Kofi");
        samples.RequestFrom(kofi, GameClient.Current!.GetPlayerKorvaneId());
        FriendListManager.RequestFriendRequestsCount();

        game.Tap("ButtonFriendList");
        game.RunUntil(() => game.IsShown("TabNotifications/NotificationIcon"));
        game.RunUntil(() => game.IsShown("NoFriendsLabel"));
        Assert.Equal(locale == "ar-SA" ? "١" : "1", game.TextOf("TabNotifications/NotificationIcon/LabelCount"));
        game.Run(WidgetFriendList.SlideSeconds);
        // The panel has come in from the edge where lines start: the left, and the right in Arabic.
        Assert.Equal(locale != "ar-SA", game.LaidOutRectOf("TabNotifications").Center.X < Display.Width / 2f);
        game.Tap("TabNotifications");
        game.RunUntil(() => game.IsShown("ReceivedNotifications/FriendsNotificationElement"));
        Assert.Equal("Kofi", game.TextOf("ReceivedNotifications/FriendsNotificationElement/LabelRealName"));
        Assert.False(game.IsShown("BlockedNotifications"));
        Assert.False(game.IsShown("SentNotifications/FriendsNotificationElement"));
        const string Row = "ReceivedNotifications/FriendsNotificationElement/";
        var across = new[] { "Avatar", "LabelRealName", "ButtonAccept", "ButtonReject", "ButtonBlock" }
            .Select(part => game.LaidOutRectOf(Row + part).Center.X).ToList();
        Assert.Equal(locale == "ar-SA" ? across.OrderDescending() : across.Order(), across);

        // A tab's tap holds the screen's input for a moment, as any legacy button does.
        game.Run(1);
        game.Tap("ReceivedNotifications/FriendsNotificationElement/ButtonAccept");
        game.RunUntil(() => FriendListManager.Current!.FriendList!.Items.Any(friend => friend.Relationship.Friend.Id == kofi));
        game.RunUntil(() => !game.IsShown("ReceivedNotifications/FriendsNotificationElement"));

        // The request answered, its tab counts none.
        game.Run(1);
        Assert.False(game.IsShown("TabNotifications/NotificationIcon"));
    }

    [GameFact]
    public void A_request_sent_while_the_player_is_online_shows_in_his_open_requests_tab_and_so_does_one_after_a_reconnect()
    {
        using var game = Game.Launch();
        var (guest, bea) = SignedInGuestBesideTheOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        game.Tap("ButtonFriendList");
        game.RunUntil(() => game.IsShown("NoFriendsLabel"));
        game.Run(WidgetFriendList.SlideSeconds);
        game.Tap("TabNotifications");
        game.Run(1);
        Assert.False(game.IsShown("ReceivedNotifications/FriendsNotificationElement"));

        guest.Do(_ => FriendListManager.SendFriendRequest(me));
        game.RunUntil(() => game.IsShown("ReceivedNotifications/FriendsNotificationElement"));
        Assert.Equal(guest.Ask(_ => GameClient.Current!.Player.UserVariables.NickName),
            game.TextOf("ReceivedNotifications/FriendsNotificationElement/LabelRealName"));

        game.DropConnection();
        game.RunUntil(() => game.Backend.Get<Quorrel.Backend.Realtime.Zone>().IsOnline(me) && ActiveContainer.Get<ISmartFoxTransport>().IsLoggedIn);
        game.Run(2);
        var samples = game.Backend.Get<FriendSamples>();
        var kofi = samples.NewPlayer("Kofi");
        samples.RequestFrom(kofi, me);
        game.RunUntil(() => FriendListManager.Current!.ReceivedRequestList.ContainsId(kofi) && game.Texts.Contains("Kofi"));
        Assert.True(FriendListManager.Current!.ReceivedRequestList.ContainsId(bea));
    }

    [GameFact]
    public void A_friend_link_that_has_expired_says_so_in_the_older_lobby_and_is_dropped()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var links = ActiveContainer.Get<Quorrel.Support.IDeepLinkingService>();

        Quorrel.Platform.DeepLinks.DeepLinkSource.Open("quorrel://open?kvFriendLink=long-gone");
        game.RunUntil(() => game.Texts.Contains("This link has expired. Ask your friend for a new one."));

        Assert.Contains("Link expired", game.Texts);
        Assert.False(game.IsShown("LabelRemember"));
        Assert.Null(links.CurrentDeepLink.FriendLink);
        Assert.Empty(FriendListManager.Current!.FriendList!.Items);
    }

    [GameFact]
    public void A_friend_s_menu_writes_its_four_buttons_at_one_size_however_long_the_german_words_run()
    {
        using var game = Game.Launch(new GameOptions { Locale = "de-DE" });
        var manager = OpenTheMenuOfOneFriend(game, "Omar");
        game.Run(0.5);

        var menu = manager.WidgetFriendList!.menuWidget!;
        var sizes = new[] { "FavouriteButton/LabelFavourite", "ProfileButton/Label", "JoinButton/Label", "DeleteButton/Label" }
            .Select(path => menu.Transform.Find($"BoxContainer/LayoutFriend/{path}")!.GetComponent<ToolkitText>()!.Layout.RenderedFontSize).ToList();
        Assert.Single(sizes.Distinct());
    }

    [GameFact]
    public void Removing_a_friend_asks_first_and_cancelling_gives_his_menu_back()
    {
        using var game = Game.Launch();
        var manager = OpenTheMenuOfOneFriend(game, "Omar");
        var panel = manager.WidgetFriendList!;
        Assert.True(panel.menuWidget!.GetChildButton("JoinButton")!.Disabled);

        // Each legacy button holds the screen's input for a moment after its tap, so the player's taps come a second apart.
        game.Run(1);
        game.Tap("DeleteButton");
        Assert.Equal("Remove Omar from your friends?", game.TextOf("LabelConfirmMessage"));
        game.Run(1);
        game.Tap("CancelButton");
        game.RunUntil(() => game.IsShown("DeleteButton"));
        Assert.Single(manager.FriendList!.Items);

        game.Run(1);
        game.Tap("DeleteButton");
        game.Run(1);
        game.Tap("AcceptButton");
        game.RunUntil(() => manager.FriendList!.Count() == 0 && !panel.IsMenuActive);
        game.RunUntil(() => game.Backend.Get<FriendGraph>().FriendsOf(GameClient.Current!.GetPlayerKorvaneId()).Count() == 0);
        Assert.True(panel.HasNoFriendsShown);
    }

    [GameFact]
    public void The_match_log_lists_the_matches_on_its_first_showing_and_a_match_menu_tells_how_it_was_played()
    {
        var web = new Quorrel.Testing.ScriptedWeb(allowNetwork: true);
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = (int)GameClient.Current!.GetPlayerKorvaneId();
        web.Answer("/user/game", $$"""
            {"values": [{"id": 4021, "coins": 500, "videoGame": {"id": 1}, "gameConfig": {"fast": true, "pairs": false, "ro": 3},
              "userGameCoins": [{"user": {"id": 7, "nickname": "Lucia"}, "coins": 500, "wonCoins": 0},
                                {"user": {"id": {{me}}, "nickname": "Ana"}, "coins": 500, "wonCoins": 1950}]}]}
            """);
        game.Tap("ButtonFriendList");
        game.Run(WidgetFriendList.SlideSeconds * 2);
        game.Tap("TabMatchLog");
        game.RunUntil(() => game.IsShown("MatchListElementWidget0"));
        Assert.Single(web.CallsTo("/user/game"));
        Assert.Equal("You won", game.TextOf("MatchListElementWidget0/LabelTitle"));
        Assert.Equal("1,950", game.TextOf("MatchListElementWidget0/LabelPriceAmount"));
        Assert.True(game.IsShown("MatchListElementWidget0/Avatar0/SpriteLaurel"));
        Assert.False(game.IsShown("MatchListElementWidget0/Avatar1/SpriteLaurel"));
        Assert.False(game.IsShown("MatchListElementWidget0/LabelNoMatches"));
        Assert.False(game.IsShown("NoFriendsLabel"), "the friends' empty line stays on its own tab, under no match row");

        game.Run(1);
        game.Tap("MatchListElementWidget0");
        game.RunUntil(() => FriendListManager.Current!.WidgetFriendList!.IsMenuActive);
        Assert.Equal(["Players: 2", "Bet: 500", "Match no. 4021", "Rounds: 3"],
            new[] { "LabelNumPlayers", "LabelBetAmount", "LabelGameId", "LabelRounds" }.Select(name => game.TextOf($"LayoutMatch/GridDetails/{name}")));
        Assert.True(game.IsShown("LabelTurbo"));
        Assert.False(game.IsShown("LabelPairs"));

        game.Run(1);
        game.Tap("TabFriends");
        game.Run(1);
        game.Tap("TabMatchLog");
        game.Run(1);
        Assert.Single(web.CallsTo("/user/game"));
    }

    /// <summary>
    /// A match that the backend settled comes back in the match log as it was played: its menu names the way of play and the game,
    /// with no text looked up for a game that the answer left out.
    /// </summary>
    [GameFact]
    public void A_match_settled_by_the_backend_shows_in_its_menu_as_it_was_played()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var other = game.Backend.Get<FriendSamples>().NewPlayer("Lucia");
        var log = game.Backend.Get<Quorrel.Backend.Account.MatchLog>();
        var (match, terms) = (Guid.NewGuid(), new Quorrel.Backend.Match.MatchTerms(Quorrel.Backend.Match.BoardGame.Ludo,
            Quorrel.Backend.Match.RoomFormat.Four, 100) { Turbo = true });
        log.Record(match, me, terms, 100, 0);
        log.Record(match, other, terms, 100, 200);

        game.Tap("ButtonFriendList");
        game.Run(WidgetFriendList.SlideSeconds * 2);
        game.Tap("TabMatchLog");
        game.RunUntil(() => game.IsShown("MatchListElementWidget0"));
        game.Run(1);
        game.Tap("MatchListElementWidget0");
        game.RunUntil(() => FriendListManager.Current!.WidgetFriendList!.IsMenuActive);
        Assert.True(game.IsShown("LabelTurbo"));
        Assert.False(game.IsShown("LabelPairs"));
        Assert.False(game.IsShown("LabelRounds"));
    }

    /// <summary>
    /// The panel still answers while a friend's menu stands beside it: another tab drops the pick and takes the menu away, and a
    /// second touch on the friend does so too.
    /// </summary>
    [GameFact]
    public void While_a_friend_s_menu_is_open_the_panel_still_answers_its_tabs_and_its_rows()
    {
        using var game = Game.Launch();
        var manager = OpenTheMenuOfOneFriend(game, "Lucia");
        var panel = manager.WidgetFriendList!;

        game.Tap("TabMatchLog");
        game.RunUntil(() => !panel.IsMenuActive && game.IsShown("ContentMatchLog"));
        game.Tap("TabFriends");
        game.RunUntil(() => game.IsShown("FriendListElementWidget0"));
        game.Run(0.5);
        game.Tap("FriendListElementWidget0");
        game.RunUntil(() => panel.IsMenuActive);
        game.Tap("FriendListElementWidget0");
        game.RunUntil(() => !panel.IsMenuActive);
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    /// <summary>A second player signed in on the same backend, and the player himself in the older lobby.</summary>
    /// <summary>The older lobby with one friend of the given name, whose menu the player has opened from the friend panel.</summary>
    private static FriendListManager OpenTheMenuOfOneFriend(Game game, string name)
    {
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var samples = game.Backend.Get<FriendSamples>();
        samples.Befriend(GameClient.Current!.GetPlayerKorvaneId(), samples.NewPlayer(name));
        var manager = FriendListManager.Current!;
        ActiveContainer.Get<IFriendsService>().RequestFriendList();
        game.RunUntil(() => manager.FriendList!.Count() == 1);
        game.Tap("ButtonFriendList");
        game.RunUntil(() => game.IsShown("FriendListElementWidget0"));
        game.Run(WidgetFriendList.SlideSeconds);
        game.Tap("FriendListElementWidget0");
        game.RunUntil(() => manager.WidgetFriendList!.IsMenuActive);
        return manager;
    }

    /// <summary>Makes the friend this player's, and opens the panel from the lobby's Friends button once his list holds him online.</summary>
    private static FriendListManager OpenPanelWithNewFriend(Game game, long friend)
    {
        game.Backend.Get<FriendSamples>().Befriend(GameClient.Current!.GetPlayerKorvaneId(), friend);
        var manager = FriendListManager.Current!;
        ActiveContainer.Get<IFriendsService>().RequestFriendList();
        game.RunUntil(() => manager.FriendList!.Items.Any(listed => listed.Relationship.Friend.Id == friend && listed.Server is not null));

        // The new friend's notice slides in over the Friends button and takes a tap there, so the player waits for it to go first.
        game.RunUntil(() => game.IsShown("LayoutFriend"));
        game.Tap("ButtonFriendList");
        game.RunUntil(() => game.IsShown("FriendListElementWidget0"));
        game.Run(WidgetFriendList.SlideSeconds);
        return manager;
    }

    private static (GuestGame Guest, long Id) SignedInGuestBesideTheOlderLobby(Game game)
    {
        var guest = game.LaunchGuest();
        guest.Do(other => other.SignInAsGuest());
        var id = guest.Ask(_ => GameClient.Current!.GetPlayerKorvaneId());
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        return (guest, id);
    }
}
