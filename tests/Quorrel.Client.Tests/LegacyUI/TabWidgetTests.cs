/*
 * Checks how a TabWidget switches between tabs: the old content leaves, the new one comes in, and
 * listeners are told of the change. Bar builds two tabs, the left one as default, each with a
 * content object that is a sibling of its button. Switching takes time, so the first test samples
 * the state before, during and after it by running the engine in short spans. The second asks
 * GetDirection alone, with no animation.
 */
using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

public class TabWidgetTests
{
    [GameFact]
    public void A_tab_to_the_right_sends_the_old_content_out_left_before_its_own_comes_in_and_ignores_taps_meanwhile()
    {
        using var stage = new LegacyStage();
        var (widget, left, right) = Bar(stage);
        List<(string?, string)> heard = [];
        // Attached before the engine first runs, so the selection of the default tab is heard too.
        widget.OnTabChanged = (old, now) => heard.Add((old?.Name, now.Name));
        stage.Engine.Run(0.5);
        var atStart = (widget.CurrentTab, left.Content!.SceneObject.ActiveSelf, right.Content!.SceneObject.ActiveSelf);

        right.ToggleChecked();
        // Comes while the change to the right tab is under way and must be ignored, or the left
        // tab would end up current.
        left.ToggleChecked();
        stage.Engine.Run(0.06);
        // The flag belongs to the right content: 0.06 s in, the left one has begun to slide out
        // and the new one is not yet shown.
        var leaving = (left.Content.Transform.LocalPosition.X, right.Content.SceneObject.ActiveSelf);
        stage.Engine.Run(0.5);

        Assert.Equal((left, true, false), atStart);
        Assert.True(leaving.X < 0 && !leaving.ActiveSelf);
        Assert.Same(right, widget.CurrentTab);
        Assert.Equal((false, true), (left.Content.SceneObject.ActiveSelf, right.Content.SceneObject.ActiveSelf));
        Assert.Equal(0, right.Content.Transform.LocalPosition.X, 0.01f);
        // The first selection has no earlier tab and is reported with TabA as both old and new.
        Assert.Equal([("TabA", "TabA"), ("TabA", "TabB")], heard);
        Assert.Equal((true, false), (right.Checked, left.Checked));
        // A checked tab stands 10 above the 400 at which Tab placed it.
        Assert.Equal(410, right.Transform.LocalPosition.Y, 0.01f);
    }

    [GameTheory]
    [InlineData(TabWidget.TabAnimationType.Fade, TabWidget.TabAnimationDirection.Left)]
    [InlineData(TabWidget.TabAnimationType.MoveHorizontal, TabWidget.TabAnimationDirection.Left)]
    [InlineData(TabWidget.TabAnimationType.MoveVertical, TabWidget.TabAnimationDirection.Top)]
    public void The_direction_of_a_change_follows_where_the_new_tab_lies(TabWidget.TabAnimationType type, TabWidget.TabAnimationDirection direction)
    {
        using var stage = new LegacyStage();
        var (widget, left, right) = Bar(stage);
        widget.AnimationType = type;
        // Puts the new tab both right of and below the old one, so the result shows which axis was
        // used: Fade and MoveHorizontal go by x and give Left, MoveVertical goes by y and gives
        // Top.
        right.Transform.LocalPosition = new Vector3(200, -100, 0);

        Assert.Equal(direction, widget.GetDirection(left, right));
    }

    private static (TabWidget Widget, TabButton Left, TabButton Right) Bar(LegacyStage stage)
    {
        var root = stage.Screen.SceneObject.AddChild("Tabs");
        var left = Tab(root, "TabA", -200);
        var right = Tab(root, "TabB", 200);
        var widget = root.Add(new TabWidget { DefaultTab = left });
        return (widget, left, right);
    }

    private static TabButton Tab(SceneObject root, string name, float x)
    {
        var content = root.AddChild($"{name}Content");
        content.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(300, 300) });
        var node = content.Add<TabContent>();
        var tab = root.AddChild(name);
        tab.Transform.LocalPosition = new Vector3(x, 400, 0);
        tab.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(150, 80) });
        return tab.Add(new TabButton { Content = node });
    }
}
