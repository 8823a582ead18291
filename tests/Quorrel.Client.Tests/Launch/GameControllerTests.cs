/*
 * Puts a GameController in a staged game and checks what it does with update handlers, travel
 * notices, host routes and pauses. The constructor makes the setting in a fixed order: subsystems,
 * project settings, a fresh container, an idle connection, then the controller and one frame. The
 * handlers and listeners of most tests append to the shared list of calls, which is compared after
 * the game has stepped or the controller was called.
 */
using System.Reflection;
using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.Launch;

public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the stage stands before the
    /// loader and the container are touched.
    /// </summary>
    private readonly Game game = Game.StageWithBackend();
    private readonly List<string> calls = [];
    private readonly GameController controller;

    public GameControllerTests()
    {
        new QuorrelSubsystemLoader().Load();
        ActiveContainer.Get<IProjectSettingsManager>().InitializeSettings();
        ActiveContainer.Push(DependencyContainer.Create<DependencyContainer>(new Bucket()));
        ActiveContainer.Inject(DispatchProxy.Create<IConnectionStateService, IdleConnection>());
        controller = new SceneObject("GameController").Add<GameController>();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The names are registered out of order on purpose, so the expected list can only come from
    /// sorting. Order 5 runs before order -1, the promoted handler comes before both although its
    /// own order is 0, and the late one closes the frame.
    /// </summary>
    [GameFact]
    public void Handlers_run_priority_first_then_by_order_and_the_late_ones_last()
    {
        var promoted = Handler("promoted");
        GameController.RegisterUpdateCallback(Handler("late"), late: true);
        GameController.RegisterUpdateCallback(promoted);
        GameController.RegisterUpdateCallbackPriotity(promoted);
        GameController.RegisterUpdateCallback(Handler("low", order: -1));
        // Its name would appear in the list if the controller called it without heeding CanUpdate.
        GameController.RegisterUpdateCallback(new Probe(() => calls.Add("asleep")) { IsAwake = false });
        GameController.RegisterUpdateCallback(Handler("high", order: 5), sort: true);

        game.Step();

        Assert.Equal(["promoted", "high", "low", "late"], calls);
    }

    /// <summary>
    /// Shows that a throw alone does not remove a handler, but a throw after its destruction does.
    /// </summary>
    [GameFact]
    public void A_handler_that_throws_is_kept_while_it_lives_and_the_others_still_run()
    {
        var widget = new SceneObject().Add<BrokenWidget>();
        GameController.RegisterUpdateCallbackPriotity(widget);
        GameController.RegisterUpdateCallback(Handler("next"));

        game.Step(2);
        widget.SceneObject.DestroyNow();
        game.Step(3);

        // The healthy handler runs in all 2 + 3 frames. The widget runs in the two frames while it
        // lives and once more after it is destroyed, and that last throw ends its calls.
        Assert.Equal((3, 5), (widget.Calls, calls.Count));
        game.ExpectError("The widget broke");
    }

    [GameFact]
    public void Running_the_handlers_allocates_nothing()
    {
        GameController.RegisterUpdateCallback(new Probe(() => { }));
        // A minute's delay keeps this task waiting, so the measured run passes over a queue that
        // is not empty.
        TaskRunner.QueueOnMainThread(() => { }, delaySeconds: 60);
        // These frames get first-use allocations out of the way before the count is taken.
        game.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        UpdateLoop.Update.Run();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [GameFact]
    public void A_travel_is_announced_on_the_bus_even_when_a_listener_fails()
    {
        // The failing listener sits on the controller's own event, the recording one on the bus,
        // so the assertion holds only if the exception is caught between the two.
        GameController.OnTravelTransition += (_, _) => throw new InvalidOperationException();
        GlobalEventManager.AddListener<AppLifeCycleTravelTransitionEvent>(travel => calls.Add($"{travel.OldScene} to {travel.NewScene}"));

        controller.NotifyTravelTransition("Lobby", "Game");

        Assert.Equal(["Lobby to Game"], calls);
        game.ExpectError("OnTravelTransition failed");
    }

    [GameFact]
    public void The_first_route_of_a_host_stays_and_hosts_match_in_any_case()
    {
        ActiveContainer.Get<IServerSettingsManager>();
        var routes = DefaultGameServerSettings.Configuration.HostRoutes;
        routes["Old.Example"] = "first.example";
        controller.OnReceivedGlobalProperties();
        // The second delivery gives the same host another target, and the lookup below must still
        // answer with the first. A host without a route comes back as it was given, capitals
        // included.
        routes["Old.Example"] = "second.example";
        controller.OnReceivedGlobalProperties();

        Assert.Equal("first.example", GameController.GetRoutedHost("OLD.example"));
        Assert.Equal("Other.Example", GameController.GetRoutedHost("Other.Example"));
    }

    [GameFact]
    public void A_pause_reaches_the_global_bus_and_the_application_events()
    {
        ActiveContainer.Get<IAppService>().Startup();
        GlobalEventManager.AddListener<AppLifeCyclePauseEvent>(pause => calls.Add($"bus {pause.PauseState}"));
        ActiveContainer.Get<IAppEventService>().OnPause.AddListener(paused => calls.Add($"app {paused}"));

        AppRuntime.SetPaused(true);

        // Sorted before comparing, because the order in which the two channels hear of the pause
        // is not part of the rule.
        Assert.Equal(["app True", "bus True"], calls.Order());
    }

    private Probe Handler(string name, int order = 0) => new(() => calls.Add(name), order);

    /// <summary>
    /// Both passes run the same action, so a handler called in the wrong pass as well would put its
    /// name in the list twice.
    /// </summary>
    private sealed class Probe(Action run, int order = 0) : UITypes.IUpdateHandler
    {
        public bool IsAwake { get; init; } = true;

        public void HandleUpdate() => run();

        public void HandleLateUpdate() => run();

        public int GetUpdateOrder() => order;

        public bool CanUpdate() => IsAwake;
    }

    /// <summary>A connection on which nothing ever happens.</summary>
    public class IdleConnection : DispatchProxy
    {
        /// <summary>
        /// A member that returns an Event gets a real one, so that callers can subscribe to it; the
        /// rest get null.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method?.ReturnType == typeof(Event) ? new Event() : null;
    }

    private sealed class BrokenWidget : SceneBehaviour, UITypes.IUpdateHandler
    {
        public int Calls { get; private set; }

        /// <summary>
        /// The count rises while the message is being built, before the throw, so failed calls are
        /// counted too.
        /// </summary>
        public void HandleUpdate() => throw new InvalidOperationException($"The widget broke in call {++Calls}.");

        public void HandleLateUpdate() { }

        public int GetUpdateOrder() => 0;

        public bool CanUpdate() => true;
    }
}
