using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

public class ProgressAndTimerTests
{
    [GameFact]
    public void A_masked_bar_counts_up_to_its_total_and_then_reports_it_full()
    {
        using var stage = new LegacyStage();
        var bar = new SceneObject("Bar");
        bar.AddChild("SpriteBarFill").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(500, 40) });
        bar.AddChild("LabelBarProgress").Add(new ToolkitText());
        var mask = bar.Add(new ProgressBarMask { Format = ProgressBarMask.ProgressFormat.Value_Div_Total });
        var (full, ended) = (0, 0);
        mask.OnProgressFull = _ => full++;
        mask.OnEndAnimating = () => ended++;
        var fill = bar.Transform.Find("SpriteBarFill")!.GetComponent<ToolkitSlicedSprite>()!;
        var label = bar.Transform.Find("LabelBarProgress")!.GetComponent<ToolkitText>()!;

        mask.Init(10, 0);
        var hiddenAtZero = !fill.SceneObject.ActiveSelf;
        mask.UpdateProgress(5, animate: false);
        var halfWidth = fill.Dimensions.X;
        mask.UpdateProgress(10, animate: true);
        stage.Engine.Run(1.2);

        Assert.True(hiddenAtZero);
        Assert.Equal(300, halfWidth, 0.01f);
        Assert.Equal("10/10", label.Text);
        Assert.Equal(500, fill.Dimensions.X, 0.01f);
        Assert.Equal(1, full);
        Assert.True(mask.UpdateProgress(10, animate: false));
        Assert.Equal(1, full);
    }

    [GameFact]
    public void A_countdown_shows_its_time_ticks_each_second_and_ends_once()
    {
        using var stage = new LegacyStage();
        var host = new SceneObject("Timer");
        host.AddChild(TimerWidget.LABEL_NAME).Add(new ToolkitText());
        var timer = host.Add(new TimerWidget());
        var (ticks, ends) = (0, 0);
        timer.OnUpdateSec = _ => ticks++;
        timer.OnEnd = () => ends++;
        var now = TimeUtils.CurrentTimeMillis();

        timer.Init(TimerWidget.TimerMode.CountDown, now, now + 90_000, TimerWidget.ProgressDirection.Right);
        var first = timer.LabelTimer!.Text;
        stage.Engine.Run(95);

        Assert.Equal("01:30", first);
        Assert.Equal("00:00", timer.LabelTimer.Text);
        Assert.Equal(90, ticks);
        Assert.Equal(1, ends);
        Assert.False(timer.Running);
    }
}
