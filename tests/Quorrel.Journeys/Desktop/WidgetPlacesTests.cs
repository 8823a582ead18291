using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Journeys;

/// <summary>
/// The places that the real-window journeys tap and look at are where the game lays out the widgets they mean: a new guest walks
/// from the terms to the dice in the in-process game, the widgets' rectangles are taken at the journeys' window size, and they must
/// be what the file beside the journeys says. With QUORREL_WRITE_WIDGET_PLACES=1 the test writes the file instead.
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

        var file = Repository.PathOf(WidgetPlaces.File);
        if (Environment.GetEnvironmentVariable(Write) == "1")
        {
            File.WriteAllText(file, WidgetPlaces.Format(places));
        }

        Assert.True(
            File.Exists(file) && WidgetPlaces.Format(WidgetPlaces.Parse(File.ReadAllText(file))) == WidgetPlaces.Format(places),
            $"""
            {WidgetPlaces.File} is stale: the game lays its widgets out at
            {WidgetPlaces.Format(places)}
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
