/*
 * Checks how a camera's scaling rules decide on letter boxes and how the usable screen is measured
 * from that. A CameraMutator picks a rule by aspect ratio and changes the ToolkitCamera,
 * CameraHandler shows or hides the two boxes, and ScreenUtils reports the area left between them.
 * Three tests build a bare stage with a design narrower than the screen; the last launches the
 * game and measures its lobby. The handler is reached through a static instance, so each test sets
 * up its own stage first.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.UI.CameraMutator;

namespace Quorrel.Client.Tests.UI;

public class CameraHandlingTests
{
    /// <summary>
    /// A design 100 units narrower than the 1080 of the screen, so that fitting the height leaves a
    /// strip of 50 at each side.
    /// </summary>
    private static readonly Vector2 Narrow = new(980, 1920);

    [GameTheory]
    [InlineData(AutoScaleMode.FitHeight, true)]
    [InlineData(AutoScaleMode.FitWidth, false)]
    public void Letter_boxes_cover_the_width_beyond_the_design_only_when_the_camera_fits_the_height(AutoScaleMode mode, bool shown)
    {
        using var stage = new LegacyStage();
        var camera = stage.Camera.SceneObject.Add(new ToolkitCamera { NativeResolution = Narrow });
        var handler = CameraHandler.GetInstance();

        // The screen's aspect is 1080 / 1920 = 0.5625, so the rule from 0.5 upwards matches in
        // both cases and the scale mode alone makes the difference.
        stage.Camera.SceneObject.Add(new CameraMutator { Mutators = [Rule(MutatorOperator.GreaterOrEquals, 0.5f, mode, LetterBoxMode.UseLetterBox)] });
        stage.Engine.Step(2);

        var left = handler.GetLetterBox(CameraHandler.LetterBox.Left);
        var right = handler.GetLetterBox(CameraHandler.LetterBox.Right);
        Assert.Equal((shown, shown), (left.ActiveSelf, right.ActiveSelf));
        Assert.Equal(camera.ScreenExtents.Size, handler.ScreenSize);
        if (shown)
        {
            Assert.Equal(Narrow.X, handler.ScreenSizeWithoutBoxes.X, 0.01f);
            Assert.Equal(new Vector3(100, 1920 + CameraHandler.LETTER_BOX_OFFSET, 1), left.Transform.LocalScale);
            // Each box is 100 wide and centred on a screen edge, so half of it lies outside. The
            // right one starts at 540 - 50 = 490, which is just where the design's 980 ends.
            Assert.Equal((-540f, 540f), (left.Transform.Position.X, right.Transform.Position.X));
        }
        else
        {
            Assert.Equal(handler.ScreenSize, handler.ScreenSizeWithoutBoxes);
        }
    }

    [GameFact]
    public void Only_the_first_rule_that_fits_applies_and_a_removed_mutator_gives_the_boxes_back_to_the_project_setting()
    {
        using var stage = new LegacyStage();
        var camera = stage.Camera.SceneObject.Add(new ToolkitCamera { NativeResolution = Narrow });
        var handler = CameraHandler.GetInstance();
        // The mutator sits on a child object and names its camera, so that it can be destroyed
        // later while the camera lives on.
        var mutator = stage.Camera.SceneObject.AddChild("Rules").Add(new CameraMutator
        {
            applyToCamera = camera,
            Mutators =
            [
                new Mutator { Selector = MutatorSelector.ByResolution, Operator = MutatorOperator.Greater, Matcher = new Vector2(1, 1) },
                Rule(MutatorOperator.GreaterOrEquals, 0.5f, AutoScaleMode.FitHeight, LetterBoxMode.UseLetterBox),
                Rule(MutatorOperator.GreaterOrEquals, 0.3f, AutoScaleMode.FitWidth, LetterBoxMode.DontUseLetterBox),
            ],
        });
        stage.Engine.Step(2);
        // The state is copied before the mutator is destroyed, since its removal takes the boxes
        // away.
        var applied = (camera.AutoScaleMode, handler.GetLetterBox(CameraHandler.LetterBox.Left).ActiveSelf);

        mutator.SceneObject.Destroy();
        stage.Engine.Step(2);

        Assert.False(mutator.Mutators[0].IsMatch(camera));
        Assert.Equal((AutoScaleMode.FitHeight, true), applied);
        Assert.False(handler.GetLetterBox(CameraHandler.LetterBox.Left).ActiveSelf);
    }

    [GameFact]
    public void The_usable_screen_keeps_the_cameras_origin_and_takes_the_designs_width_inside_letter_boxes()
    {
        using var stage = new LegacyStage();
        var camera = stage.Camera.SceneObject.Add(new ToolkitCamera
        {
            NativeResolution = Narrow, AutoScaleMode = AutoScaleMode.FitHeight, LetterBoxMode = LetterBoxMode.UseLetterBox,
        });

        var rect = ScreenUtils.GetScreenRect();

        // The origin is that of the full screen, boxes included, while the width is the design's
        // 980; the two do not describe one centred rectangle.
        Assert.Equal((camera.ScreenExtents.X, camera.ScreenExtents.Y, Narrow.X), (rect.X, rect.Y, rect.Width));
        Assert.Equal(ScreenAspectRatio.Ratio16X10, ScreenUtils.GetAspectRatio(1.6f));
        Assert.Equal(ScreenAspectRatio.Unknown, ScreenUtils.GetAspectRatio(0.74f));
        Assert.Equal(5, ScreenUtils.GetDragThreshold(5));
    }

    [GameFact]
    public void The_lobbys_camera_measures_the_designs_screen_for_the_older_pieces_it_shows()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Run(1);

        // The friends panel, the chat and the dims of the older screens place themselves by these, in the newer scenes too.
        Assert.Equal(new Rect(-540, -960, 1080, 1920), ScreenUtils.GetScreenRect());
        Assert.Equal(new Vector2(1080, 1920), CameraHandler.Instance.ScreenSizeWithoutBoxes);
        // The lobby's screen has the size of the design, so converting a point leaves it as it
        // was.
        Assert.Equal(new Vector2(0, 300), ScreenUtils.TargetResolutionToScreenRectPoint(new Vector2(0, 300)));
    }

    /// <summary>
    /// The aspect is written as a width over a height of 1, so 0.5 becomes (0.5, 1).
    /// </summary>
    private static Mutator Rule(MutatorOperator comparison, float aspect, AutoScaleMode mode, LetterBoxMode boxes) => new()
    {
        Selector = MutatorSelector.ByAspectRatio,
        Operator = comparison,
        Matcher = new Vector2(aspect, 1),
        Override = new MutatorOverride { autoScaleMode = mode, letterBoxMode = boxes },
    };
}
