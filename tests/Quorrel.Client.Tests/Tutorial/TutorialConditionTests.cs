/*
 * Checks when tutorial conditions become met, and what activating and deactivating them does to
 * that state. Each test logs in online, builds conditions from the same kind of Hashtable that a
 * tutorial step uses, then drives them with click events, game time, a view's closing or scene
 * signals. Validate is read between the steps, so the order of triggers and assertions is itself
 * the test.
 */
using System.Collections;
using Korvane.SDK.Tutorial;
using Quorrel.Application.Signals;
using Quorrel.Client.Tests.Net;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialConditionTests
{
    [GameFact]
    public void A_tap_condition_completes_on_any_listed_name_but_lets_through_only_its_whole_name()
    {
        using var online = OnlineGame.LoggedIn();
        var commands = ActiveContainer.Get<ICommandService>();
        var pawn = new SceneObject("Pawn_1");
        var target = new SceneObject("Target_3");
        // Without a "widget" entry the condition accepts a tap on any object.
        var any = new TapTutorialUICondition(new Hashtable());
        var listed = new TapTutorialUICondition(new Hashtable { ["widget"] = "Pawn_1,Target_3" });
        var single = new TapTutorialUICondition(new Hashtable { ["widget"] = "Target_3" });
        ITutorialUICondition[] all = [any, listed, single];
        foreach (var condition in all)
            condition.Activate();

        // ValidateInput compares the object's name with the whole "widget" text. "Pawn_1" is not
        // "Pawn_1,Target_3", so the listed condition blocks the very objects whose taps complete
        // it.
        Assert.Equal([true, false, false], all.Select(condition => condition.ValidateInput(pawn)));
        Assert.Equal([true, false, true], all.Select(condition => condition.ValidateInput(target)));
        commands.Trigger(new UiActorClickedEvent { SceneObject = pawn });
        // Completion does split the list: the tap on Pawn_1 meets the listed condition, while the
        // single one still waits for Target_3.
        Assert.Equal([true, true, false], all.Select(condition => condition.Validate()));
        // A tap on an unlisted object must neither meet the waiting condition nor undo those
        // already met.
        commands.Trigger(new UiActorClickedEvent { SceneObject = new SceneObject("Elsewhere") });
        commands.Trigger(new UiActorClickedEvent { SceneObject = target });
        Assert.Equal([true, true, true], all.Select(condition => condition.Validate()));

        foreach (var condition in all)
            condition.Deactivate();
        // Deactivating clears the met state and stops the listening, so this tap on a matching
        // object changes nothing.
        commands.Trigger(new UiActorClickedEvent { SceneObject = target });
        Assert.Equal([false, false, false], all.Select(condition => condition.Validate()));
        // Deactivating a condition that was never activated must not throw.
        new TapTutorialUICondition(new Hashtable()).Deactivate();
    }

    [GameFact]
    public void A_wait_is_met_at_the_first_evaluation_after_its_duration_of_game_time()
    {
        using var online = OnlineGame.LoggedIn();
        var wait = new WaitTutorialUICondition(new Hashtable { ["duration"] = 2 });
        var instant = new WaitTutorialUICondition(new Hashtable());
        Assert.False(wait.Validate());

        wait.Activate();
        instant.Activate();
        // Even with no duration the wait is not met in the instant it is activated; game time has
        // to move on first.
        Assert.False(instant.Validate());
        online.Game.Run(1.5);
        Assert.False(wait.Validate());
        Assert.True(instant.Validate());
        // 1.5 seconds have passed of the 2 required; this brings the total to 2.5.
        online.Game.Run(1);
        Assert.True(wait.Validate());

        wait.Deactivate();
        Assert.False(wait.Validate());
    }

    [GameFact]
    public void A_popup_close_condition_is_met_by_the_view_of_that_name_and_stays_met_for_the_next_showing()
    {
        using var online = OnlineGame.LoggedIn();
        var views = ActiveContainer.Get<IUIViewService>();
        var closed = new PopupCloseTutorialUICondition(new Hashtable { ["popup"] = nameof(TutorialView) });
        // The name must match exactly: the "(Clone)" form is not taken for the same view.
        var other = new PopupCloseTutorialUICondition(new Hashtable { ["popup"] = "TutorialView(Clone)" });
        closed.Activate();
        other.Activate();

        var request = views.CreateViewRequest<TutorialView>();
        views.OpenView(request).Forget();
        online.Game.RunUntil(() => views.IsViewOpen<TutorialView>());
        Assert.False(closed.Validate());
        // The condition reacts to the closing, not to the view being absent, which is why the view
        // is first opened and seen to be open.
        views.CloseViewInstance(request.View!).Forget();
        online.Game.RunUntil(() => !views.IsViewOpen<TutorialView>());
        online.Game.Run(0.5);

        Assert.True(closed.Validate());
        Assert.False(other.Validate());
        closed.Deactivate();
        other.Deactivate();
        // Unlike the tap and wait conditions, this one keeps its met state through Deactivate and
        // Activate, so a step that shows it again is met without another closing.
        closed.Activate();
        Assert.True(closed.Validate());
        closed.Deactivate();
    }

    [GameFact]
    public void A_scene_loaded_condition_hears_only_arrivals_while_it_is_active()
    {
        using var online = OnlineGame.LoggedIn();
        var bus = ActiveContainer.Get<ISignalBus>();
        var first = new SceneTutorialLoadedUICondition(new Hashtable());
        var second = new SceneTutorialTwoLoadedUICondition(new Hashtable());

        // Published before activation, so it must not count: first is still unmet below.
        bus.Publish(new TutorialSceneLoadedSignal());
        first.Activate();
        second.Activate();
        Assert.False(first.Validate());
        bus.Publish(new TutorialSceneTwoLoadedSignal());
        // Each condition listens for its own signal; the second scene's arrival leaves the first
        // condition unmet.
        Assert.Equal((false, true), (first.Validate(), second.Validate()));
        bus.Publish(new TutorialSceneLoadedSignal());
        Assert.True(first.Validate());

        first.Deactivate();
        second.Deactivate();
        Assert.Equal((false, false), (first.Validate(), second.Validate()));
    }
}
