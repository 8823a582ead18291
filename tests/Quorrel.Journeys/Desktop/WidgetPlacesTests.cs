using Game = Quorrel.Harness.Game;
using Quorrel.Backend.Match;
using Quorrel.Lobby;
using Quorrel.UI;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Journeys;

/// <summary>
/// The places that the real-window journeys tap and look at are where the game lays out the widgets they mean: a new guest walks
/// from the terms to the dice, and two friends from the lobby to a private match's results, in the in-process game, the widgets'
/// rectangles are taken at the journeys' window size, and they must be what the file beside the journeys says. With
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
        game.Tap("BackToModes");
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
