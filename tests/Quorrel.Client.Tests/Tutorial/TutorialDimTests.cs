/*
 * Covers the widgets that darken or block the screen during a tutorial step. The masked dim is
 * driven through the view service, one step replacing another, because what it keeps or resets
 * between steps is the point. The layer dim and the input blocker are built by hand, and their
 * ProcessAction and FinishAction are called directly to stand for a step's start and end. Game
 * time is run between calls so that the widgets' updates and waits can take effect.
 */
using System.Collections;
using Korvane.SDK.Tutorial;
using Quorrel.Client.Tests.Net;
using Quorrel.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialDimTests
{
    [GameFact]
    public void The_masked_dim_follows_its_actions_across_steps_and_waits_a_while_for_what_it_focuses()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var views = ActiveContainer.Get<ITutorialViewService>();
        var manager = new TutorialViewManager();
        // The service needs its view manager before ShowTutorialStep can put a step on it.
        views.Initialize(manager, usingCanvasOverlay: true);
        // Shows a step in place of the current one, which finishes the old step's actions. The
        // 60-second wait keeps a step from completing by itself, so only the next Show ends it.
        void Show(string uid, params Hashtable[] actions)
        {
            views.ShowTutorialStep(new TutorialUIStepData
            {
                Uid = uid,
                Actions = [.. actions.Select(table => views.CreateTutorialUIAction(table)!)],
                Conditions = [new WaitTutorialUICondition(new Hashtable { ["duration"] = 60 })],
            });
            game.Run(0.2);
        }

        Show("dim", new Hashtable { ["type"] = "DimTutorialUIAction", ["enabled"] = true });
        var dim = SceneObject.FindFirst<MaskedDimTutorialWidget>()!;
        // Kept so that the opacity can be checked against it after the closing dim has gone.
        var initial = dim.Opacity;
        Assert.True(dim.IsDimShown);
        Assert.True(manager.ActiveView!.panel!.Enabled, "a shown dim blocks the overlay's input");

        Show("later", new Hashtable { ["type"] = "DimFocusTutorialUIAction", ["ref_widget"] = "LateButton", ["opacity"] = 0.4, ["mask"] = true });
        Assert.True(dim.IsDimShown, "the dim stays for the next step");
        // The opacity applies at once, although the widget to focus does not exist yet.
        Assert.Equal(0.4f, dim.Opacity, 3);
        // Created after its step began: the action keeps looking for the name and fits the mask
        // once the object appears.
        var late = Quorrel.Engine.RectTransform.Create("LateButton");
        late.SizeDelta = new System.Numerics.Vector2(200, 80);
        late.Position = new System.Numerics.Vector3(100, -50, 0);
        game.Run(0.2);
        Assert.Equal(new System.Numerics.Vector2(200, 80), dim.maskTransform!.SizeDelta);

        // An action that names no opacity keeps the 0.4 already set, while the mask's hole shrinks
        // to zero. Its close_on_finish shows only when the next step replaces it.
        Show("closing", new Hashtable { ["type"] = "DimTutorialUIAction", ["enabled"] = true, ["close_on_finish"] = true });
        Assert.Equal(0.4f, dim.Opacity, 3);
        Assert.Equal(System.Numerics.Vector2.Zero, dim.maskTransform.SizeDelta);
        // Replacing the closing step hides the dim, restores its first opacity and lets input
        // through the overlay again. A focus action alone does not show the dim.
        Show("never", new Hashtable { ["type"] = "DimFocusTutorialUIAction", ["ref_widget"] = "NeverThere", ["mask"] = true });
        Assert.False(dim.IsDimShown, "the closing dim went with its step");
        Assert.Equal(initial, dim.Opacity, 3);
        Assert.False(manager.ActiveView.panel.Enabled);

        // With the 0.2 seconds inside Show, the search has had 5.4 seconds, enough for it to give
        // up and log both errors.
        game.Run(5.2);
        game.ExpectError("Find focus widget Timeout");
        game.ExpectError("Focus object not found in hierarchy");
        views.CleanViewManager();
    }

    [GameFact]
    public void The_layer_dim_lifts_focused_objects_to_the_overlay_layer_and_refuses_holes_and_opacity()
    {
        using var online = OnlineGame.LoggedIn();
        var engine = online.Game;
        var manager = new RecordingTutorialViewManager();
        var dimCanvas = new SceneObject("Dim").Add(new Canvas());
        var widget = new SceneObject("DimWidget").Add(new DimTutorialWidget { canvas = dimCanvas });
        var button = new SceneObject("ShopButton");
        var icon = new SceneObject("Icon");
        // The icon is a child of the button, so that the test sees whether a focus reaches the
        // whole hierarchy.
        icon.Transform.SetParent(button.Transform);
        var overlay = Layers.NumberOf("Overlay Tutorial");

        widget.SetFocusOnDimForWidget("ShopButton", null, enabled: true, useMask: false, opacity: null);
        Assert.Equal((overlay, overlay), (button.Layer, icon.Layer));
        // Ending the focus returns both objects to layer 0, where they started.
        widget.SetFocusOnDimForWidget("ShopButton", null, enabled: false, useMask: false, opacity: null);
        Assert.Equal((0, 0), (button.Layer, icon.Layer));
        // Releasing names that were never focused, or do not exist, must be harmless.
        widget.SetFocusOnDimForWidget("Nothing", ["NotFocused"], enabled: false, useMask: false, opacity: null);

        // This dim works by moving objects between layers only, so it rejects a mask and an
        // opacity, each with its own exception type, instead of ignoring them.
        Assert.Throws<NotSupportedException>(() => widget.SetFocusOnDimForWidget("ShopButton", null, true, useMask: true, opacity: null));
        Assert.Throws<NotImplementedException>(() => widget.SetFocusOnDimForWidget("ShopButton", null, true, useMask: false, opacity: 0.5f));

        widget.ProcessAction(new DimTutorialUIAction(new Hashtable { ["enabled"] = true, ["close_on_finish"] = true }), manager);
        engine.Run(0.05);
        Assert.True(widget.IsDimActive());
        // Showing the dim does not leave the action in progress, so it does not hold up its step.
        Assert.False(widget.IsProcessingAction);
        // The dim goes away here because the action asked for close_on_finish.
        widget.FinishAction(manager);
        engine.Run(0.05);
        Assert.False(widget.IsDimActive());
    }

    [GameFact]
    public void A_timed_block_ends_with_its_step_even_before_its_time_is_up()
    {
        using var online = OnlineGame.LoggedIn();
        var engine = online.Game;
        var manager = new RecordingTutorialViewManager();
        var blocker = Quorrel.Engine.RectTransform.Create("Blocker");
        var widget = new SceneObject("Block").Add(new BlockAllInputWidget { dimTransform = blocker });
        engine.Run(0.05);
        Assert.False(widget.IsBlocking);

        widget.ProcessAction(new BlockAllInputUIAction(new Hashtable { ["duration"] = 2 }), manager);
        Assert.True(widget.IsBlocking);
        engine.Run(1);
        // Only 1 of the 2 seconds has passed, so it is the step's end that lifts the block.
        widget.FinishAction(manager);
        Assert.False(widget.IsBlocking);

        // The first block's wait is not cancelled by its step's end; once it has run out it hides nothing more.
        engine.Run(1.1);
        widget.ProcessAction(new BlockAllInputUIAction(new Hashtable()), manager);
        // Longer than the first block's 2 seconds, so a duration left over from it would show up
        // here.
        engine.Run(3);
        Assert.True(widget.IsBlocking, "without a duration the block lasts the whole step");
    }
}
