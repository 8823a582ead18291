/*
 * Drives NotificationIcon and CommunityNotificationsBadge on a LegacyStage, where time passes only
 * as the tests step or run its engine. The first keeps its count in a child label and animates its
 * own scale; the second switches a sprite and a label on or off. xUnit makes a new instance of the
 * class for each test, so no stage is shared, and Dispose ends it.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

public sealed class NotificationBadgeTests : IDisposable
{
    private readonly LegacyStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_new_count_pulses_the_badge_the_same_count_does_nothing_and_a_count_after_zero_grows_it_in()
    {
        var badge = Badge();

        badge.SetCount(3);
        stage.Engine.Run(0.05);
        Assert.InRange(badge.Transform.LocalScale.X, 0.25f, 0.99f);
        stage.Engine.Run(0.5);
        // The badge rests at a scale of 0.5, not 1, once the pulse has run out.
        Assert.Equal((0.5f, 3), (badge.Transform.LocalScale.X, badge.GetCount()));

        badge.SetCount(3);
        Assert.False(badge.HasRunningActions);

        badge.SetCount(0);
        stage.Engine.Run(0.5);
        badge.SetCount(2);
        // Read before the engine runs again, so SetCount itself must leave the scale at 0 for the
        // badge to grow from.
        Assert.Equal(0, badge.Transform.LocalScale.X);
        stage.Engine.Run(0.5);
        Assert.Equal((0.5f, 2), (badge.Transform.LocalScale.X, badge.GetCount()));
    }

    [GameFact]
    public void A_badge_whose_label_holds_no_number_counts_nothing()
    {
        var badge = Badge();
        // GetCount reads the number back from this label, so text that is not a number has to come
        // out as 0.
        badge.GetChildLabel("LabelCount")!.Text = "lots";

        Assert.Equal(0, badge.GetCount());
    }

    [GameFact]
    public void A_count_badge_shows_at_most_99_and_hides_at_zero()
    {
        var host = new SceneObject("Badge");
        var background = host.AddChild("Background").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(60) });
        var label = host.AddChild("Value").Add(new ToolkitText());
        var badge = host.Add(new CommunityNotificationsBadge { backgroundSprite = background, valueLabel = label });
        stage.Engine.Step();

        badge.Value = 150;
        Assert.Equal(("99", true, true), (label.Text, background.Enabled, label.Enabled));
        badge.Value = 0;
        Assert.Equal((false, false), (background.Enabled, label.Enabled));
    }

    private NotificationIcon Badge()
    {
        var host = new SceneObject("Badge");
        host.AddChild("LabelCount").Add(new ToolkitText());
        var badge = host.Add<NotificationIcon>();
        stage.Engine.Step();
        return badge;
    }
}
