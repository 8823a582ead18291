/*
 * Fills the older friend panel, its match log and the invitation popup with sample players, and
 * stops each page at one state of them. Most data is put into the backend or a scripted web answer
 * before the panel asks for it, so the order of seeding, opening and waiting matters. Panel and
 * Matches prepare the two main tabs, and pages that open a row's menu carry on from there. The
 * bars pages instead place an older tab inside the open panel through InPanel and hand it its data
 * themselves. Arrive signs in a guest, while Invite goes through the Facebook button.
 */
using System.Collections;
using KorvaneLib.Model.Friend;
using Quorrel.Backend.Friends;
using Quorrel.Friends;
using LegacyLobbyScene = KorvaneLib.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>The older friend panel over the older lobby: its friends, a friend's menu, the question before a removal and the requests.</summary>
internal sealed class LegacyFriendsPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-friends-list", game => Panel(game)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-friends-menu", game =>
        {
            Panel(game);
            game.Tap("FriendListElementWidget0");
            // The menu has to be active before anything in it is tapped; the removal page relies
            // on the same wait before DeleteButton.
            game.RunUntil(() => FriendListManager.Current!.WidgetFriendList!.IsMenuActive);
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-friends-remove", game =>
        {
            Panel(game);
            game.Tap("FriendListElementWidget0");
            game.RunUntil(() => FriendListManager.Current!.WidgetFriendList!.IsMenuActive);
            game.Tap("DeleteButton");
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-friends-requests", game =>
        {
            Panel(game);
            game.Tap("TabNotifications");
            // Panel leaves one request received, from Kofi, and this waits until the client has
            // it.
            game.RunUntil(() => FriendListManager.Current!.ReceivedRequestList.Count() > 0);
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-friends-matches", game => Matches(game, tapRow: false)) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-friends-match-menu", game => Matches(game, tapRow: true)) { Launches = true, SettleSeconds = 1 },
        new("legacy-friends-bars", game =>
        {
            Panel(game);
            var tab = InPanel<ContentFriendList>("Templates/Widgets/Friends/ContentFriendList", "ContentFriends");
            tab.Init(FriendListManager.Current!.WidgetFriendList!);
            // The spread copies the friends already loaded by Panel into a new collection, so this
            // tab shows the same three, the first of them playing.
            tab.UpdateFriends([.. FriendListManager.Current.FriendList!.Items]);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-friends-match-bars", game =>
        {
            // Ids are long here but the sample matches take int, hence the cast; it holds only
            // while the guest's id fits in an int.
            var me = (int)Arrive(game);
            game.Tap("ButtonFriendList");
            game.Run(WidgetFriendList.SlideSeconds * 2);
            game.Tap("TabMatchLog");
            game.Run(0.5);
            var tab = InPanel<ContentMatchLog>("Templates/Widgets/Friends/ContentMatchLog", "ContentMatchLog");
            tab.Init(FriendListManager.Current!.WidgetFriendList!);
            // The hashes are turned into match objects here because the tab is filled by hand; in
            // Matches the same hashes travel as JSON through the web answer.
            tab.UpdateMatches([.. SampleMatches(me).Select(match => KorvaneLib.Model.Match.Game.CreateOrEmpty(match))]);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-friends-invite", game => Invite(game, ["Lucia", "Omar", "Mei", "Kofi", "Sven", "Aiko", "Tomás", "Nadia", "Ivan", "Zoé", "Bo"]))
        {
            Launches = true, SettleSeconds = 2,
        },
        new("legacy-friends-invite-empty", game => Invite(game, [])) { Launches = true, SettleSeconds = 1 },
        new("legacy-friends-empty", game =>
        {
            Arrive(game);
            game.Tap("ButtonFriendList");
        }) { Launches = true, SettleSeconds = 1.5 },
    ];

    /// <summary>Three friends, the first of them playing; a request received and one sent.</summary>
    private static void Panel(Game game)
    {
        var me = Arrive(game);
        var samples = game.Backend.Get<FriendSamples>();
        long[] friends = [samples.NewPlayer("Lucia"), samples.NewPlayer("Omar"), samples.NewPlayer("Mei")];
        foreach (var friend in friends)
            samples.Befriend(me, friend);
        // The received request is made in the backend on Kofi's behalf, whereas the one to Sven
        // goes out through the client as this player's own.
        samples.RequestFrom(samples.NewPlayer("Kofi"), me);
        FriendListManager.SendFriendRequest(samples.NewPlayer("Sven"));
        // Asked for only after the friendships exist, so that the answer can hold them all.
        ActiveContainer.Get<IFriendsService>().RequestFriendList();
        var list = FriendListManager.Current!.FriendList!;
        // The count must be exactly three. Kofi and Sven are requests rather than friends and are
        // not part of it.
        game.RunUntil(() => list.Count() == friends.Length);
        game.Run(2);

        // Nobody plays for the sample players, so the first of them is shown as one who would.
        var playing = list.Items.First(friend => friend.Relationship.Friend.Id == friends[0]);
        // The friend is rebuilt from his own hash with a server and a game added, which keeps his
        // id and name as they were.
        var online = playing.ToHash();
        online["server"] = new Hashtable { ["id"] = 1 };
        online["videoGame"] = new Hashtable { ["id"] = 1 };
        online["videoGameType"] = new Hashtable { ["id"] = 1, ["uid"] = "quorrel" };
        // Put takes the list's current comparer so that the changed friend is placed by the order
        // in use, and NotifyChanged follows once the list is complete.
        list.Put(FriendExtract.CreateOrEmpty(online), FriendListManager.CurrentComparer);
        list.NotifyChanged();
        game.Tap("ButtonFriendList");
        // Rows are numbered from zero, so widget 2 is the last of the three friends.
        game.RunUntil(() => game.IsShown("FriendListElementWidget2"));
        game.Run(WidgetFriendList.SlideSeconds);
    }

    /// <summary>A match won in four and one lost in pairs, as the match log would list them.</summary>
    private static void Matches(Game game, bool tapRow)
    {
        var web = new Testing.ScriptedWeb(allowNetwork: true);
        var me = (int)Arrive(game);
        var matches = new Hashtable { ["values"] = new ArrayList(SampleMatches(me)) };
        // The answer needs the player's id, so it can be set only after arrival, and it must be in
        // place before the match log tab is tapped.
        web.Answer("/user/game", matches.ToJSONString());
        game.Tap("ButtonFriendList");
        game.Run(WidgetFriendList.SlideSeconds * 2);
        game.Tap("TabMatchLog");
        // Widget 1 is the second row, so both sample matches are listed before the page goes on.
        game.RunUntil(() => game.IsShown("MatchListElementWidget1"));
        game.Run(0.5);
        if (tapRow)
        {
            game.Tap("MatchListElementWidget0");
            game.RunUntil(() => FriendListManager.Current!.WidgetFriendList!.IsMenuActive);
        }
    }

    /// <summary>
    /// In the first match four stakes of 500 make 2000, and this player wins 1900 of it. In the
    /// second, four stakes of 250 make 1000, and Lucia and Mei win 450 each, while this player and
    /// Omar win nothing.
    /// </summary>
    private static Hashtable[] SampleMatches(int me) =>
    [
        Match(4021, fast: true, pairs: false, (me, "Ana", 500, 1900), (7, "Lucia", 500, 0), (8, "Omar", 500, 0), (9, "Mei", 500, 0)),
        Match(3987, fast: false, pairs: true, (me, "Ana", 250, 0), (8, "Omar", 250, 0), (7, "Lucia", 250, 450), (9, "Mei", 250, 450)),
    ];

    // An older tab that lays out its own bars, standing in the open panel where the panel's own list of that tab would.
    private static T InPanel<T>(string path, string replaced) where T : Component
    {
        // The panel must already be open, as the new tab is parented to it and takes the position
        // of the tab it replaces. That tab is switched off so that the two do not overlap.
        var panel = FriendListManager.Current!.WidgetFriendList!;
        var own = panel.GetChildSceneObject(replaced)!;
        var root = Redirector.LoadResource<Template>(path)!.Instantiate(panel.Transform);
        root.Transform.LocalPosition = own.Transform.LocalPosition;
        own.SetActive(false);
        return root.GetComponent<T>()!;
    }

    /// <summary>
    /// The match's own stake is taken from the first player, so at least one player must be passed
    /// and the stakes are expected to be equal.
    /// </summary>
    private static Hashtable Match(long id, bool fast, bool pairs, params (int Id, string Name, long Bet, long Won)[] players) => new()
    {
        ["id"] = id,
        ["coins"] = players[0].Bet,
        ["videoGame"] = new Hashtable { ["id"] = 1 },
        ["gameConfig"] = new Hashtable { ["fast"] = fast, ["pairs"] = pairs, ["ro"] = 1 },
        ["gameStatus"] = "FINISHED",
        ["userGameCoins"] = new ArrayList(players.Select(player => new Hashtable
        {
            ["user"] = new Hashtable { ["id"] = player.Id, ["nickname"] = player.Name }, ["coins"] = player.Bet, ["wonCoins"] = player.Won,
        }).ToArray()),
    };

    /// <summary>The invitation popup of a Facebook player, with the other players of the backend as the friends to invite.</summary>
    private static void Invite(Game game, string[] names)
    {
        // The players are created before the sign-in, so they already exist when the popup looks
        // for friends to invite.
        var samples = game.Backend.Get<FriendSamples>();
        foreach (var name in names)
            samples.NewPlayer(name);
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("FacebookSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        // The Facebook sign-in ends in the newer lobby. The feature is switched on there and the
        // lobby entered again, which leads to the older one.
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyLobbyScene && !Traveler.IsTraveling);
        new Quorrel.Campaigns.CampaignManagerCommandProcessorService().ProcessCommand("open.friends", null, null);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupInviteFriends>() is [{ IsOpening: false }]);
        // With no names there is no row to wait for, so the message that nobody can be invited
        // marks the end instead.
        game.RunUntil(() => names.Length == 0
            ? game.TextOf("LabelFacebook") == Locales.Get("PopupInviteFriends.NoInvitableFriends")
            : game.IsShown("InviteFriendsFriendWidget"));
    }

    /// <summary>
    /// Follows the same steps as LegacyLobbyPages.Arrive but returns the player's id, which the
    /// samples need, rather than the scene.
    /// </summary>
    private static long Arrive(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyLobbyScene && !Traveler.IsTraveling);
        return GameClient.Current!.GetPlayerKorvaneId();
    }
}
