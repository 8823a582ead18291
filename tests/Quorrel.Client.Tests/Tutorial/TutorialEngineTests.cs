/*
 * Exercises the tutorial engine from served settings to the finish signal. Mission updates built
 * by Update are triggered on the command service; the engine looks up the step with the same uid
 * and shows it on a view manager, whose widgets carry out the actions. FrameTutorialViewManager
 * evaluates the conditions each frame, and a met or replaced step raises a finished event, the
 * last one also ending the manager and the quest. Further tests cover the factory, the evaluation
 * method's parsing and the screen grid. The settings and the list of acted widgets are static, so
 * they are shared between tests.
 */
using System.Collections;
using System.Numerics;
using Quorrel.Client.Tests.Net;
using Quorrel.Missions;
using Quorrel.Tutorial;
using TestActions = Quorrel.Application.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialEngineTests
{
    /// <summary>
    /// Served settings with deliberate flaws: a condition type among the first step's actions, an
    /// unregistered type among the second's, and a second "point_play" with nothing in it. The
    /// unusable actions are dropped, and the first entry of a repeated uid is the one shown.
    /// </summary>
    private const string Settings = """
        {
          "categories": ["Tutorial Rookie"],
          "stepconfigs": [
            { "uid": "point_play",
              "actions": [ { "type": "PointTestUIAction", "ref_widget": "PlayButton" }, { "type": "WidgetActedTestUICondition" } ],
              "conditions": [ { "type": "WidgetActedTestUICondition", "widget": "PlayButton" } ] },
            { "uid": "point_shop", "last_step": true, "condition_eval": "Or",
              "actions": [ { "type": "PointTestUIAction", "ref_widget": "ShopButton", "delay": 0.5 }, { "type": "NoSuchUIAction" } ],
              "conditions": [ { "type": "WidgetActedTestUICondition", "widget": "ShopButton" }, { "type": "WidgetActedTestUICondition", "widget": "Nowhere" } ] },
            { "uid": "point_play", "actions": [], "conditions": [] }
          ]
        }
        """;

    /// <summary>
    /// The factory finds classes by their registered names, so these must be registered before any
    /// test deserialises Settings; otherwise the steps would lose their actions and conditions.
    /// </summary>
    static TutorialEngineTests()
    {
        TutorialUITypes.Register(typeof(TestActions.PointTestUIAction));
        TutorialUITypes.Register(typeof(TestActions.WidgetActedTestUICondition));
        TutorialUITypes.Register(typeof(TestActions.BrokenTestUIAction));
    }

    [GameFact]
    public void A_served_tutorial_acts_on_named_widgets_waits_for_its_conditions_and_ends()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        TutorialServerSettings.Instance.Deserialize(Settings.FromJSONString());
        Assert.Contains("Tutorial Rookie", TutorialServerSettings.Instance.TutorialCategories);
        var steps = TutorialServerSettings.Instance.TutorialConfigs!;
        // Each of the first two steps lists two actions, of which one can be built.
        Assert.Equal([1, 1], steps.Take(2).Select(step => step.Actions.Count));

        var play = new TestWidget("PlayButton");
        var shop = new TestWidget("ShopButton");
        var manager = new FrameTutorialViewManager([play, shop]);
        var views = ActiveContainer.Get<ITutorialViewService>();
        views.Initialize(manager, usingCanvasOverlay: true);
        // The return values are dropped on purpose: both services are fetched so that they exist
        // and listen before the first update is triggered.
        ActiveContainer.Get<ITutorialManagerService>();
        ActiveContainer.Get<ITutorialEndDetectorService>();
        var commands = ActiveContainer.Get<ICommandService>();
        var finished = new List<string>();
        var ended = new List<TutorialUIFinishSignal>();
        var shown = 0;
        commands.Register<TutorialStepFinishedEvent>(step => finished.Add(step.StepUid));
        ActiveContainer.Get<ISignalBus>().Subscribe<TutorialUIFinishSignal>(ended.Add);
        ActiveContainer.Get<ISignalBus>().Subscribe<TriggerTutorialSignal>(_ => shown++);

        commands.Trigger(Update("point_play", final: false));
        Assert.True(manager.IsInitialized);
        Assert.Equal("point_play", manager.CurrentStep!.Uid);
        // No frame has run since the trigger, so the step is shown synchronously. The same action
        // instance proves that the full "point_play" was chosen, not the empty duplicate.
        Assert.Same(steps[0].Actions[0], manager.CurrentStep.Actions[0]);
        // The widget records its name when it carries out the action, and that meets the condition
        // at one of the manager's next frame evaluations.
        game.RunUntil(() => finished.Count == 1);
        Assert.Equal(["point_play"], play.Acted);
        Assert.Empty(shop.Acted);
        Assert.Null(manager.CurrentStep);

        // Read before the trigger, so that the action's 0.5-second delay lies wholly inside the
        // measured span.
        var shownAt = Clock.PreciseTime;
        // No widget is called "Nowhere", so one of this step's two conditions is never met; it can
        // finish only because its method is Or.
        commands.Trigger(Update("point_shop", final: true));
        // Showing the final step does not end the quest; the signal has to wait until that step
        // finishes.
        Assert.Empty(ended);
        game.RunUntil(() => finished.Count == 2);
        Assert.Equal(["point_play", "point_shop"], finished);
        Assert.True(Clock.PreciseTime - shownAt >= 0.5, "the action waited for its delay");
        Assert.Equal(["point_shop"], shop.Acted);
        Assert.True(manager.CleanedUp, "the last step ended its view manager");
        var end = Assert.Single(ended);
        Assert.Equal(("tutorial_mission", "tutorial_quest"), (end.MissionUid, end.QuestUid));
        Assert.Equal(2, shown);

        views.CleanViewManager();
        // With the view manager cleaned away, an update must not reach the old widgets: the play
        // button's record still holds one entry.
        commands.Trigger(Update("point_play", final: false));
        game.Run(0.2);
        Assert.Equal(["point_play"], play.Acted);
    }

    [GameFact]
    public void A_replaced_step_counts_as_finished_and_a_quest_ends_only_once_all_its_steps_have()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        TutorialServerSettings.Instance.Deserialize(Settings.FromJSONString());
        // No widget here has a name the steps point at, so nothing is carried out and a step can
        // end only by being replaced.
        var manager = new FrameTutorialViewManager([new TestWidget("Elsewhere")]);
        ActiveContainer.Get<ITutorialViewService>().Initialize(manager, usingCanvasOverlay: true);
        ActiveContainer.Get<ITutorialManagerService>();
        ActiveContainer.Get<ITutorialEndDetectorService>();
        var commands = ActiveContainer.Get<ICommandService>();
        var events = new List<string>();
        manager.OnCurrentStepUpdated += started => events.Add(started ? "started" : "stopped");
        commands.Register<TutorialStepFinishedEvent>(step => events.Add("finished " + step.StepUid));
        ActiveContainer.Get<ISignalBus>().Subscribe<TutorialUIFinishSignal>(_ => events.Add("ended"));

        commands.Trigger(Update("point_play", final: false));
        commands.Trigger(Update("point_play", final: false));
        // The first update gives "started". The second, with the same uid, replaces the step and
        // gives "stopped", "finished point_play" and "started". This third one has no configured
        // step, so it leaves the current step alone and, though final, ends nothing.
        commands.Trigger(Update("nothing_to_show", final: true));
        Assert.Equal(["started", "stopped", "finished point_play", "started"], events);

        events.Clear();
        commands.Trigger(Update("point_shop", final: true));
        Assert.Equal(["stopped", "finished point_play", "started"], events);
        // Long enough for the 0.5-second delay to pass; with no ShopButton to act, the step stays.
        game.Run(0.7);
        Assert.Equal("point_shop", manager.CurrentStep!.Uid);
        Assert.DoesNotContain("ended", events);

        events.Clear();
        // Replacing the quest's last step finishes it, so the end is announced, here ahead of the
        // finished event. No "started" is recorded, because the manager was cleaned up on the way
        // and its listeners were dropped.
        manager.ShowTutorialStep(new TutorialUIStepData { Uid = "unrelated" });
        Assert.Equal(["stopped", "ended", "finished point_shop"], events);
        Assert.True(manager.CleanedUp, "the last step ended its view manager, whose listeners are gone");

        var views = ActiveContainer.Get<ITutorialViewService>();
        // The first manager has been cleaned up, so the service needs a fresh one.
        var second = new FrameTutorialViewManager([]);
        views.Initialize(second, usingCanvasOverlay: true);
        // 7 is not a defined method, and a step with it is never judged complete, even without
        // conditions. The default method completes a step without conditions at once, as "at_once"
        // shows.
        views.ShowTutorialStep(new TutorialUIStepData { Uid = "never", ConditionEvalMethod = (TutorialUIConditionEvalMethod)7 });
        game.Run(0.2);
        Assert.Equal("never", second.CurrentStep!.Uid);
        views.ShowTutorialStep(new TutorialUIStepData { Uid = "at_once" });
        game.Run(0.1);
        Assert.Equal(["finished never", "finished at_once"], events[^2..]);
        Assert.Null(second.CurrentStep);
    }

    [GameFact]
    public void The_factory_builds_only_known_classes_of_the_right_kind()
    {
        using var online = OnlineGame.LoggedIn();
        var views = ActiveContainer.Get<ITutorialViewService>();
        // The "ref_widget" entry also matters to BrokenTestUIAction, whose error message quotes
        // it.
        Hashtable Table(string type) => new() { ["type"] = type, ["ref_widget"] = "PlayButton" };

        Assert.IsType<TestActions.PointTestUIAction>(views.CreateTutorialUIAction(Table("PointTestUIAction")));
        Assert.IsType<TestActions.WidgetActedTestUICondition>(views.CreateTutorialUICondition(Table("WidgetActedTestUICondition")));
        // A registered class of the wrong kind, a name in the wrong case and a missing type all
        // give null, without an exception.
        Assert.Null(views.CreateTutorialUIAction(Table("WidgetActedTestUICondition")));
        Assert.Null(views.CreateTutorialUIAction(Table("pointTestUIAction")));
        Assert.Null(views.CreateTutorialUIAction(new Hashtable()));
        // A factory made directly does not know the test classes, although the one behind the
        // service does.
        Assert.Null(new TutorialUIFactory().CreateTutorialUIAction(Table("PointTestUIAction")));

        // This class is registered but throws while being built; the factory catches that, logs it
        // and returns null.
        Assert.Null(views.CreateTutorialUIAction(Table("BrokenTestUIAction")));
        online.Game.ExpectError("Exception while creating ITutorialUIAction no widget may be called PlayButton");
    }

    /// <summary>
    /// Only the exact name or the number selects Or. Wrong case and unknown words fall back to And
    /// without an error, so a misspelt "or" makes a step wait for all its conditions.
    /// </summary>
    [Theory]
    [InlineData("Or", TutorialUIConditionEvalMethod.Or)]
    [InlineData("And", TutorialUIConditionEvalMethod.And)]
    [InlineData("or", TutorialUIConditionEvalMethod.And)]
    [InlineData("OR", TutorialUIConditionEvalMethod.And)]
    [InlineData("Maybe", TutorialUIConditionEvalMethod.And)]
    [InlineData("1", TutorialUIConditionEvalMethod.Or)]
    [InlineData("", TutorialUIConditionEvalMethod.And)]
    public void The_evaluation_method_is_read_by_exact_name_or_number(string text, TutorialUIConditionEvalMethod expected) =>
        Assert.Equal(expected, TutorialUIStepData.ParseEvalMethod(text));

    [GameFact]
    public void The_screen_grid_runs_row_by_row_from_the_bottom_and_anchors_place_a_text_in_their_cell()
    {
        // Three rows by two columns over 600 by 300 make cells of 300 by 100, numbered as row
        // times 2 plus column.
        var manager = new GridTutorialViewManager { ScreenDivisions = (3, 2) };
        manager.CreateScreenCells(new System.Drawing.RectangleF(0, 0, 600, 300));

        Assert.Equal(0, manager.GetCellContainingPosition(new Vector2(0, 0)));
        // x = 300 already belongs to the second column and y = 99 still to the bottom row, giving
        // 0 * 2 + 1 = 1. The last cell is 2 * 2 + 1 = 5, and x = 600 lies just outside, giving -1.
        Assert.Equal(1, manager.GetCellContainingPosition(new Vector2(300, 99)));
        Assert.Equal(5, manager.GetCellContainingPosition(new Vector2(599, 299)));
        Assert.Equal(-1, manager.GetCellContainingPosition(new Vector2(600, 10)));
        // The upper right anchor is cell 5, with a direction pointing back towards the screen's
        // middle. Two columns have no centre one, so UpperCenter falls back to cell 0 with no
        // direction.
        var (topRight, direction) = manager.GetCellForAnchor(TutorialView.Anchor.UpperRight);
        Assert.Equal((new System.Drawing.RectangleF(300, 200, 300, 100), new Vector2(-1, -1)), (topRight, direction));
        Assert.Equal((new System.Drawing.RectangleF(0, 0, 300, 100), Vector2.Zero), manager.GetCellForAnchor(TutorialView.Anchor.UpperCenter));

        var parent = new SceneObject("Bubble");
        manager.PlaceTextWidgetInCell(new TestWidget("Text"), parent, TutorialView.Anchor.UpperRight, -1);
        // The cell's centre is (300 + 150, 200 + 50) = (450, 250), moved one unit along (-1, -1).
        Assert.Equal(new Vector3(449, 249, 0), parent.Transform.Position);
        // A non-negative last argument replaces the placing by cell: it becomes the parent's local
        // height, and the anchor has no effect on the result.
        manager.PlaceTextWidgetInCell(new TestWidget("Text"), parent, TutorialView.Anchor.UpperRight, 40);
        Assert.Equal(new Vector3(0, 40, 0), parent.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds the event that asks for the step whose uid equals stateUid. A state without
    /// transitions is the quest's last one; a single empty transition is enough to make it not
    /// final. The finish signal is expected to carry the Quest's own uid, not the state uid put in
    /// MissionResult.QuestUid.
    /// </summary>
    private static TutorialUpdatedEvent Update(string stateUid, bool final)
    {
        var state = Hashable.CreateOrNull<QState>(final
            ? new Hashtable { ["uid"] = stateUid }
            : new Hashtable { ["uid"] = stateUid, ["transitions"] = new ArrayList { new Hashtable() } });
        var quest = new Quest { Uid = "tutorial_quest" };
        var result = new MissionResult
        {
            QuestResults = [new QuestResult(QuestStatus.InProgress, quest, new QStateResult(QStateCompletion.Accepted, state, null, null, null))],
            QuestUid = stateUid,
        };
        return new TutorialUpdatedEvent(new UserMission { Mission = new Mission { Uid = "tutorial_mission" } }, result);
    }

    /// <summary>
    /// The null command service is enough, because the grid test only computes cells and never
    /// starts or finishes a step.
    /// </summary>
    private sealed class GridTutorialViewManager() : ScreenlessTutorialViewManager(null!);

    /// <summary>A view manager with no screen under it: nothing to block, hit or measure.</summary>
    private abstract class ScreenlessTutorialViewManager(ServiceBridge<ICommandService> commands) : BaseTutorialViewManager(commands)
    {
        public sealed override void TriggerRaycast(bool enabled)
        {
        }

        public sealed override void BlockInput(float seconds)
        {
        }

        public sealed override void UnblockInput()
        {
        }

        public sealed override void BlockPopups(string[]? filter)
        {
        }

        public sealed override void UnblockPopups()
        {
        }

        /// <summary>
        /// Empty, so the grid test has to pass its own rectangle to CreateScreenCells.
        /// </summary>
        public sealed override System.Drawing.RectangleF GetScreenRect() => System.Drawing.RectangleF.Empty;
    }

    /// <summary>A view manager without a screen: it evaluates its step every frame.</summary>
    private sealed class FrameTutorialViewManager : ScreenlessTutorialViewManager
    {
        /// <summary>
        /// Fetched during construction, so a game must be running before a manager is created.
        /// </summary>
        private readonly IUpdateService updates = ActiveContainer.Get<IUpdateService>();

        public FrameTutorialViewManager(IEnumerable<ITutorialViewItem> items)
            : base(ActiveContainer.Resolve<ICommandService>()) => widgets.AddRange(items);

        public bool CleanedUp { get; private set; }

        /// <summary>
        /// Frame evaluation starts here; a manager that was never initialised does not finish steps
        /// by itself.
        /// </summary>
        public override void Initialize(bool usingCanvasOverlay)
        {
            base.Initialize(usingCanvasOverlay);
            updates.AddListener(OnFrame);
        }

        /// <summary>
        /// Reached from the last step's end and able to be called by the view service. Removing the
        /// listener stops condition checks on a manager that is no longer in use.
        /// </summary>
        public override void Cleanup()
        {
            CleanedUp = true;
            updates.RemoveListener(OnFrame);
            base.Cleanup();
        }

        protected override void StartTutorialStep(ITutorialUIStepData step)
        {
            base.StartTutorialStep(step);
            // Raised after the base has started the step; the tests' "started" entries come from
            // this call.
            RaiseCurrentStepUpdated(true);
        }

        /// <summary>
        /// Makes the end of the last step visible through CleanedUp.
        /// </summary>
        protected override void OnLastUIStep() => Cleanup();

        /// <summary>
        /// A step with met conditions therefore finishes on a frame, not at the moment its widget
        /// acts.
        /// </summary>
        private void OnFrame(float delta) => ValidateConditions();
    }
}

/// <summary>A named widget that records the steps whose actions it carried out.</summary>
internal sealed class TestWidget(string name) : ITutorialViewItem
{
    public string Name { get; } = name;

    public List<string> Acted { get; } = [];

    /// <summary>
    /// The work is done when ProcessAction returns, so this widget does not keep a step waiting.
    /// </summary>
    public bool IsProcessingAction => false;

    public bool CanProcessAction(ITutorialUIAction action) => action.ReferenceWidgetName == Name;

    public void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        // The cast limits this widget to managers derived from BaseTutorialViewManager, since
        // CurrentStep is read from that class; another kind would throw.
        var step = ((BaseTutorialViewManager)manager).CurrentStep;
        Acted.Add(step?.Uid ?? "");
        // This list is static and is what links a widget's act to the condition that waits for it
        // by name.
        TestActions.WidgetActedTestUICondition.Acted.Add(Name);
    }

    public void FinishAction(ITutorialViewManager manager)
    {
    }

    /// <summary>
    /// Fixed bounds of one unit around the origin, so that placing a text in a cell gives
    /// predictable numbers.
    /// </summary>
    public (Vector3 Center, Vector3 Extents) GetItemBounds() => (Vector3.Zero, Vector3.One);
}
