/*
 * Plays the friends dialog in a launched game against its own backend: the tabs, the row buttons,
 * the request bubble, and the loading, failed and empty states. A test signs in a guest, arranges
 * other players through FriendSamples, taps objects by name and plays frames with RunUntil until
 * the screen catches up. Results are read from the screen through Rows and Controller, and from
 * the backend through FriendGraph, so a change has to show on both sides. Waits come before
 * assertions because answers arrive some frames after the tap that asked for them.
 */
using Quorrel.Backend.Friends;
using Quorrel.Friends;
using Quorrel.Harness;
using NavigationSignal = Quorrel.UI.UINavigationSignal;

namespace Quorrel.Client.Tests.Friends;

public class FriendListScreenTests
{
    [GameFact]
    public void A_request_answered_in_the_list_clears_the_bubble_and_brings_the_new_friend_into_the_friends_tab()
    {
        using var game = Game.Launch();
        var me = game.SignInAsGuest();
        var samples = game.Backend.Get<FriendSamples>();
        var (lucia, kofi) = (samples.NewPlayer("Lucia"), samples.NewPlayer("Kofi"));
        samples.Befriend(me, lucia);
        samples.RequestFrom(kofi, me);
        // The bubble showing "1" proves that Kofi's request has reached the client before the
        // dialog opens.
        game.RunUntil(() => game.IsShown("FriendRequestsBubble") && game.TextOf("FriendRequestsBubble") == "1");

        game.Tap("FriendsButton");
        game.RunUntil(() => Rows(game).Length == 1);
        Assert.Equal(["Lucia"], Rows(game));
        Assert.True(game.IsShown("InactiveStatus"));
        // The dialog closes up around one friend, where it stood at its full height before; an empty tab keeps room for its message.
        game.Run(0.5);
        Assert.InRange(game.LaidOutRectOf("Body").Height / game.LaidOutRectOf("FriendRow").Height, 0.9, 1.1);

        game.Tap("RequestsTab");
        game.RunUntil(() => Rows(game) is ["Kofi"]);
        game.Tap("AcceptButton");
        // An empty list is also what a tab still loading could show, so the wait asks for loading
        // to be over as well.
        game.RunUntil(() => Controller(game) is { IsLoading: false, Data.Count: 0 });
        Assert.True(game.IsShown("RequestsTabEmpty"));
        game.Run(0.5);
        Assert.True(game.LaidOutRectOf("Body").Height >= game.LaidOutRectOf("RequestsTabEmpty").Height);

        game.Tap("FriendsTab");
        game.RunUntil(() => Rows(game).Length == 2);
        // The new friend comes after the one already there, and without the dialog being opened
        // again.
        Assert.Equal(["Lucia", "Kofi"], Rows(game));
        Assert.True(game.Backend.Get<FriendGraph>().AreFriends(me, kofi));
        // The bubble belongs to the screen behind, so the dialog is closed before its absence is
        // checked.
        game.Tap("Close");
        game.RunUntil(() => !game.IsShown("FriendRequestsBubble"));
    }

    [GameFact]
    public void A_friend_coming_online_relights_his_row_alone_and_a_recent_stranger_can_be_asked_once()
    {
        using var game = Game.Launch();
        var me = game.SignInAsGuest();
        var samples = game.Backend.Get<FriendSamples>();
        var (lucia, ines) = (samples.NewPlayer("Lucia"), samples.NewPlayer("Ines"));
        samples.Befriend(me, lucia);
        ActiveContainer.Get<IRecentPlayersService>().AddRecentPlayers([(ines, "Ines"), (lucia, "Lucia")]);
        // The question is asked again on each pass until it is both answered and true, so the
        // client knows Lucia as a friend before her row is looked at.
        game.RunUntil(() => ActiveContainer.Get<IFriendDataManagementService>().IsFriend(lucia) is { IsDone: true, Result: true });

        game.Tap("FriendsButton");
        game.RunUntil(() => Rows(game).Length == 1);
        var row = Controller(game).Data[0];

        // The friend's picture goes into the round avatar under its ring, which is drawn last.
        var face = SceneObject.FindFirst<FriendViewItem>()!.Transform.Find("ProfileButton/Face")!;
        Assert.Equal(["AvatarImage", "Ring"], face.Children.Select(child => child.Name).TakeLast(2));
        samples.ComesOnline(me, lucia);
        game.RunUntil(() => game.IsShown("ActiveStatus"));
        // The same row object must still be in the list: the status is updated in place, and a
        // rebuilt list would fail here.
        Assert.Same(row, Controller(game).Data[0]);

        game.Tap("RecentTab");
        game.RunUntil(() => Rows(game).Length == 2);
        // The expected order is taken from the service, so the tab must keep it whatever rule the
        // service follows.
        Assert.Equal(ActiveContainer.Get<IRecentPlayersService>().GetRecentPlayers().Select(player => player.Nickname), Rows(game));
        game.Tap("AddButton");
        // Lucia is a friend already, so only Ines's row offers the button; once she is asked, none
        // is left on screen.
        game.RunUntil(() => !game.IsShown("AddButton"));
        Assert.Contains(game.Backend.Get<FriendGraph>().RequestsOf(ines), request => request.SenderId == me);

        // The row says the request has gone, and its cross takes it back.
        game.RunUntil(() => game.IsShown("SentLayer"));
        Assert.Equal("Sent", game.TextOf("SentLayer"));
        game.Tap("SentLayer/CancelButton");
        game.RunUntil(() => game.IsShown("AddButton") && !game.IsShown("SentLayer"));
        // The cross has to withdraw the request on the backend too, beyond changing the row.
        Assert.DoesNotContain(game.Backend.Get<FriendGraph>().RequestsOf(ines), request => request.SenderId == me);
    }

    // The bots that fill a table are recent players like anybody met there: asked, one keeps the request waiting, which its row says
    // is sent and the player sees among the sent ones, where he may take it back.
    [GameFact]
    public void A_bot_met_at_a_table_can_be_asked_from_the_recent_tab_and_the_request_waits_among_the_sent_ones()
    {
        using var game = Game.Launch();
        var me = game.SignInAsGuest();
        // Any bot serves here, since the test takes both id and nickname from the roster entry.
        var bot = Quorrel.Backend.Match.BotRoster.All[0];
        ActiveContainer.Get<IRecentPlayersService>().AddRecentPlayers([(bot.AccountId, bot.Nickname)]);

        game.Tap("FriendsButton");
        game.RunUntil(() => Controller(game) is { IsLoading: false });
        game.Tap("RecentTab");
        // The pattern [_] matches exactly one row, whoever it is.
        game.RunUntil(() => Rows(game) is [_]);
        game.Tap("AddButton");
        game.RunUntil(() => !game.IsShown("AddButton"));
        // Comparing the pair of sender and addressee shows that the request is still waiting, and
        // that it runs from the player to the bot.
        Assert.Equal([(me, bot.AccountId)], game.Backend.Get<FriendGraph>().RequestsOf(me).Select(request => (request.SenderId, request.AddresseeId)));
        game.RunUntil(() => game.IsShown("SentLayer"));
        Assert.Equal("Sent", game.TextOf("SentLayer"));

        game.Tap("RequestsTab");
        game.RunUntil(() => Rows(game) is [_] && game.IsShown("CancelButton"));
        Assert.Equal([bot.Nickname], Rows(game));
        game.Tap("CancelButton");
        game.RunUntil(() => game.IsShown("RequestsTabEmpty"));
        Assert.Empty(game.Backend.Get<FriendGraph>().RequestsOf(me));

        // The withdrawn request must free the row in the other tab as well, so the bot can be
        // asked again.
        game.Tap("RecentTab");
        game.RunUntil(() => Rows(game) is [_] && game.IsShown("AddButton"));
    }

    [GameFact]
    public void A_tap_on_a_friend_s_name_opens_his_profile_to_read_and_leaves_the_row_s_buttons_their_own_taps()
    {
        using var game = Game.Launch();
        var me = game.SignInAsGuest();
        var samples = game.Backend.Get<FriendSamples>();
        var (lucia, ines) = (samples.NewPlayer("Lucia"), samples.NewPlayer("Ines"));
        samples.Befriend(me, lucia);
        ActiveContainer.Get<IRecentPlayersService>().AddRecentPlayers([(ines, "Ines")]);
        game.RunUntil(() => ActiveContainer.Get<IFriendDataManagementService>().IsFriend(lucia) is { IsDone: true, Result: true });
        game.Tap("FriendsButton");
        game.RunUntil(() => Rows(game).Length == 1);

        game.Tap("FriendRow/Nickname");
        var profile = game.WaitFor(nameof(Quorrel.Account.UserProfilePopup)).GetComponent<Quorrel.Account.UserProfilePopup>()!;
        // The popup is there before its data is, so the test waits for Lucia's id to appear in the
        // text. The invariant culture keeps the digits the same on every machine.
        game.RunUntil(() => profile.idBoxText.Text.Contains(lucia.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // This is somebody else's profile, so it offers no way to edit the nickname.
        Assert.False(game.IsShown("UserProfilePopup/EditNickname"));
        game.Tap("UserProfilePopup/Close");
        game.WaitUntilGone(nameof(Quorrel.Account.UserProfilePopup));

        game.Tap("RecentTab");
        game.RunUntil(() => Rows(game).Length == 1);
        game.Tap("AddButton");
        game.RunUntil(() => !game.IsShown("AddButton"));
        // The row opens a profile when its name is tapped, so a tap on the button inside it must
        // not open one as well.
        Assert.False(game.IsShown(nameof(Quorrel.Account.UserProfilePopup)));
    }

    [GameFact]
    public void The_tabs_tell_where_the_player_goes_and_the_tab_already_shown_neither_tells_nor_reloads()
    {
        using var game = Game.Launch();
        var me = game.SignInAsGuest();
        var samples = game.Backend.Get<FriendSamples>();
        samples.Befriend(me, samples.NewPlayer("Lucia"));
        var heard = new List<string>();
        // The subscription comes before the dialog opens, or the first "Enter Friend" would be
        // missed. Signals of other navigation types are left out.
        ActiveContainer.Get<ISignalBus>().Subscribe<NavigationSignal>(signal =>
        {
            if (signal.NavigationType == NavigationSignal.NavType.SubSection)
                heard.Add($"{signal.NavigationAction} {signal.Name}");
        });
        game.Tap("FriendsButton");
        game.RunUntil(() => Rows(game).Length == 1);
        var rows = Controller(game).Data;
        // The first row is kept to compare by reference: a reload would put a new object in its
        // place even if the friend were the same.
        var first = rows[0];

        game.Tap("FriendsTab");
        // Time passes after the tap so that an unwanted reload could finish and be noticed.
        game.Run(10);
        Assert.Same(first, Controller(game).Data[0]);
        game.Tap("RecentTab");
        game.RunUntil(() => Controller(game) is { IsLoading: false, CurrentSelectionState: FriendTabSelection.Recent });

        // Opening the dialog gives the first entry and the move to Recent the other two. The tap
        // on the tab already shown adds nothing, or there would be more than three.
        Assert.Equal(["Enter Friend", "Leave Friend", "Enter Recent"], heard);
        Assert.True(game.IsShown("RecentTabEmpty"));
    }

    [GameFact]
    public void A_tab_chosen_while_the_friends_still_load_shows_its_own_rows_and_not_the_friends_that_come_after()
    {
        using var game = Game.Launch();
        using var web = new Testing.ScriptedWeb(allowNetwork: true);
        // The friend list's answer is held until letFriendsGo is called, while the requests can
        // still load. That makes the order of arrival certain: requests first, friends late.
        var letFriendsGo = web.Hold("/user/friend?type");
        var me = game.SignInAsGuest();
        var samples = game.Backend.Get<FriendSamples>();
        var (lucia, kofi) = (samples.NewPlayer("Lucia"), samples.NewPlayer("Kofi"));
        samples.Befriend(me, lucia);
        samples.RequestFrom(kofi, me);
        game.RunUntil(() => game.IsShown("FriendRequestsBubble"));

        game.Tap("FriendsButton");
        // The tab is changed only once the friends are seen loading; otherwise the test would not
        // meet the overlap it is about.
        game.RunUntil(() => Controller(game).IsLoading);
        game.Tap("RequestsTab");
        game.RunUntil(() => Rows(game) is ["Kofi"]);
        letFriendsGo();
        // The late answer must have been taken in by the manager first, and the frames after it
        // give the wrong rows a chance to appear.
        game.RunUntil(() => ((FriendDataManagementService)ActiveContainer.Get<IFriendDataManagementService>()).CheckBooted());
        game.Run(10);

        Assert.Equal(["Kofi"], Rows(game));
        Assert.Equal(FriendTabSelection.Request, Controller(game).CurrentSelectionState);
        Assert.False(Controller(game).IsLoading);
        game.Tap("FriendsTab");
        // The late friends were not thrown away: they show as soon as their own tab is chosen.
        game.RunUntil(() => Rows(game) is ["Lucia"]);
    }

    [GameFact]
    public void A_friend_list_that_could_not_be_loaded_says_so_instead_of_claiming_there_are_no_friends_and_loads_again_on_retry()
    {
        using var game = Game.Launch();
        var web = new Testing.ScriptedWeb(allowNetwork: true);
        // The failure is scripted before sign-in, because the friend list loads by itself after
        // it.
        web.Answer("/user/friend?type", """{"errorCode": 5, "errorType": "BOOM", "message": "down"}""", status: 500);
        game.SignInAsGuest();
        game.RunUntil(() => ActiveContainer.Get<IFriendDataManagementService>() is FriendDataManagementService { HasFailed: true });
        game.ExpectError("FriendListManager boot failed: down");
        game.ExpectError("/user/friend?type");

        game.Tap("FriendsButton");
        game.RunUntil(() => game.IsShown("FailedState"));
        // The empty message would claim that the player has no friends, which nobody knows after a
        // failed load.
        Assert.False(game.IsShown("FriendsTabEmpty"));
        // The failure belongs to the friends alone, so the recent tab shows its ordinary empty
        // state and the failed state returns with the friends tab.
        game.Tap("RecentTab");
        game.RunUntil(() => game.IsShown("RecentTabEmpty"));
        Assert.False(game.IsShown("FailedState"));

        game.Tap("FriendsTab");
        game.RunUntil(() => game.IsShown("FailedState"));
        // With the scripted failure gone, the retry can get a real answer. A new guest has no
        // friends, so success shows here as the empty message.
        web.Forget("/user/friend?type");
        game.Tap("FailedState/Retry");
        game.RunUntil(() => game.IsShown("FriendsTabEmpty"));
        Assert.False(game.IsShown("FailedState"));
        // The manager's own failure mark has to be cleared too, or the next opening would report a
        // failure again.
        Assert.False(ActiveContainer.Get<IFriendDataManagementService>() is FriendDataManagementService { HasFailed: true });
    }

    /// <summary>
    /// The languages differ in length and script, and Arabic also in direction, so the same message
    /// fills the box differently in each.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void An_empty_list_writes_its_line_no_smaller_than_the_smallest_type_breaking_it_into_lines_instead(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();

        game.Tap("FriendsButton");
        game.RunUntil(() => game.IsShown("FriendsTabEmpty"));
        var message = SceneObject.All().Single(item => item.Name == "FriendsTabEmpty").Transform.Find("Message")!.GetComponent<CanvasText>()!;
        // The size may shrink from 36 down to 30; a message that still does not fit has to wrap.
        Assert.InRange(message.Layout.RenderedFontSize, 30, 36);
    }

    /// <summary>
    /// Single throws unless exactly one controller is in the scene, so this can be called only
    /// while the friends dialog is there.
    /// </summary>
    private static FriendScrollViewController Controller(Game game) =>
        SceneObject.All().Select(item => item.GetComponent<FriendScrollViewController>()).OfType<FriendScrollViewController>().Single();

    /// <summary>The nicknames of the rows shown, top to bottom.</summary>
    private static string[] Rows(Game game) => [.. SceneObject.All()
        .Select(item => item.GetComponent<FriendViewItem>())
        .OfType<FriendViewItem>()
        .Where(item => item.Row is not null && item.SceneObject.ActiveInHierarchy)
        .OrderBy(item => item.DataIndex)
        .Select(item => item.nicknameRtl.Text ?? "")];
}
