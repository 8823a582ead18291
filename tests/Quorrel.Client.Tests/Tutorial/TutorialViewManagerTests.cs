/*
 * Drives the overlay's view manager through two steps in a logged-in game: one with a delay and a
 * condition, then one without conditions. The view service passes steps to the manager, whose
 * panel catches touches while a step runs. Cleaning the manager away closes the view.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Tutorial;
using Quorrel.UI;
using TestActions = Quorrel.Application.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialViewManagerTests
{
    [GameFact]
    public void The_first_step_opens_the_overlay_which_catches_touches_while_a_step_runs_and_closes_with_its_manager()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var views = ActiveContainer.Get<ITutorialViewService>();
        var ui = ActiveContainer.Get<IUIViewService>();
        var manager = new TutorialViewManager();
        views.Initialize(manager, usingCanvasOverlay: true);
        var finished = new List<string>();
        var started = new List<bool>();
        ActiveContainer.Get<ICommandService>().Register<TutorialStepFinishedEvent>(step => finished.Add(step.StepUid));
        manager.OnCurrentStepUpdated += started.Add;
        // The list of acted widgets is static, so a name left in it by another test would finish
        // the step at once.
        TestActions.WidgetActedTestUICondition.Acted.Clear();
        var waiting = new TestActions.WidgetActedTestUICondition(new() { ["widget"] = "PlayButton" });

        views.ShowTutorialStep(new TutorialUIStepData { Uid = "wait", Delay = 0.5f, Conditions = [waiting] });
        Assert.True(manager.IsInitialized);
        game.RunUntil(() => manager.ActiveView is not null);
        Assert.True(ui.IsViewOpen<TutorialView>());
        var panel = manager.ActiveView!.panel!;
        var shownAt = Clock.PreciseTime;
        game.RunUntil(() => started.Count == 1);
        // The margin below the step's 0.5 seconds allows for time measured in whole frames.
        Assert.True(Clock.PreciseTime - shownAt >= 0.45, "the step waited for its delay");
        Assert.True(panel.RaycastTarget);

        // Blocking for 0.3 seconds switches the panel on; after 0.4 it is off again while the step
        // still waits.
        manager.BlockInput(0.3f);
        Assert.True(panel.Enabled);
        game.Run(0.4);
        Assert.False(panel.Enabled);
        Assert.Empty(finished);

        TestActions.WidgetActedTestUICondition.Acted.Add("PlayButton");
        game.Run(0.1);
        Assert.Equal(["wait"], finished);
        Assert.False(panel.RaycastTarget);

        // Without conditions the step finishes within 0.1 seconds, despite its delay of 2.
        views.ShowTutorialStep(new TutorialUIStepData { Uid = "at_once", Delay = 2 });
        game.Run(0.1);
        Assert.Equal(["wait", "at_once"], finished);

        views.CleanViewManager();
        game.RunUntil(() => !ui.IsViewOpen<TutorialView>());
        Assert.Null(manager.ActiveView);
    }
}
