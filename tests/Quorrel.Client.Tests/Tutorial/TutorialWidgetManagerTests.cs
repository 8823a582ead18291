/*
 * Tests the manager that older screens use, which builds widgets from templates and hands a step's
 * actions to them. The first class registers its own config with counting widgets, to show which
 * widget gets an action and when input is let through. The second relies on the shipped widgets
 * and watches a dim and a text bubble come and go with a step. Steps go in through
 * ITutorialViewService, and their end is seen through TutorialStepFinishedEvent or the manager's
 * CurrentStep.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.LegacyUI;
using Quorrel.Tutorial;
using TestActions = Quorrel.Application.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialWidgetManagerTests
{
    [GameFact]
    public void The_widget_manager_builds_its_widgets_runs_a_step_on_the_named_one_and_blocks_input_for_game_time()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        // The config must be registered before Initialize, which leads the manager to build its
        // widgets. The Plain template carries no TutorialWidget, so three templates give two
        // widgets.
        PackagedResources.Register(TutorialWidgetConfigAsset.GetAssetPath(), () => new TutorialWidgetConfigAsset
        {
            screenDivisions = (2, 3),
            widgetTemplates = [Widget("PlayButton"), Widget("ShopButton"), new Template("Plain", () => new SceneObject("Plain"))],
        });
        var views = ActiveContainer.Get<ITutorialViewService>();
        var manager = new TutorialWidgetManager();
        views.Initialize(manager, usingCanvasOverlay: false);
        var finished = new List<string>();
        ActiveContainer.Get<ICommandService>().Register<TutorialStepFinishedEvent>(step => finished.Add(step.StepUid));
        TestActions.WidgetActedTestUICondition.Acted.Clear();

        views.ShowTutorialStep(new TutorialUIStepData
        {
            Uid = "shop",
            Delay = 5,
            Actions = [new TestActions.PointTestUIAction(new() { ["ref_widget"] = "ShopButton" })],
            Conditions = [new TestActions.WidgetActedTestUICondition(new() { ["widget"] = "ShopButton" })],
        });

        Assert.Equal((2, 3), manager.ScreenDivisions);
        var parent = SceneObject.Find(TutorialWidgetManager.ParentName);
        Assert.NotNull(parent);
        Assert.Equal(["PlayButton", "ShopButton"], manager.Widgets.Cast<NamedTestWidget>().Select(widget => widget.WidgetName));
        // The step is done within 0.1 seconds although its Delay is 5: the action makes ShopButton
        // record its own name, and that name meets the condition.
        game.Run(0.1);
        Assert.Equal(["shop"], finished);
        Assert.Equal((0, 1), (((NamedTestWidget)manager.Widgets[0]).Acted, ((NamedTestWidget)manager.Widgets[1]).Acted));
        Assert.False(manager.CanUpdate());

        // A step that lets every touch through, unless the manager blocks input.
        views.ShowTutorialStep(new TutorialUIStepData { Uid = "touch", Conditions = [new AnyTouchCondition()] });
        var verdicts = new List<bool>();
        // Sends one input event through the global event manager and collects the answer that the
        // step and any block give to it.
        void Touch() => GlobalEventManager.TriggerEvent(new HandleInputValidateEvent(null!, verdicts.Add));
        Touch();
        manager.BlockInput(3);
        Touch();
        // Running 3.1 seconds outlasts the block of 3, so the next touch passes. The second block
        // is lifted by hand, with no time run in between.
        game.Run(3.1);
        Touch();
        manager.BlockInput(3);
        manager.UnblockInput();
        Touch();
        Assert.Equal([true, false, true, true], verdicts);

        // The touch step is still running, as its condition does not validate, so it is the change
        // of manager that stops the old one from updating.
        views.Initialize(new TutorialWidgetManager(), usingCanvasOverlay: false);
        Assert.False(manager.CanUpdate());
    }

    private sealed class AnyTouchCondition : ITutorialUICondition
    {
        public void Activate()
        {
        }

        /// <summary>
        /// Returning false keeps the step open for the whole input check, while ValidateInput
        /// accepts whatever is touched.
        /// </summary>
        public bool Validate() => false;

        public bool ValidateInput(object widget) => true;

        public void Deactivate()
        {
        }
    }

    /// <summary>
    /// The factory builds a fresh object at each instantiation, so the Acted count starts at 0 for
    /// every manager.
    /// </summary>
    private static Template Widget(string name) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.Add(new NamedTestWidget { WidgetName = name });
        return root;
    });
}

/// <summary>A widget that carries out the actions that name its object, and counts them.</summary>
internal sealed class NamedTestWidget : TutorialWidget
{
    public string WidgetName = "";

    public int Acted { get; private set; }

    public override bool CanProcessAction(ITutorialUIAction action) => action.ReferenceWidgetName == WidgetName;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        base.ProcessAction(action, manager);
        Acted++;
        // Writing to the static list is what completes a WidgetActedTestUICondition that waits for
        // this name.
        TestActions.WidgetActedTestUICondition.Acted.Add(WidgetName);
    }
}

/// <summary>
/// Registers no config of its own, so the manager builds the five shipped widgets, in the order
/// that the test lists them.
/// </summary>
public sealed class TutorialLegacyWidgetTests
{
    [GameFact]
    public void An_older_screen_builds_the_shipped_widgets_and_shows_a_text_and_the_dim_with_them()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var views = ActiveContainer.Get<ITutorialViewService>();
        var manager = new TutorialWidgetManager();
        views.Initialize(manager, usingCanvasOverlay: false);
        var text = new Korvane.SDK.Tutorial.TextTutorialUIAction(new() { ["prefab"] = "centre", ["text"] = "Tutorial.Step.Play" });
        var dim = new Korvane.SDK.Tutorial.DimTutorialUIAction(new() { ["enabled"] = true, ["close_on_finish"] = true });

        views.ShowTutorialStep(new TutorialUIStepData
        {
            Uid = "legacy",
            Actions = [dim, text],
            Conditions = [new Korvane.SDK.Tutorial.WaitTutorialUICondition(new() { ["duration"] = 1 })],
        });
        // At 0.2 seconds the one-second wait is still running, so the dim and bubble can be seen;
        // the later run brings the total to 1.2 and ends the step.
        game.Run(0.2);

        Assert.Equal([typeof(DimTutorialWidget), typeof(TextTutorialWidget), typeof(ArrowTutorialWidget), typeof(TapTutorialWidget), typeof(BlockAllInputWidget)],
            manager.Widgets.Select(widget => widget.GetType()));
        var dimWidget = manager.GetWidget<DimTutorialWidget>()!;
        Assert.True(dimWidget.IsDimActive());
        Assert.True(SceneObject.Find("BubbleCentre") is not null, "the centre bubble shows");
        game.Run(1);
        Assert.Null(manager.CurrentStep);
        // The dim goes with the step because its action sets close_on_finish.
        Assert.False(dimWidget.IsDimActive());
        Assert.Null(SceneObject.Find("BubbleCentre"));
    }
}
