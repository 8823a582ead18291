/*
 * Checks how travelling between scenes covers the screen, swaps the scene and reports progress.
 * The stage registers three plain scenes, and the constructor subscribes a log to the travel's
 * start and uncover events. Each test that travels first arrives at a known scene, which empties
 * the log, then steps the game and compares the log, the finish callbacks and the active scene.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Scenes;

public sealed class TravelTests : IDisposable
{
    private readonly SceneStage stage = new("TravelFrom", "TravelTo", "TravelElsewhere");
    private readonly List<string> heard = [];

    public TravelTests()
    {
        GlobalEventManager.AddListener<AppLifeCycleTravelStartedEvent>(_ => heard.Add("started"));
        GlobalEventManager.AddListener<AppLifeCycleTravelOutroCompletedEvent>(_ => heard.Add("uncovered"));
    }

    private static bool IsCovered => Traveler.Current is { IsLoadingShown: true };

    public void Dispose() => stage.Dispose();

    private Game game => stage.Game;

    [GameFact]
    public void A_travel_covers_the_screen_loads_the_scene_and_uncovers_it()
    {
        ArriveAt("TravelFrom");
        var finished = 0;
        Traveler.TravelToScene(Travel("TravelTo", () => finished++));
        game.Step(2);
        Assert.True(Traveler.IsTraveling);
        Assert.True(IsCovered);

        game.RunUntil(() => !Traveler.IsTraveling);

        Assert.Equal(1, finished);
        Assert.Equal("TravelTo", SceneLoader.Active.Name);
        Assert.Equal("TravelTo", ((SceneStage.PlainScene)GameController.GetCurrentScene()!).SceneObject.Name);
        Assert.False(IsCovered);
        Assert.Equal(["started", "uncovered"], heard);
    }

    [GameFact]
    public void A_request_during_a_travel_replaces_it_under_one_overlay()
    {
        ArriveAt("TravelFrom");
        var finished = new List<string>();
        var uncoveredEarly = false;
        Traveler.TravelToScene(Travel("TravelTo", () => finished.Add("to")));
        game.Step(2);
        Traveler.TravelToScene(Travel("TravelFrom", () => finished.Add("from")));
        Traveler.TravelToScene(Travel("TravelElsewhere", () => finished.Add("elsewhere")));

        game.RunUntil(() =>
        {
            // Sampled on every pass of the wait, since a gap in the cover between the replaced
            // travel and its successor would be invisible afterwards.
            uncoveredEarly |= Traveler.IsTraveling && !IsCovered && !heard.Contains("uncovered");
            return !Traveler.IsTraveling;
        });

        Assert.Equal(["elsewhere"], finished);
        Assert.Equal("TravelElsewhere", SceneLoader.Active.Name);
        // Three requests give two starts: the first had begun before the other two came in
        // together, and of those only the last started. Only its callback ran.
        Assert.Equal(["started", "started", "uncovered"], heard);
        Assert.False(uncoveredEarly);
    }

    [GameFact]
    public void A_request_without_a_scene_is_refused_with_a_warning()
    {
        Traveler.TravelToScene(TravelConfig.Default(""));
        game.Step();

        Assert.False(Traveler.IsTraveling);
    }

    private void ArriveAt(string scene)
    {
        stage.ArriveAt(scene);
        // The arrival logs its own start and uncover, which would otherwise come before the
        // entries a test expects.
        heard.Clear();
    }

    private static TravelConfig Travel(string scene, Action onFinished) => SceneStage.Travel(scene, onFinished);
}
