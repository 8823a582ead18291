using Game = Quorrel.Harness.Game;
using Quorrel.Backend.Match;
using Quorrel.Lobby;
using Quorrel.UI;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Journeys;

/// <summary>
/// The places that the real-window journeys tap and look at are where the game lays out the widgets they mean: a new guest walks
/// from the terms to the dice, two friends from the lobby to a private match's results, and players of the older lobby from its
/// login to a match's results and to a table's early start, in the in-process game, the widgets' rectangles are taken at the
/// journeys' window size, and they must be what the file beside the journeys says. With
/// QUORREL_WRITE_WIDGET_PLACES=1 the tests write their places into the file instead.
/// </summary>
public sealed class WidgetPlacesTests
{
    private const string Write = "QUORREL_WRITE_WIDGET_PLACES";

    [GameFact]
    public void The_widgets_that_the_window_journeys_tap_are_where_the_file_beside_them_says()
    {
        using var game = Game.Launch();
        var places = new Dictionary<string, WidgetPlace>();
        void Note(string name, string path) => places[name] = WidgetPlaces.InWindow(game.LaidOutRectOf(path));

        Note(FirstSteps.TermsOk, "NativeDialog/TermsOfService/Button2");
        Note(FirstSteps.TermsPanel, "NativeDialog/TermsOfService");
        game.Tap("Button2");
        Note(FirstSteps.GuestButton, "GuestSignButton");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        Note(FirstSteps.FirstCardPlay, $"{MatchPlan.Two}/Choose");
        game.Tap($"{MatchPlan.Two}/Choose");
        var play = FirstRoomPlay(game);
        Note(FirstSteps.RoomPlay, play);
        game.Tap(play);
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling, 60);
        Note(MatchOnScreen.DiceTray, "PlayerBox0/DiceButton");

        // The window's close box in a match asks whether to leave it.
        AppRuntime.RequestQuit();
        game.RunUntil(() => game.IsTappable("GenericPopup/Confirm"));
        game.Run(2);
        Note(FirstSteps.LeaveStay, "GenericPopup/Cancel");
        Note(FirstSteps.LeaveConfirm, "GenericPopup/Confirm");

        AssertListed(places);
    }

    /// <summary>
    /// The friends' journey: the mode pager and the card of private matches, its game, mode and option buttons, the join popup, the
    /// waiting room with its copy and start, the warning that seats are free, and the results' way back to the lobby.
    /// </summary>
    [GameFact]
    public void The_widgets_that_the_friends_journey_taps_are_where_the_file_beside_it_says()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        var places = new Dictionary<string, WidgetPlace>();
        void Note(string name, string path) => places[name] = WidgetPlaces.InWindow(game.LaidOutRectOf(path));

        PointerMatch.EnterLobby(game);
        guest.Do(PointerMatch.EnterLobby);
        Note(FriendSteps.ModePager, "ModePager");
        PointerMatch.OpenPrivateMatches(game);
        Note(FriendSteps.Ludo, "Games/Ludo");
        Note(FriendSteps.Master, "Modes/Master");
        Note(FriendSteps.Turbo, "Turbo/Toggle");
        Note(FriendSteps.Vip, "Vip/Toggle");
        Note(FriendSteps.Create, "Actions/Create");
        Note(FriendSteps.OpenJoin, "Actions/Join");
        game.Tap("Actions/Join");
        Note(FriendSteps.CodeField, "CodeRow/Code");
        Note(FriendSteps.Join, "Panel/Join");
        game.Tap("JoinFriendlyBattlePopup/Close");
        game.RunUntil(() => !game.IsShown("Panel/Join"));

        // The Open of the card of private matches, as the pager shows it once it has been swiped there and back from the canvas.
        game.Tap("BackFooter/BackButton");
        game.RunUntil(() => game.IsTappable("PrivateMatch/Choose"));
        Note(FriendSteps.OpenPrivate, "PrivateMatch/Choose");

        // The match is staged as it is made: each player is one move from the end, so the results come at once.
        var layout = BoardLayout.Ludo;
        int[] nearlyHome = [layout.Goal, layout.Goal - 1, layout.Goal - 1, layout.Goal - 1];
        game.Backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = 0, Dice = [1], Pawns = new Dictionary<int, int[]> { [0] = nearlyHome, [2] = nearlyHome },
        });
        game.Tap("PrivateMatch/Choose");
        game.Tap("Games/Ludo");
        game.Tap("Modes/Master");
        game.Tap("Turbo/Toggle");
        game.Tap("Vip/Toggle");
        game.Tap("Actions/Create");
        game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        Note(FriendSteps.CodeRow, "StartFriendlyBattlePopup/CodeRow");
        Note(FriendSteps.Start, "HostLayout/Start");
        var code = ActiveContainer.Get<IPrivateMatchDataHolder>().PrivateMatchModel!.Id;
        guest.Do(other =>
        {
            PointerMatch.OpenPrivateMatches(other);
            other.Tap("Actions/Join");
            other.Tap("CodeRow/Code");
            other.Type(code);
            other.Tap("Panel/Join");
            other.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        });

        game.RunUntil(() => game.IsTappable("HostLayout/Start"));
        game.Tap("HostLayout/Start");
        Note(FriendSteps.StartAnyway, "WarningNotAllPlayersPopup/Start");
        game.Tap("WarningNotAllPlayersPopup/Start");
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() =>
        {
            player.Act();
            return game.IsTappable("EndGamePopup/Lobby");
        }, 120);
        Note(FriendSteps.Continue, "EndGamePopup/Lobby");
        AssertListed(places);
    }

    /// <summary>
    /// The older lobby's journeys, on a backend that gives everyone the older lobby as ./play does: the older login's guest button,
    /// the lobby's quick play, a table of one's own of four and the list of open tables, the waiting room's start and the question it
    /// asks the others, and the results' way back to the lobby.
    /// </summary>
    [GameFact]
    public void The_widgets_that_the_older_lobby_journeys_tap_are_where_the_file_beside_them_says()
    {
        using var game = Game.Launch(new Quorrel.Harness.GameOptions
        {
            ConfigureBackend = options => options with { OlderLobby = Quorrel.Backend.Lobby.PlayerShare.Everyone, RookieTutorial = true, ScheduledCampaigns = true },
        });
        var places = new Dictionary<string, WidgetPlace>();
        void Note(string name, string path) => places[name] = WidgetPlaces.InWindow(game.LaidOutRectOf(path));

        OlderLogin(game);
        Note(OlderLobbySteps.GuestButton, "LoginButtonsAuthSettings/ButtonGuestLogin");
        game.Tap("LoginButtonsAuthSettings/ButtonGuestLogin");
        WaitForOlderLobby(game);
        Note(OlderLobbySteps.PlayNow, "ButtonPlayNow");
        Note(OlderLobbySteps.CreateTable, "ButtonCreateGame");
        Note(OlderLobbySteps.OpenTables, "ButtonMatchList");

        // A quick game against the house, staged one move from its end, to its results and back.
        var accountId = GameClient.Current!.Player.UserVariables.KorvaneId;
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
        game.Tap("ButtonPlayNow");
        var player = new PointerPlayer(game, accountId, new Random(1));
        game.RunUntil(() => player.Act() is var _ && game.IsTappable("ButtonBackToLobby"), 120);
        Note(OlderLobbySteps.BackToLobby, "ButtonBackToLobby");
        game.Tap("ButtonBackToLobby");

        // Back from a match, the lobby offers to play on without ads.
        game.RunUntil(() => game.IsTappable("PopupNoAds/ButtonClose"), 120);
        Note(OlderLobbySteps.CloseOffer, "PopupNoAds/ButtonClose");
        game.Tap("PopupNoAds/ButtonClose");
        WaitForOlderLobby(game);

        // A table pays enough experience for a new level, which comes with its popup and then its gifts to collect.
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        wallet.Grant(accountId, "TEST", Quorrel.Backend.Economy.Money.Exp(Quorrel.Backend.Account.Level.StartOf(2) - wallet.Balance(accountId, Quorrel.Backend.Economy.Currency.Exp)));
        game.RunUntil(() => game.IsTappable("PopupLevelUp/ButtonAccept"), 60);
        game.Run(1);
        Note(OlderLobbySteps.AcceptLevel, "PopupLevelUp/ButtonAccept");
        game.Tap("PopupLevelUp/ButtonAccept");
        game.RunUntil(() => game.IsTappable("CollectGiftPopup/Collect"), 60);
        game.Run(1);
        Note(OlderLobbySteps.CollectGift, "CollectGiftPopup/Collect");
        while (game.TapUnlessGone("CollectGiftPopup/Collect"))
            game.Run(3);
        WaitForOlderLobby(game);

        // The owner's table of four, which a friend finds among the open tables and joins; the owner starts it, and the friend is asked.
        // A tap while the offer closes goes nowhere, so the owner looks again a moment later.
        game.Run(1);
        game.Tap("ButtonCreateGame");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        Note(OlderLobbySteps.FourPlayers, "CheckBoxPlayers4");
        Note(OlderLobbySteps.Create, "PopupCreateGame/ButtonCreate");
        game.Tap("CheckBoxPlayers4");
        game.Run(1);
        game.Tap("PopupCreateGame/ButtonCreate");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>() is [{ IsOpening: false }], 60);
        using var friend = game.LaunchGuest();
        friend.Do(other =>
        {
            OlderLogin(other);
            other.Tap("LoginButtonsAuthSettings/ButtonGuestLogin");
            WaitForOlderLobby(other);
            other.Tap("ButtonMatchList");
        });
        places[OlderLobbySteps.JoinFirstTable] = Carried(friend.Ask(other => Carry(WidgetPlaces.InWindow(other.LaidOutRectOf("Row0/ButtonJoin")))));
        friend.Do(other =>
        {
            other.Tap("Row0/ButtonJoin");
            other.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>() is [{ IsOpening: false }], 60);
        });
        game.RunUntil(() => game.IsTappable("PopupWaitingUsers/ButtonStart"));
        Note(OlderLobbySteps.StartNow, "PopupWaitingUsers/ButtonStart");
        game.Tap("PopupWaitingUsers/ButtonStart");
        friend.Do(other => other.RunUntil(() => other.IsTappable("ButtonAccept")));
        places[OlderLobbySteps.AcceptStart] = Carried(friend.Ask(other => Carry(WidgetPlaces.InWindow(other.LaidOutRectOf("ButtonAccept")))));
        places[OlderLobbySteps.RefuseStart] = Carried(friend.Ask(other => Carry(WidgetPlaces.InWindow(other.LaidOutRectOf("ButtonCancel")))));

        AssertListed(places);
    }

    private static void OlderLogin(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LoginScene && !Traveler.IsTraveling);
        game.Tap("Button2");
        game.RunUntil(() => game.IsTappable("LoginButtonsAuthSettings/ButtonGuestLogin"));
    }

    private static void WaitForOlderLobby(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true } && !Traveler.IsTraveling, 120);
        game.RunUntil(() => game.IsTappable("ButtonPlayNow"));
    }

    // Only the base library's values travel from a guest's game.
    private static int[] Carry(WidgetPlace place) => [place.X, place.Y, place.Width, place.Height];

    private static WidgetPlace Carried(int[] place) => new(place[0], place[1], place[2], place[3]);

    /// <summary>
    /// The places must be what the file says; with QUORREL_WRITE_WIDGET_PLACES=1 they are written into it instead, beside the places of
    /// the other journeys.
    /// </summary>
    private static void AssertListed(Dictionary<string, WidgetPlace> places)
    {
        var file = Repository.PathOf(WidgetPlaces.File);
        var listed = File.Exists(file) ? WidgetPlaces.Parse(File.ReadAllText(file)) : [];
        if (Environment.GetEnvironmentVariable(Write) == "1")
        {
            // Two tests write the file, each its own places, so one at a time.
            using var writing = new Mutex(false, "quorrel-widget-places");
            writing.WaitOne();
            try
            {
                listed = File.Exists(file) ? WidgetPlaces.Parse(File.ReadAllText(file)) : [];
                foreach (var (name, place) in places)
                {
                    listed[name] = place;
                }

                File.WriteAllText(file, WidgetPlaces.Format(listed));
            }
            finally
            {
                writing.ReleaseMutex();
            }
        }

        var stale = places.Where(place => !listed.TryGetValue(place.Key, out var written) || written != place.Value).ToDictionary();
        Assert.True(
            stale.Count == 0,
            $"""
            {WidgetPlaces.File} is stale: the game lays its widgets out at
            {WidgetPlaces.Format(stale)}
            Look at the window journeys' probes, then write the file with {Write}=1 ./test --filter {nameof(WidgetPlacesTests)}.
            """);
    }

    /// <summary>The Play of the room that the pager shows first, once the rooms have come.</summary>
    private static string FirstRoomPlay(Game game)
    {
        string? play = null;
        game.RunUntil(() => (play = SceneObject.All()
            .Where(item => item.Name.StartsWith("Room ", StringComparison.Ordinal))
            .Select(room => $"{room.Name}/Bottom/PlayArea/PlayButton")
            .FirstOrDefault(game.IsTappable)) is not null);
        return play!;
    }
}
