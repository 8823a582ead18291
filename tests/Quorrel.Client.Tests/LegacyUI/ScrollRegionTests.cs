/*
 * Checks how a ScrollRegion follows a finger, resists or stops at its edges, glides on after a
 * release and moves to a set position. Region builds a view 500 high with content of a chosen
 * height, aligned to the top of the view. A test then sends Press, MoveTo and Release through the
 * stage and runs the engine, so that glides and springs can finish before the content's
 * AnchoredPosition is compared. Moving the finger down lowers that Y, and moving it up raises it.
 */
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Client.Tests.LegacyUI;

public class ScrollRegionTests
{
    private const float ViewHeight = 500;

    [GameFact]
    public void A_drag_past_the_edge_of_an_elastic_region_meets_a_rubber_band_and_springs_back_after_release()
    {
        using var stage = new LegacyStage();
        var region = Region(stage, contentHeight: 1500, ScrollLimitType.Elastic);
        var top = region.ContentRect.AnchoredPosition.Y;

        // The content already rests at its top edge, so the whole downward drag of 100 goes past
        // the limit.
        stage.Press(new Vector2(0, 0));
        stage.MoveTo(new Vector2(0, -10));
        stage.MoveTo(new Vector2(0, -90));
        stage.MoveTo(new Vector2(0, -100));
        var pulled = top - region.ContentRect.AnchoredPosition.Y;
        stage.Release();
        stage.Engine.Run(2);

        // The pull of 100 is damped to 500 * (1 - 1 / 1.11), about 49.5, so the content follows
        // the finger roughly half the way.
        Assert.Equal(ViewHeight * (1 - 1 / (100 * 0.55f / ViewHeight + 1)), pulled, 0.5f);
        Assert.Equal(top, region.ContentRect.AnchoredPosition.Y, 0.01f);
        Assert.False(region.IsMoving);
    }

    [GameTheory]
    [InlineData(0.1f, true)]
    [InlineData(0f, false)]
    public void A_fast_release_glides_on_and_slows_to_a_stop_unless_the_region_has_no_inertia(float slowdown, bool glides)
    {
        using var stage = new LegacyStage();
        var region = Region(stage, contentHeight: 5000, ScrollLimitType.Clamped);
        region.DragSlowdown = slowdown;

        stage.Press(new Vector2(0, -200));
        // The moves run from -180 to 180 in steps of 40, since the next, 220, is beyond the bound.
        // With 4500 units of travel in the content, the drag cannot reach the clamp.
        for (var y = -180; y <= 200; y += 40)
            stage.MoveTo(new Vector2(0, y));
        stage.Release();
        var released = region.ContentRect.AnchoredPosition.Y;
        stage.Engine.Run(0.2);
        var gliding = region.IsMoving;
        stage.Engine.Run(6);

        Assert.Equal(glides, gliding);
        // Position is compared with the one at the moment of release, so the distance covered by
        // the drag itself does not count as a glide.
        Assert.Equal(glides, region.ContentRect.AnchoredPosition.Y > released + 1);
        Assert.False(region.IsMoving);
    }

    [GameFact]
    public void A_glide_to_half_way_takes_half_the_move_time_and_a_small_content_never_leaves_its_place()
    {
        using var stage = new LegacyStage();
        var region = Region(stage, contentHeight: 1500, ScrollLimitType.Clamped);
        region.ScrollPositionVertical = 1;

        region.MoveTo(0.5f, Axis2D.Y);
        // The glide covers half the range: it must still run at 0.25 s and be over by 0.6 s.
        stage.Engine.Run(0.25);
        var midway = region.IsAutoMoving();
        stage.Engine.Run(0.35);

        Assert.True(midway);
        Assert.False(region.IsAutoMoving());
        Assert.Equal(0.5f, region.ScrollPositionVertical, 0.01f);

        // Placed at x = 2000, clear of the first region, so that the touches below land on this
        // one alone.
        var small = Region(stage, contentHeight: 200, ScrollLimitType.Clamped, at: 2000);
        // Moves the content off the top alignment given by Region; the step then lets the region
        // choose its resting place before that place is recorded.
        small.ContentRect.LocalPosition = Vector2.Zero;
        stage.Engine.Step();
        var place = small.ContentRect.AnchoredPosition;
        stage.Press(new Vector2(2000, 0));
        stage.MoveTo(new Vector2(2000, 60));
        stage.MoveTo(new Vector2(2000, 200));
        stage.Release();
        stage.Engine.Run(1);
        Assert.Equal(place, small.ContentRect.AnchoredPosition);
        // Content of 200 in a view of 500 has nothing to scroll, so the position may be reported
        // as either end but nothing between.
        Assert.Contains(small.ScrollPositionVertical, new[] { 0f, 1f });
    }

    [GameFact]
    public void The_first_region_to_drag_owns_the_touch_and_the_listener_hears_each_new_position()
    {
        using var stage = new LegacyStage();
        var outer = Region(stage, contentHeight: 1500, ScrollLimitType.Clamped);
        var inner = Region(stage, contentHeight: 1500, ScrollLimitType.Clamped);
        List<Vector2> heard = [];
        outer.OnPositionChanged = (_, position) => heard.Add(position);
        stage.Settle();
        // Drops whatever was reported while the layout settled, leaving only positions caused by
        // the drag.
        heard.Clear();
        var starts = (outer.ContentRect.AnchoredPosition.Y, inner.ContentRect.AnchoredPosition.Y);

        stage.Press(new Vector2(0, -100));
        stage.MoveTo(new Vector2(0, -60));
        stage.MoveTo(new Vector2(0, 0));
        stage.Release();
        stage.Engine.Step(2);

        var moved = new[] { outer.ContentRect.AnchoredPosition.Y != starts.Item1, inner.ContentRect.AnchoredPosition.Y != starts.Item2 };
        Assert.NotEmpty(heard);
        // The regions lie on top of each other, so both are under the finger, yet exactly one
        // content may have moved.
        Assert.Single(moved, true);
    }

    private static ScrollRegion Region(LegacyStage stage, float contentHeight, ScrollLimitType limit, float at = 0)
    {
        var root = stage.Screen.SceneObject.AddChild("Region");
        root.Transform.Position = new Vector3(at, 0, 0);
        var view = root.AddChild("View");
        view.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(400, ViewHeight) });
        view.Add<AnchorTransform>();
        var content = root.AddChild("Content");
        content.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(400, contentHeight) });
        content.Add<AnchorTransform>();
        // Lines up the top edges: content of 1500 is centred at (500 - 1500) / 2 = -500, which
        // puts its top at 250, the top of the view.
        content.Transform.LocalPosition = new Vector3(0, (ViewHeight - contentHeight) / 2, 0);
        var region = root.Add(new ScrollRegion { Limit = limit, DragSlowdown = 0.1f });
        stage.Settle();
        return region;
    }
}
