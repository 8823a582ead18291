/*
 * Drives the create-game popup and the friend rows of the older lobby, some tests with a second
 * running game as the friend and others with friend lists built by hand. Where two games run, the
 * backend's hall tells who sits at which table, and the guest's side is read inside Do or Ask. The
 * hand-made lists come from Friend, whose flags decide whether a friend is offered a box, a follow
 * button, a challenge or an invitation. The layout tests run in English and Arabic and compare the
 * signs of positions, so one body covers both reading directions.
 */
using Quorrel.Backend.Friends;
using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using Popup = Quorrel.UI.Popup;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The friends of the create-game popup: a card each, the one ticked asked to the new table, and a challenge from a friend's row.</summary>
public sealed class CreateGameFriendsTests
{
    [GameFact]
    public void A_friend_ticked_on_a_new_table_is_asked_to_it_and_joins_it_by_accepting()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        // GameClient.Current depends on which game is running: inside Ask it is the guest's
        // client, while the same call outside, a few lines below, gives the host's.
        var (bea, beaName) = guest.Ask(_ => (GameClient.Current!.GetPlayerKorvaneId(), GameClient.Current!.Player.UserVariables.NickName));
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        // The friendship is made on the backend, so the host's client has to request its list
        // again. The popup lists only friends online, hence the wait for that state before it is
        // opened.
        game.Backend.Get<FriendSamples>().Befriend(me, bea);
        ActiveContainer.Get<IFriendsService>().RequestFriendList();
        game.RunUntil(() => GameClient.Current!.Player.Friends.Any(friend => friend.KorvaneId == bea && friend.Online));

        LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        Assert.Equal(beaName, game.TextOf("CreateGameFriendWidget/LabelNickname"));
        // The friend is in a room, so the card has a box to tick and no button to follow him.
        Assert.False(game.IsShown("CreateGameFriendWidget/ButtonAction"));
        game.Tap("CreateGameFriendWidget/CheckBoxJoin");
        game.Run(1);
        game.Tap("ButtonCreate");

        var hall = game.Backend.Get<MatchHall>();
        game.RunUntil(() => hall.MatchOf(me) is not null);
        // The question must have finished opening before its button is tapped. The list pattern
        // also demands that it is the only one of its kind.
        guest.Do(other => other.RunUntil(() => other.IsShown("ButtonAccept") && Popup.FindPopups<PopupGeneric>() is [{ IsOpening: false }]));
        Assert.Contains(GameClient.Current!.Player.UserVariables.NickName, guest.Ask(other => other.TextOf("LabelDesc")));
        guest.Do(other => other.Tap("ButtonAccept"));
        // Two missing matches would compare as equal, so the friend's match must first exist and
        // then be the host's own.
        game.RunUntil(() => hall.MatchOf(bea) is { } joined && joined == hall.MatchOf(me));
        guest.Do(other => other.RunUntil(() => GameController.GetCurrentScene() is { IsGame: true } && !Traveler.IsTraveling));

        // The host sees the friend who came at the table's rows.
        game.RunUntil(() => GameController.GetCurrentScene() is { IsGame: true } && !Traveler.IsTraveling && game.Texts.Contains(beaName), 30);
    }

    /// <summary>
    /// The reading value is the sign expected of each difference in X: 1 where the later item lies
    /// to the right, -1 where it lies to the left. Items at the same place give 0 and fail in both
    /// languages.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void A_new_tables_rows_of_boxes_read_the_way_the_language_does(string locale, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var popup = LegacyLobbyJourneyTests.OpenCreateGame(game);
        float X(string path) => popup.GetChildTransform(path)!.Position.X;

        Assert.Equal(reading, Math.Sign(X("CheckBoxPlayers4") - X("CheckBoxPlayers2")));
        // The order of the boxes and the side of each box's own label are checked apart, since one
        // could be mirrored without the other.
        Assert.Equal(reading, Math.Sign(X("CheckBoxPlayers2/LabelCount") - X("CheckBoxPlayers2")));
        Assert.Equal(reading, Math.Sign(X($"{PopupCreateGame.PrivateNode}/LabelName") - X($"{PopupCreateGame.PrivateNode}/CheckBox")));
    }

    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void A_new_tables_bet_grows_along_the_track_the_way_the_language_reads(string locale, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var slider = LegacyLobbyJourneyTests.OpenCreateGame(game).GetChildWidget<KorvaneLib.Slider>("Slider")!;
        var track = slider.GetBounds();
        // Both taps land 20 units inside the track's edges. In Arabic the pair is swapped, so the
        // end of the track is its left side.
        var (end, start) = reading > 0 ? (track.Max.X - 20, track.Min.X + 20) : (track.Min.X + 20, track.Max.X - 20);

        game.TapWorld(new Vector3(end, track.Center.Y, 0));
        game.Run(0.2);
        // The tap is a little short of the edge, so the progress is only held to the last tenth of
        // the track.
        Assert.InRange(slider.Progress, 0.9f, 1f);
        // Progress says how far the bet has grown, not where the knob is drawn, so the knob's side
        // of the centre is checked as well.
        Assert.Equal(reading, Math.Sign(slider.ButtonKnob!.Transform.Position.X - track.Center.X));

        game.TapWorld(new Vector3(start, track.Center.Y, 0));
        game.Run(0.2);
        Assert.InRange(slider.Progress, 0f, 0.1f);
        Assert.Equal(-reading, Math.Sign(slider.ButtonKnob.Transform.Position.X - track.Center.X));
    }

    [GameFact]
    public void Only_friends_online_get_a_card_one_elsewhere_is_followed_and_a_challenged_friends_box_stays_ticked()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // The list goes straight into the client's player, with no backend behind it, so these
        // friends exist only on this screen.
        GameClient.Current!.Player.AddFriends(new WireObject
        {
            ["f"] = WireArray.Of([
                Friend(201, "Marisol", online: true, inRoom: true),
                Friend(202, "Aiyana", online: true, inRoom: false),
                Friend(203, "Björn", online: false, inRoom: false),
            ]),
        });

        var popup = LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        var rows = popup.listFriends;
        // Björn is offline: he gets no card and is counted in the label below instead. Aiyana is
        // therefore the second card, Slot1, and being in no room she gets the follow button.
        Assert.Equal(["Marisol", "Aiyana"], rows.Select(row => row.GetNickname()));
        Assert.Equal("1 offline friend is not listed.", game.TextOf("LabelDisconnectedFriends"));
        Assert.Equal("Follow", game.TextOf("Slot1/CreateGameFriendWidget/LabelAction"));
        Assert.False(game.IsShown("Slot1/CreateGameFriendWidget/CheckBoxJoin"));

        // No server of the lobby's list is the friend's, so there is nowhere to follow him.
        game.Tap("Slot1/CreateGameFriendWidget/ButtonAction");
        game.RunUntil(() => game.IsShown("PopupError"));
        Assert.Equal("Your friend's server can't be reached right now.", game.TextOf("PopupError/LabelText"));
        Popup.FindPopups<PopupError>()[0].Close();

        // A row redraws at the next change of the friends, and only at that one.
        var player = GameClient.Current!.Player;
        // This change puts Aiyana in a room, so her follow button gives way to a box. The next one
        // takes her out again, yet the box stays, because her row has already had its one redraw.
        player.AddFriends(new WireObject { ["f"] = WireArray.Of([Friend(201, "Marisol", online: true, inRoom: true), Friend(202, "Aiyana", online: true, inRoom: true)]) });
        game.Run(0.5);
        Assert.True(game.IsShown("Slot1/CreateGameFriendWidget/CheckBoxJoin"));
        player.AddFriends(new WireObject { ["f"] = WireArray.Of([Friend(201, "Marisol", online: true, inRoom: true), Friend(202, "Aiyana", online: true, inRoom: false)]) });
        game.Run(0.5);
        Assert.True(game.IsShown("Slot1/CreateGameFriendWidget/CheckBoxJoin"));
        Popup.FindPopups<PopupCreateGame>()[0].Close();
        // The old popup must be gone before the next is opened. Otherwise the wait for a single
        // opened popup could be met by the old one.
        game.RunUntil(() => Popup.FindPopups<PopupCreateGame>().Count == 0);

        ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).OpenPopupCreateGame(201, "Marisol", isFriend: true);
        game.RunUntil(() => Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        game.Run(1);
        Assert.Equal("Challenge", game.TextOf("PopupCreateGame/LabelTitle"));
        // The challenged friend's box starts ticked, and this tap would clear an ordinary one.
        // Single also shows that the challenge lists him alone, though Aiyana is online too.
        game.Tap("VirtualListFriend1/CreateGameFriendWidget/CheckBoxJoin");
        game.Run(1);
        Assert.True(Popup.FindPopups<PopupCreateGame>()[0].listFriends.Single().IsSelected());
    }

    [GameTheory]
    [InlineData("en-GB", "5,400 XP", "1")]
    [InlineData("ar-SA", "٥٬٤٠٠ خبرة", "١")]
    public void A_ranked_rows_points_and_medal_are_written_in_the_players_language(string locale, string points, string medal)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // The row is made from its template and filled by Init directly, so the test needs no
        // ranking screen.
        var row = PackagedResources.Load<Template>(RankingPlayerWidget.TemplatePath)!.Instantiate(((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).Transform)!;
        var friend = Friend(201, "Marisol", online: true, inRoom: false);
        // The first number is the one expected in the week's label, 5400 written as 5,400 in
        // English. Position 0 gives medal 1, so positions count from zero while the text counts
        // from one.
        friend["p"] = new long[] { 5400, 12 };
        row.GetComponent<RankingPlayerWidget>()!.Init(new KorvaneLib.Friend(friend), 40, true, 0);

        Assert.Equal(points, row.GetComponent<RankingPlayerWidget>()!.GetChildLabel("LabelWeekExp")!.Text);
        Assert.Equal(medal, row.GetComponent<RankingPlayerWidget>()!.GetChildLabel("LabelMedal")!.Text);
    }

    [GameFact]
    public void A_friend_row_offers_what_his_state_allows_and_its_challenge_asks_him_to_a_table_of_two()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        var (bea, beaName) = guest.Ask(_ => (GameClient.Current!.GetPlayerKorvaneId(), GameClient.Current!.Player.UserVariables.NickName));
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var scene = (KorvaneLib.LobbyScene)GameController.GetCurrentScene()!;
        // Builds a row under the lobby scene and names its object, because the checks below find
        // each row's buttons by a path that starts with that name.
        RankingPlayerWidget Row(string name, KorvaneLib.Friend friend, bool ranking, int pos)
        {
            var row = PackagedResources.Load<Template>(RankingPlayerWidget.TemplatePath)!.Instantiate(scene.Transform)!;
            row.Name = name;
            row.GetComponent<RankingPlayerWidget>()!.Init(friend, 40, ranking, pos);
            return row.GetComponent<RankingPlayerWidget>()!;
        }

        (string Name, WireObject Friend, string[] Shown)[] states =
        [
            ("Playing", Friend(201, "Marisol", online: true, inRoom: true, playing: true), ["LabelInGame"]),
            ("InRoom", Friend(bea, beaName, online: true, inRoom: true), ["ButtonChallenge"]),
            ("Elsewhere", Friend(203, "Aiyana", online: true, inRoom: false), ["ButtonChangeRoom"]),
            ("Offline", Friend(204, "Björn", online: false, inRoom: false), ["ButtonInvite"]),
        ];
        // The buttons that exclude one another. Filtering this whole list and comparing it with
        // the state's own proves both that the right one shows and that the other three are
        // hidden.
        string[] choices = ["ButtonChallenge", "ButtonInvite", "ButtonChangeRoom", "LabelInGame"];
        var y = 600f;
        var rows = new Dictionary<string, RankingPlayerWidget>();
        foreach (var (name, friend, _) in states)
        {
            rows[name] = Row(name, new KorvaneLib.Friend(friend), ranking: false, pos: 0);
            // Lowers y before using it, so the four rows sit at 370, 140, -90 and -320 and do not
            // lie on top of one another.
            rows[name].Transform.LocalPosition = new Vector3(-250, y -= 230, 0);
        }
        game.Run(0.5);
        foreach (var (name, _, shown) in states)
        {
            Assert.Equal(shown, choices.Where(choice => game.IsShown($"{name}/{choice}")));
            // The friend's points show once, not again as a total without its title.
            Assert.Equal(["LabelWeekExp"], new[] { "LabelWeekExp", "LabelTitleTotal", "LabelTotalExp" }.Where(label => game.IsShown($"{name}/{label}")));
        }
        // With no nickname and an empty real name the label falls back to a single space, and Init
        // also has to cope with the missing online and server entries.
        var nameless = Row("Nameless", new KorvaneLib.Friend(new WireObject { ["id"] = 9L, ["realName"] = "" }), ranking: false, 0);
        Assert.Equal(" ", nameless.GetChildLabel("LabelName")!.Text);
        nameless.SceneObject.Destroy();

        // Places 0, 1 and 2 take the sprites number1 to number3 and a medal text. Places 3 and 7
        // share number4, and there the position label is switched on instead.
        foreach (var pos in new[] { 0, 1, 2, 3, 7 })
        {
            var row = Row($"Place{pos}", new KorvaneLib.Friend(states[0].Friend), ranking: true, pos);
            var place = Math.Min(pos + 1, 4).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal("number" + place, row.GetChildSprite("SpritePosition")!.SpriteName);
            // ActiveSelf reads the object's own switch right after Init, so no frame has to run
            // and the row need not be visible on the screen.
            Assert.Equal(pos >= 3, row.GetChildSceneObject("LabelPosition")!.ActiveSelf);
            Assert.Equal(pos <= 2, row.GetChildSceneObject("LabelMedal")!.ActiveSelf);
            Assert.False(row.GetChildSceneObject("ButtonChallenge")!.ActiveSelf);
            Assert.True(row.GetChildSceneObject("LabelTitleTotal")!.ActiveSelf && row.GetChildSceneObject("LabelTotalExp")!.ActiveSelf);
            row.SceneObject.Destroy();
        }

        // No screen lists these rows yet, and the lobby's own buttons lie under them, so the button's touch is run as a tap would run it.
        var challenge = rows["InRoom"].GetChildButton("ButtonChallenge")!;
        // This row was built with the guest's real id, so the challenge reaches a running game
        // that can answer it.
        challenge.OnTouched!(challenge);
        var hall = game.Backend.Get<MatchHall>();
        var me = GameClient.Current!.GetPlayerKorvaneId();
        game.RunUntil(() => hall.MatchOf(me) is not null);
        Assert.Equal(2, hall.MatchOf(me)!.Terms.SeatCount);
        guest.Do(other => other.RunUntil(() => other.IsShown("ButtonCancel") && Popup.FindPopups<PopupGeneric>() is [{ IsOpening: false }]));
        guest.Do(other => other.Tap("ButtonCancel"));
        // The notice is awaited in the guest's game, the one that refused. The hall then confirms
        // that refusing left him without a seat.
        guest.Do(other => other.RunUntil(() => other.IsShown("PopupError")));
        Assert.Equal("The challenge was turned down.", guest.Ask(other => other.TextOf("PopupError/LabelText")));
        Assert.Null(hall.MatchOf(bea));
    }

    /// <summary>
    /// Builds a friend as the client receives one. Being in a room is told by the presence of the
    /// "r" entry, and playing is written inside it, so playing has no effect unless inRoom is true.
    /// </summary>
    private static WireObject Friend(long id, string name, bool online, bool inRoom, bool playing = false)
    {
        var friend = new WireObject { ["id"] = id, ["nickname"] = name, ["online"] = online, ["server"] = (short)1 };
        if (inRoom)
            friend["r"] = new WireObject { ["g"] = playing };
        return friend;
    }
}
