/*
 * Follows pointer input from the stage through containers to widgets, and checks who hears a touch
 * and in which order. Probes on a LegacyStage write down the operations they get, so most tests
 * build boxes, settle, tap and compare the Heard lists. Settling comes after building, because a
 * container finds its widgets through an input tree that it rebuilds only after a delay. The later
 * tests turn to the containers themselves, asking CheckInputs or listening to an InputRoot.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.LegacyUI;

public class InputRoutingTests
{
    [GameFact]
    public void Overlapping_plain_widgets_both_hear_a_press_until_one_breaks_the_chain()
    {
        using var stage = new LegacyStage();
        var front = LegacyStage.Box<Probe>("Front", stage.Screen.SceneObject, Vector2.Zero);
        var back = LegacyStage.Box<Probe>("Back", stage.Screen.SceneObject, Vector2.Zero);
        stage.Settle();

        stage.Tap(Vector2.Zero);
        Assert.Equal(["began", "ended"], front.Heard);
        Assert.Equal(["began", "ended"], back.Heard);

        (front.Breaks, back.Breaks) = (true, true);
        front.Heard.Clear();
        back.Heard.Clear();
        stage.Tap(Vector2.Zero);
        // Which of two equal widgets comes first is left open, so the sum is checked: exactly one
        // of them heard the press.
        Assert.Equal(1, front.Heard.Count(heard => heard == "began") + back.Heard.Count(heard => heard == "began"));
    }

    [GameFact]
    public void A_press_that_leaves_its_widget_is_followed_there_and_ends_wherever_it_is_let_go()
    {
        using var stage = new LegacyStage();
        var widget = LegacyStage.Box<Probe>("Widget", stage.Screen.SceneObject, Vector2.Zero);
        var inside = LegacyStage.Box<Probe>("Inside", stage.Screen.SceneObject, new Vector2(300, 0));
        inside.MoveEventInside = true;
        stage.Settle();

        stage.Press(Vector2.Zero);
        stage.MoveTo(new Vector2(20, 0));
        // The box reaches from -50 to 50, so 20 is still inside and 200 is outside. By default
        // only the move beyond the box is reported, which is why one "moved" is expected for two
        // moves.
        stage.MoveTo(new Vector2(200, 0));
        stage.Release();
        stage.Press(new Vector2(300, 0));
        // This box spans 250 to 350, so 320 is inside; MoveEventInside makes such a move count.
        stage.MoveTo(new Vector2(320, 0));
        stage.Release();

        Assert.Equal(["began", "moved", "ended"], widget.Heard);
        Assert.Equal(["began", "moved", "ended"], inside.Heard);
    }

    [GameFact]
    public void A_long_press_is_reported_once_and_a_handled_one_ends_the_press()
    {
        using var stage = new LegacyStage();
        var widget = LegacyStage.Box<Probe>("Widget", stage.Screen.SceneObject, Vector2.Zero);
        var mover = LegacyStage.Box<Probe>("Mover", stage.Screen.SceneObject, new Vector2(300, 0));
        mover.MoveEventInside = true;
        stage.Settle();

        stage.Press(Vector2.Zero);
        // The hold goes on well after the long press is due, to show that it is not reported
        // again.
        stage.Engine.Run(1.5);
        stage.Release();
        widget.TakesLongPress = true;
        stage.Press(Vector2.Zero);
        stage.Engine.Run(1);
        stage.Release();
        stage.Press(new Vector2(300, 0));
        stage.Engine.Run(1);
        stage.Release();

        // The first press ends normally because its long press returned false. The second returned
        // true, so the release after it brings no "ended".
        Assert.Equal(["began", "long", "ended", "began", "long"], widget.Heard);
        // A widget that wants moves inside its box gets no long press at all, though it was held
        // for a second.
        Assert.DoesNotContain("long", mover.Heard);
    }

    [GameFact]
    public void A_popup_that_eats_input_keeps_it_from_the_screen_below_and_one_that_does_not_shares_it()
    {
        using var stage = new LegacyStage();
        var below = LegacyStage.Box<Probe>("Below", stage.Screen.SceneObject, Vector2.Zero);
        var popup = LegacyStage.Container<SortableWidgetContainer>("Popup");
        popup.SetContainerSortingOrder(5);
        // The new order takes part in routing once the containers are sorted, so this has to
        // follow the change above.
        WidgetContainer.SortContainers();
        var above = LegacyStage.Box<Probe>("Above", popup.SceneObject, Vector2.Zero);
        stage.Settle();

        stage.Tap(Vector2.Zero);
        // The first tap went to the popup alone; from here on the same tap reaches both, which
        // gives two taps above and one below.
        popup.EatInput = false;
        stage.Tap(Vector2.Zero);

        Assert.Equal(["began", "ended", "began", "ended"], above.Heard);
        Assert.Equal(["began", "ended"], below.Heard);
    }

    [GameFact]
    public void An_inner_widget_that_takes_the_touch_keeps_it_from_its_parent_unless_the_parent_always_captures()
    {
        using var stage = new LegacyStage();
        var parent = LegacyStage.Box<Probe>("Parent", stage.Screen.SceneObject, Vector2.Zero, size: 300);
        parent.PropagateTouch = true;
        var child = LegacyStage.Box<Probe>("Child", parent.SceneObject, Vector2.Zero);
        // The child breaks the chain, so the parent misses the first tap although it lets touches
        // pass on.
        child.Breaks = true;
        stage.Settle();

        stage.Tap(Vector2.Zero);
        // With this set the parent hears the second tap even though the child has broken the chain
        // again.
        parent.AlwaysCaptureInput = true;
        stage.Tap(Vector2.Zero);

        Assert.Equal(["began", "ended", "began", "ended"], child.Heard);
        Assert.Equal(["began", "ended"], parent.Heard);
    }

    [GameFact]
    public void A_vetoed_or_hidden_widget_is_deaf_and_the_ones_after_it_still_hear()
    {
        using var stage = new LegacyStage();
        var vetoed = LegacyStage.Box<Probe>("Vetoed", stage.Screen.SceneObject, Vector2.Zero);
        var hidden = LegacyStage.Box<Probe>("Hidden", stage.Screen.SceneObject, Vector2.Zero);
        var shown = LegacyStage.Box<Probe>("Shown", stage.Screen.SceneObject, Vector2.Zero);
        // A disabled renderer makes the widget invisible, and by default an invisible widget
        // contains no point.
        hidden.GetComponent<Renderer>()!.Enabled = false;
        // The listener vetoes one widget by validating with false; for the other widgets it passes
        // true and changes nothing.
        GlobalEventManager.AddListener<HandleInputValidateEvent>(check => check.Validate(check.Widget != vetoed));
        stage.Settle();

        stage.Tap(Vector2.Zero);
        // From now on the box counts for hits without being drawn, so the hidden widget hears the
        // second tap only.
        hidden.ContainsEvenIfNotVisible = true;
        stage.Tap(Vector2.Zero);

        Assert.Empty(vetoed.Heard);
        Assert.Equal(["began", "ended"], hidden.Heard);
        Assert.Equal(["began", "ended", "began", "ended"], shown.Heard);
    }

    [GameFact]
    public void A_new_widget_takes_input_only_once_its_container_has_rebuilt_the_tree()
    {
        using var stage = new LegacyStage();
        stage.Settle();
        stage.Tap(Vector2.Zero);
        var late = LegacyStage.Box<Probe>("Late", stage.Screen.SceneObject, Vector2.Zero);

        // This tap comes without Settle, while the tree still dates from before the box was added.
        stage.Tap(Vector2.Zero);
        Assert.Empty(late.Heard);
        stage.Settle();
        stage.Tap(Vector2.Zero);
        Assert.Equal(["began", "ended"], late.Heard);
    }

    [GameFact]
    public void A_release_outside_a_sortable_container_is_reported_as_a_tap_outside()
    {
        using var stage = new LegacyStage();
        var root = new SceneObject("Chat").Add<InputRoot>();
        var outside = 0;
        root.OnTouchOutside = () => outside++;
        root.StartListening();
        var container = root.GetComponent<SortableWidgetContainer>()!;
        // The bounds reach 100 to each side of the centre.
        container.ContainerBounds = new Bounds(Vector3.Zero, new Vector3(200, 200, 0));
        var ended = new List<string>();
        GlobalEventManager.AddListener<OnTouchEndedInputRoot>(touch => ended.Add(touch.InputRoot.Name));
        stage.Settle();

        stage.Tap(Vector2.Zero);
        // This press starts 300 beyond the edge and is let go in the middle, whereas the tap
        // before it stayed inside. The two gestures together give one call for outside and one
        // ended event.
        stage.Press(new Vector2(400, 0));
        stage.MoveTo(Vector2.Zero);
        stage.Release();

        Assert.Equal(1, outside);
        Assert.Equal(["Chat"], ended);
        // Listening has raised the root's container to the priority order, and the screen's own
        // container is refused input.
        Assert.Equal(WidgetContainer.CONTAINER_ORDER_PRIORITY, container.GetContainerSortingOrder());
        Assert.False(stage.Screen.CheckInputs());
    }

    [GameFact]
    public void A_container_that_always_captures_takes_input_through_a_travel_but_not_under_a_dialog()
    {
        using var stage = new LegacyStage();
        GameController.Instance.BlockInputForAd = true;
        Assert.False(stage.Screen.CheckInputs());

        stage.Screen.AlwaysCaptureInput = true;
        // The flag overrides the block that is still set on the game controller.
        Assert.True(stage.Screen.CheckInputs());

        // Now there is no current scene and the flag is taken back, so nothing lets the container
        // through.
        GameController.SetCurrentScene(null);
        stage.Screen.AlwaysCaptureInput = false;
        Assert.False(stage.Screen.CheckInputs());
    }

    [GameFact]
    public void A_view_panel_that_blocks_legacy_input_keeps_the_widgets_behind_it_deaf_while_it_is_enabled()
    {
        using var stage = new LegacyStage();
        var widget = LegacyStage.Box<Probe>("Widget", stage.Screen.SceneObject, Vector2.Zero);
        var panel = RectTransform.Create("Panel").SceneObject.Add(new PanelInputActor { blockLegacyInput = true });
        stage.Settle();

        stage.Tap(Vector2.Zero);
        // Disabling the component is enough to free the widgets; the panel need not be destroyed.
        // Only this second tap is heard.
        panel.Enabled = false;
        stage.Tap(Vector2.Zero);

        Assert.Equal(["began", "ended"], widget.Heard);
    }
}
