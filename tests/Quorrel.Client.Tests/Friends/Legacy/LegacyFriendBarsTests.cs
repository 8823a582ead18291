/*
 * Places the older friends tab and match-log tab in the lobby's friend panel, feeds them lists
 * directly and checks the bars they build, their colours and what a touch does. InPanel opens the
 * panel and puts a tab in place of the panel's own; the test must then call Init with the panel
 * before it updates the tab. Friends come from the backend through the friends service, while
 * matches are built by Match without it. The two tabs treat a second update differently: one fills
 * its bars again, the other adds new ones.
 */
using System.Collections;
using KorvaneLib.Extensions;
using KorvaneLib.Model.Friend;
using Quorrel.Backend.Friends;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Friends;
using Quorrel.Harness;
using MatchGame = KorvaneLib.Model.Match.Game;

namespace Quorrel.Client.Tests.Friends.Legacy;

/// <summary>The older friends and match-log tabs that lay out a bar each themselves, over the older lobby with its friend panel.</summary>
public sealed class LegacyFriendBarsTests
{
    [GameFact]
    public void Each_friend_gets_a_bar_below_the_last_a_touch_opens_his_menu_beside_it_and_a_shorter_list_reuses_the_first_bars()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var samples = game.Backend.Get<FriendSamples>();
        foreach (var name in new[] { "Lucia", "Omar", "Mei" })
            samples.Befriend(me, samples.NewPlayer(name));
        // The friendships were made on the backend, so the client has to ask for its list before
        // the wait below can see three.
        ActiveContainer.Get<IFriendsService>().RequestFriendList();
        var manager = FriendListManager.Current!;
        game.RunUntil(() => manager.FriendList!.Count() == 3);
        // Copies the friends in the order the client lists them; the bars are compared with this
        // order and not with that of the names above.
        var friends = manager.FriendList!.Items.ToList();
        var panel = manager.WidgetFriendList!;
        var tab = InPanel<ContentFriendList>(game, "Templates/Widgets/Friends/ContentFriendList", "ContentFriends");
        tab.Init(panel);

        tab.UpdateFriends(friends);
        game.Run(0.5);
        Assert.Equal(["WidgetFriendBar00", "WidgetFriendBar01", "WidgetFriendBar02"], tab.friendBars.Select(bar => bar.Name));
        Assert.Equal(friends.Select(friend => friend.Relationship.GetDisplayName()),
            tab.friendBars.Select(bar => bar.GetComponent<WidgetFriendBar>()!.GetChildLabel("LabelRealName")!.Text));
        // Pairs each bar with the next, 0 with 1 and 1 with 2. Y grows upwards, so the earlier bar
        // must have the larger value, by at least 150.
        Assert.All(tab.friendBars.Zip(tab.friendBars.Skip(1)), pair =>
            Assert.True(pair.First.Transform.Position.Y - pair.Second.Transform.Position.Y >= 150, "each bar stands below the one before"));
        var first = tab.friendBars[0].GetComponent<WidgetFriendBar>()!;
        // An offline friend's name takes the red of the palette, and the bar says in words that the friend is offline.
        Assert.Equal(first.OfflineNameColor, first.GetChildLabel("LabelRealName")!.Color);
        // Pure red would mean a plain default instead of the palette's own shade, so the colour
        // compared above must not be that.
        Assert.NotEqual(new Color(1, 0, 0, 1), first.OfflineNameColor);
        Assert.False(game.IsShown("WidgetFriendBar00/GridBottom/GridPlaying"));
        Assert.Equal("Offline", game.TextOf("WidgetFriendBar00/GridBottom/LabelOffline"));

        game.Tap("WidgetFriendBar01");
        game.RunUntil(() => panel.IsMenuActive);
        Assert.Same(tab.friendBars[1], tab.selectedBar);
        Assert.Equal(tab.friendBars[1].GetComponent<WidgetFriendBar>()!.SelectedColor, tab.friendBars[1].GetComponent<ToolkitSlicedSprite>()!.Color);
        // The last argument is a number of decimals: the menu must stand at the height of the
        // touched bar to one decimal place.
        Assert.Equal(tab.friendBars[1].Transform.Position.Y, panel.menuWidget!.Transform.Position.Y, 1);

        tab.UpdateFriends([friends[2]]);
        // Bars are not removed when the list shrinks from three to one: bar 0 now holds
        // friends[2], while bar 1 keeps the friend it had.
        Assert.Equal(3, tab.friendBars.Count);
        Assert.Equal(friends[2], tab.friendBars[0].GetComponent<WidgetFriendBar>()!.friendInfo);
        Assert.Equal(friends[1], tab.friendBars[1].GetComponent<WidgetFriendBar>()!.friendInfo);
    }

    [GameFact]
    public void Each_match_gets_a_new_bar_that_tells_a_win_from_a_loss_shows_pairs_and_is_picked_and_unpicked_by_touch()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        var tab = InPanel<ContentMatchLog>(game, "Templates/Widgets/Friends/ContentMatchLog", "ContentMatchLog");
        tab.Init(FriendListManager.Current!.WidgetFriendList!);
        // The first match is a win without pairs, the second a loss with pairs, so each check
        // below can compare one bar with the other.
        MatchGame[] matches = [Match(me, won: 950, pairs: false), Match(me, won: 0, pairs: true)];

        tab.UpdateMatches(matches);
        // Passing a match that already has a bar adds another one: two bars from the first update
        // and one from this make three.
        tab.UpdateMatches([matches[0]]);
        game.Run(0.5);

        Assert.Equal(3, tab.matchBars.Count);
        var bars = tab.matchBars.Select(bar => bar.GetComponent<WidgetMatchLogBar>()!).ToList();
        Assert.Equal([Locales.Get("Friends.Match.Winner"), Locales.Get("Friends.Match.Looser")], bars.Take(2).Select(bar => bar.GetChildLabel("LabelTitle")!.Text));
        // The bar shows the 500 of the match's coins, not the 950 that stand under wonCoins.
        Assert.Equal("500", bars[0].GetChildLabel("LabelPriceAmount")!.Text);
        // The price belongs to the win and the versus mark to the pairs match. Without pairs,
        // Avatar1 is shown and Avatar2 is not.
        Assert.Equal((true, false), (bars[0].GetChildSceneObject("GridPrice")!.ActiveSelf, bars[1].GetChildSceneObject("GridPrice")!.ActiveSelf));
        Assert.Equal((false, true), (bars[0].GetChildSceneObject("SpriteVersus")!.ActiveSelf, bars[1].GetChildSceneObject("SpriteVersus")!.ActiveSelf));
        Assert.Equal((true, false), (bars[0].GetChildSceneObject("Avatar1")!.ActiveSelf, bars[0].GetChildSceneObject("Avatar2")!.ActiveSelf));
        // The mark and the faces are compared as flat rectangles, so touching them in depth does
        // not matter, only covering them on screen.
        var versus = bars[1].GetChildSceneObject("SpriteVersus")!.GetMaxBounds();
        foreach (var face in (string[])["Avatar0", "Avatar1"])
            Assert.False(versus.ToRect().Overlaps(bars[1].GetChildSceneObject(face)!.GetMaxBounds().ToRect()), $"the versus mark covers {face}");

        game.Tap("WidgetMatchLogBar01");
        game.Run(0.5);
        Assert.Same(tab.matchBars[1], tab.selectedBar);
        Assert.Equal(bars[1].SelectedColors[1], bars[1].GetComponent<ToolkitSlicedSprite>()!.Color);
        // A second touch on the picked bar unpicks it, and its colour goes back to that of a loss,
        // since this match was lost.
        game.Tap("WidgetMatchLogBar01");
        game.Run(0.5);
        Assert.Null(tab.selectedBar);
        Assert.Equal(bars[1].LossColors[1], bars[1].GetComponent<ToolkitSlicedSprite>()!.Color);
    }

    // The tab stands in the friend panel where the panel's own list of that tab would, over the older lobby.
    private static T InPanel<T>(Game game, string path, string replaced) where T : Component
    {
        // Opens the friend panel and waits twice the time of its slide, so that it stands still
        // before the tab is placed and later touched.
        game.Tap("ButtonFriendList");
        game.Run(WidgetFriendList.SlideSeconds * 2);
        var panel = FriendListManager.Current!.WidgetFriendList!;
        var own = panel.GetChildSceneObject(replaced)!;
        var root = Redirector.LoadResource<Template>(path)!.Instantiate(panel.Transform);
        // The tab takes the place of the panel's own one, which is then switched off so that the
        // two do not lie over each other.
        root.Transform.LocalPosition = own.Transform.LocalPosition;
        own.SetActive(false);
        game.Run(0.2);
        return root.GetComponent<T>()!;
    }

    /// <summary>
    /// Builds a match of two players from the same kind of tables the model reads. Won coins above
    /// zero make the first player the winner and give Lucia 0; with zero she gets 950. The id is
    /// 4000 plus the won coins, so the two matches used above are 4950 and 4000 and cannot be taken
    /// for one another.
    /// </summary>
    private static MatchGame Match(long me, long won, bool pairs) => MatchGame.CreateOrEmpty(new Hashtable
    {
        ["id"] = 4000 + won, ["coins"] = 500, ["videoGame"] = new Hashtable { ["id"] = 1 },
        ["gameConfig"] = new Hashtable { ["pairs"] = pairs },
        ["userGameCoins"] = new ArrayList
        {
            new Hashtable { ["user"] = new Hashtable { ["id"] = me, ["nickname"] = "Ana" }, ["coins"] = 500, ["wonCoins"] = won },
            new Hashtable { ["user"] = new Hashtable { ["id"] = 7, ["nickname"] = "Lucia" }, ["coins"] = 500, ["wonCoins"] = won > 0 ? 0 : 950 },
        },
    });
}
