/*
 * Opens the older lobby for a guest and shows its popups, menus, friend rows and tables, one state
 * to a page. Arrive is the common way in: it switches on the alternative lobby, travels there and
 * returns the scene, on which pages then open popups. Sample friends go straight into the client,
 * while inbox messages, invitations and open tables come through the backend, the last two from
 * further guests launched beside the first. Inside such a guest's Do, GameClient.Current is that
 * guest's client, so anything needed from the first player is read beforehand. The account pages
 * use Arrive as well.
 */
using Quorrel.Backend.Store;
using Quorrel.Content;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.UI;
using LegacyLobbyScene = KorvaneLib.LobbyScene;

namespace Quorrel.Workbench;

/// <summary>The older lobby reached under the alternative lobby's name, its create-game and play-now popups and the open tables.</summary>
internal sealed class LegacyLobbyPages : IGalleryPages
{
    /// <summary>
    /// Each read of the property builds new pages, but a page's steps run only when its delegate is
    /// called.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-lobby", game => Arrive(game)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-create-game", game => Arrive(game).OpenPopupCreateGame(-1, "", isFriend: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-create-game-friends", game =>
        {
            var lobby = Arrive(game);
            // The friends are added before the popup opens, so that it can list them from the
            // start.
            SampleFriends();
            lobby.OpenPopupCreateGame(-1, "", isFriend: false);
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-challenge-friend", game =>
        {
            var lobby = Arrive(game);
            SampleFriends();
            // Id 201 and the name Marisol match the first sample friend, so the challenge goes to
            // somebody the client knows. The page after it uses 310, which is not among the
            // samples, with isFriend false.
            lobby.OpenPopupCreateGame(201, "Marisol", isFriend: true);
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-challenge-player", game => Arrive(game).OpenPopupCreateGame(310, "Teodor", isFriend: false))
        {
            Launches = true, SettleSeconds = 2,
        },
        new("legacy-lobby-friend-rows", game => FriendRows(game, ranking: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-ranking-rows", game => FriendRows(game, ranking: true)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-play-now", game => Arrive(game).OpenPopup<PopupPlayNow>(popup => popup.Init())) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-tables", Tables) { Launches = true, SettleSeconds = 3 },
        new("legacy-lobby-extra-button", game =>
        {
            Arrive(game).ConfigureLobbyButtons(new System.Collections.Hashtable
            {
                ["miniGameCarousel"] = new System.Collections.Hashtable { ["enabled"] = true },
                ["extraButtons"] = new System.Collections.ArrayList
                {
                    new System.Collections.Hashtable
                    {
                        ["enabled"] = true, ["buttonToOverlap"] = "ButtonFriendList", ["nameDelta"] = "ExtraMatchList", ["type"] = "matchListing",
                        ["imageToUse"] = "matchlisting",
                    },
                },
            });
            // The button is looked up by the name given in nameDelta. A missing button gives null,
            // which is not 1, so the wait covers both its creation and its growth to full size.
            game.RunUntil(() => SceneObject.Find("ExtraMatchList")?.Transform.LocalScale.X == 1f);
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-lobby-corner-menu", game =>
        {
            Arrive(game);
            game.Run(1);
            game.Tap("ButtonMenu");
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-lobby-options-menu", game =>
        {
            Arrive(game);
            game.Run(1);
            game.Tap("MenuMetroButton");
            // IsOpening false means the popup's opening has ended, and the list pattern also
            // requires it to be the only menu open.
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-lobby-options-menu-side", game =>
        {
            Arrive(game);
            game.Run(1);
            // This button opens the same options menu as MenuMetroButton does, from another place
            // in the lobby.
            game.Tap("LobbyMenuMetroButton");
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-lobby-more-games", game =>
        {
            Arrive(game);
            game.Run(1);
            game.Tap("MenuMetroButton");
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
            game.Run(0.5);
            game.Tap("more_games");
            // The tile pattern asks for exactly two tiles, both ready. Offering another number of
            // games would keep this wait from ending.
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMoreGames>() is [{ IsOpening: false, Tiles: [{ IsReady: true }, { IsReady: true }] }]);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-lobby-private-chats", game =>
        {
            Arrive(game);
            game.Run(1);
            game.Tap("MenuMetroButton");
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
            game.Run(0.5);
            game.Tap("private_chat");
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupPrivateChat>() is [{ IsOpening: false }]);
            game.Run(1);
            // The conversations are added after the popup has opened, so they reach a list already
            // on screen.
            ChatPages.SampleConversations();
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-inbox-empty", game => OpenInbox(game, Arrive(game))) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-inbox", game =>
        {
            Arrive(game);
            var me = GameClient.Current!.Player.UserVariables.KorvaneId;
            // The pending messages and the two notifications are sent before the inbox is opened.
            game.Backend.Get<Quorrel.Backend.Rewards.InboxMessages>().SendPending(me);
            var notifications = game.Backend.Get<Quorrel.Backend.Net.PushNotifications>();
            notifications.Tell(me, Quorrel.Backend.Net.PushNotifications.FriendRequest, "friend.sample", "Marisol");
            notifications.Tell(me, Quorrel.Backend.Net.PushNotifications.Gift, "gift.sample");
            // The count must be exactly three, so sending more or fewer messages above means
            // changing this number too.
            game.RunUntil(() => Quorrel.Rewards.UserInboxSettings.Messages is { Count: 3 });
            OpenInbox(game, GameController.GetCurrentScene()!);
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-expired-link", game => Arrive(game).ShowExpiredMessage()) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-welcome", game => Arrive(game).OpenPopup<KorvaneLib.PopupWelcome>(popup => popup.InitPopup(10_000)))
        {
            Launches = true, SettleSeconds = 2,
        },
        new("legacy-lobby-waiting-users", game => WaitingUsers(game, loading: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-waiting-users-loading", game => WaitingUsers(game, loading: true)) { Launches = true, SettleSeconds = 3.5 },
        new("legacy-lobby-waiting-users-rounds", game => WaitingUsers(game, loading: false, rounds: 2)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-invitation", game => Invitation(game, players: 2)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-invitation-four", game => Invitation(game, players: 4)) { Launches = true, SettleSeconds = 2 },
        new("legacy-lobby-no-tables", game => Arrive(game).OpenPopup<PopupMatchListing>(templateName: NewLobbyWidget.MatchListingName))
        {
            Launches = true, SettleSeconds = 3,
        },
    ];

    /// <summary>Through the options menu's inbox tile, as a player opens it.</summary>
    private static void OpenInbox(Game game, IScene scene)
    {
        game.Run(1);
        game.Tap("MenuMetroButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupMenuOptions>() is [{ IsOpening: false }]);
        game.Run(0.5);
        game.Tap("notifications");
        // Both checks are needed: exactly one inbox popup exists, and the scene passed in counts
        // it as open. The scene must therefore be the lobby now on screen.
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupInbox>() is [_] && scene.IsPopupOpen<PopupInbox>());
    }

    /// <summary>
    /// Signs in first, since the feature is switched on and the lobby entered from a running
    /// session. The feature must be on before GoToLobby, which then leads to the older scene.
    /// </summary>
    internal static LegacyLobbyScene Arrive(Game game)
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IFeatureService>().Enable("alt.lobby.enabled", true);
        Traveler.Instance.GoToLobby();
        // The scene's type alone is not enough, as travel may still be going on when it becomes
        // current. The cast below relies on this wait.
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyLobbyScene && !Traveler.IsTraveling);
        return (LegacyLobbyScene)GameController.GetCurrentScene()!;
    }

    /// <summary>Friends as the lobby's list gives them: two online in a room, one online elsewhere, one offline.</summary>
    private static void SampleFriends() => GameClient.Current!.Player.AddFriends(new WireObject
    {
        ["f"] = WireArray.Of([
            Friend(201, "Marisol", online: true, room: false, level: 12, points: 5400),
            Friend(202, "Teodor", online: true, room: false, level: 4, points: 900),
            Friend(203, "Aiyana", online: true, room: null, level: 9, points: 3100),
            Friend(204, "Björn", online: false, room: null, level: 21, points: 12_800),
        ]),
    });

    /// <summary>
    /// The room has three states: true or false writes an "r" entry holding that value, and null
    /// leaves the entry out. The "p" array holds the points first and the level second, so
    /// Marisol's is 5400, 12; the int level widens to long beside the points.
    /// </summary>
    private static WireObject Friend(long id, string name, bool online, bool? room, int level, long points)
    {
        var friend = new WireObject { ["id"] = id, ["nickname"] = name, ["online"] = online, ["p"] = new[] { points, level }, ["server"] = (short)1 };
        if (room is { } playing)
            friend["r"] = new WireObject { ["g"] = playing };
        return friend;
    }

    /// <summary>The rows of the older friend ranking and friend list, each a way the friend can be met.</summary>
    private static void FriendRows(Game game, bool ranking)
    {
        var lobby = Arrive(game);
        SampleFriends();
        // ToList makes a separate list, so the extra friends and the sorting below change only
        // these rows and not the player's own friends.
        var friends = GameClient.Current!.Player.Friends.ToList();
        // Kalani is the only one with room true, a case the sample friends lack. She goes in
        // second, though a ranking is sorted again afterwards.
        friends.Insert(1, new KorvaneLib.Friend(Friend(205, "Kalani", online: true, room: true, level: 7, points: 2200)));
        // A ranking stands in the ranking's own order, most points of the week first, so that each rank follows the points beside it.
        if (ranking)
        {
            friends.Add(new KorvaneLib.Friend(Friend(206, "Oyelaran", online: true, room: null, level: 3, points: 640)));
            friends.Sort((one, other) => one.CompareRankingWeekPoints(other));
        }

        // The rows stand in a list of their own, on a panel over the dimmed lobby, as a list of them would show them; laid on the
        // lobby itself they hid its side tiles.
        const float step = 225, top = 540;
        // The height of the last row. Five friends give 540 - 4 × 225 = -360, and the six of a
        // ranking give -585.
        var bottom = top - (friends.Count - 1) * step;
        var behind = new SceneObject("RowList");
        behind.Transform.SetParent(lobby.Transform, false);
        var dim = LegacyKit.OverlayDim();
        // From over the first face, which stands above its card, to under the last card's foot.
        var (panelTop, panelBottom) = (top + 116 + Sizes.Gap, bottom - 125 - Sizes.Gap);
        // With five rows the panel runs from 656 plus the gap down to -485 less the gap, so it is
        // 1141 plus two gaps high and centred at 85.5. The gaps cancel out in the centre. The dim
        // then gets the lower sorting order, so it is drawn behind the panel.
        var panel = LegacyKit.Slab("Panel", Tone.Neutral, 920, panelTop - panelBottom).At(0, (panelTop + panelBottom) / 2);
        (dim.SortingOrder, panel.SortingOrder) = (-2, -1);
        behind.AddChild(dim.SceneObject);
        behind.AddChild(panel.SceneObject);
        // The layer is set once both parts hang under the holder, as only its children are
        // reached. The rows are added to the lobby itself and keep the layer of their template.
        foreach (var renderer in behind.GetComponentsInChildren<Renderer>())
            renderer.SortingLayer = "Game popups";

        var template = PackagedResources.Load<Template>(RankingPlayerWidget.TemplatePath)!;
        for (var i = 0; i < friends.Count; i++)
        {
            var row = template.Instantiate(lobby.Transform)!;
            // The card offset changes sign when the layout runs right to left. Each row stands 225
            // below the one before, so the third, with i at 2, is at 90.
            row.Transform.LocalPosition = new Vector3((Kit.RightToLeft ? 1 : -1) * Quorrel.Content.FriendRowTemplates.RankingCardOffset, top - i * step, 0);
            // The row's index goes in as its place, which is why a ranking has to be sorted before
            // this loop.
            row.GetComponent<RankingPlayerWidget>()!.Init(friends[i], 40, ranking, i);
        }

        game.Run(0.5);
    }

    /// <summary>A table of four with two seated, one the host; loading, the countdown runs.</summary>
    private static void WaitingUsers(Game game, bool loading, int rounds = 0) => Arrive(game).OpenPopup<PopupWaitingUsers>(popup =>
        {
            // The table has four places but only two players are seated below, so two boxes keep
            // their waiting look.
            popup.Init(4, pairs: false, fast: true, numRounds: rounds, maxPoints: 0, bet: 2500);
            popup.SetLoadingGame(loading);
            (string Name, long Level, int Won, int Played)[] seated = [("Marisol", 12, 3, 7), ("Teodor", 4, 9, 10)];
            for (var seat = 0; seat < seated.Length; seat++)
            {
                // Seats count from zero and PlayerId from one, so Marisol in seat 0 gets KorvaneId
                // 100 and PlayerId 1.
                var user = new UserVariables(seat) { KorvaneId = 100 + seat, PlayerId = seat + 1, Level = seated[seat].Level };
                (user.GamesWon, user.GamesPlayed) = (seated[seat].Won, seated[seat].Played);
                var box = popup.widget!.playerBoxes[seat];
                box.SetPlayerData(user);
                // The user made above has no nickname, so the name is written to the label
                // directly, and after SetPlayerData so that it is not overwritten.
                box.GetChildLabel("LabelNickname")!.Text = seated[seat].Name;
            }

            popup.widget!.UpdateHost(1);
        });

    /// <summary>Another player opens a table of that many players and asks this one to it by his nickname.</summary>
    private static void Invitation(Game game, int players)
    {
        Arrive(game);
        // Read before the other guest's Do, where the current client would give that guest's
        // nickname and he would invite himself.
        var me = GameClient.Current!.Player.UserVariables.NickName;
        game.LaunchGuest().Do(other =>
        {
            other.SignInAsGuest();
            GameClient.Current!.RequestNewRoom(players, 3000, isPrivate: false, rounds: false, pairs: false, fast: false, invitees: [me], gameMode: null);
            // The other guest runs on for a second so that his request can go out before control
            // returns to this player.
            other.Run(1);
        });
        // Waits for the accept button and for a generic popup that has finished opening, since the
        // invitation arrives by way of the backend.
        game.RunUntil(() => game.IsShown("ButtonAccept") && Quorrel.UI.Popup.FindPopups<PopupGeneric>() is [{ IsOpening: false }]);
    }

    /// <summary>Three other players wait at tables of their own, each a different kind.</summary>
    private static void Tables(Game game)
    {
        var lobby = Arrive(game);
        (int Players, long Bet, bool Pairs, bool Fast)[] tables = [(2, 800, false, false), (4, 2500, false, true), (4, 1200, true, false)];
        foreach (var (players, bet, pairs, fast) in tables)
        {
            // Each table gets a guest of its own, who stays at it while the next one is launched.
            var guest = game.LaunchGuest();
            guest.Do(other =>
            {
                other.SignInAsGuest();

                // A table's options are bought once in the older store before a table may have them.
                foreach (var option in new[] { (pairs, LegacyItems.PairsTable), (fast, LegacyItems.FastTable) }.Where(option => option.Item1))
                {
                    // The filter keeps only options the table uses: the first table buys nothing,
                    // the second the fast option and the third the pairs option. First throws if
                    // the store offers no such item.
                    GameClient.Current!.RequestStoreBuy(LegacyItems.OfType(option.Item2).First().Id, CurrencyType.Coins);
                    // Gives the purchase time to go through before the room that depends on it is
                    // requested.
                    other.Run(0.5);
                }

                GameClient.Current!.RequestNewRoom(players, bet, isPrivate: false, rounds: false, pairs, fast, invitees: null, gameMode: null);
                other.Run(1);
            });
        }

        lobby.OpenPopup<PopupMatchListing>(templateName: NewLobbyWidget.MatchListingName);
        // Waiting for a row's join button, not just for the popup, makes sure that tables have
        // arrived in the listing.
        game.RunUntil(() => game.IsShown("Row2/ButtonJoin"));
    }
}
