/*
 * Tests three widgets that change with time: ProgressBarMask, TimerWidget and PowerBar. Each test
 * builds the widget's children by name, adds the widget to their parent and hooks its callbacks to
 * counters or a list. It then runs the stage's engine for a chosen span and compares what was
 * reported with what is shown. The spans matter, since they are set to outlast an animation, to
 * overrun a countdown or to stop a swing halfway.
 */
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
        // Kept in a variable because the next update shows the fill again.
        var hiddenAtZero = !fill.SceneObject.ActiveSelf;
        mask.UpdateProgress(5, animate: false);
        var halfWidth = fill.Dimensions.X;
        mask.UpdateProgress(10, animate: true);
        stage.Engine.Run(1.2);

        Assert.True(hiddenAtZero);
        // Five of ten gives 300 of the full 500 rather than 250, so the width is not simply
        // proportional to the progress.
        Assert.Equal(300, halfWidth, 0.01f);
        Assert.Equal("10/10", label.Text);
        Assert.Equal(500, fill.Dimensions.X, 0.01f);
        Assert.Equal(1, full);
        // An update at the total still returns true, but the callback is not called again for a
        // bar that was already full.
        Assert.True(mask.UpdateProgress(10, animate: false));
        Assert.Equal(1, full);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_countdown_shows_its_time_ticks_each_second_and_ends_once(bool richLabel)
    {
        using var stage = new LegacyStage();
        var host = new SceneObject("Timer");
        // The timer finds its label by name and must accept either kind of text, so each run of
        // the test builds a different one under the same name.
        if (richLabel)
            RectTransform.Create(TimerWidget.LABEL_NAME, host.Transform).SceneObject.Add(new CanvasText()).SceneObject.Add<TextWidgets.Text>();
        else
            host.AddChild(TimerWidget.LABEL_NAME).Add(new ToolkitText());
        var timer = host.Add(new TimerWidget());
        var (ticks, ends) = (0, 0);
        timer.OnUpdateSec = _ => ticks++;
        timer.OnEnd = () => ends++;
        var now = TimeUtils.CurrentTimeMillis();

        timer.Init(TimerWidget.TimerMode.CountDown, now, now + 90_000, TimerWidget.ProgressDirection.Right);
        // Read before the engine runs, so Init itself must write the starting time: 90,000
        // milliseconds, shown as 01:30.
        var first = timer.LabelTimer!.Text;
        // Five seconds more than the countdown lasts, so a timer that kept ticking or ended twice
        // would show in the counts: 90 ticks, one end.
        stage.Engine.Run(95);

        Assert.Equal("01:30", first);
        Assert.Equal("00:00", timer.LabelTimer.Text);
        Assert.Equal(richLabel, timer.LabelTimer is TextWidgets.Text);
        Assert.Equal(90, ticks);
        Assert.Equal(1, ends);
        Assert.False(timer.Running);
    }

    [GameFact]
    public void A_power_bar_starts_on_the_first_tap_and_reports_where_the_knob_stopped_on_the_second()
    {
        using var stage = new LegacyStage();
        var host = new SceneObject("Power");
        host.AddChild("ButtonAction").Add<KorvaneLib.Button>();
        host.AddChild("SpriteKnob").Add(new ToolkitSprite());
        host.AddChild("KnobStart").Transform.LocalPosition = new Vector3(-100, 0, 0);
        host.AddChild("KnobEndLow").Transform.LocalPosition = new Vector3(100, 0, 0);
        var bar = host.Add(new PowerBar { AnimationTime = 1 });
        var powers = new List<float>();
        bar.OnPowerChoosen = powers.Add;
        stage.Engine.Step();

        // The touch handler is called directly, so the button needs neither a collider nor a place
        // on the screen.
        bar.buttonAction!.OnTouched!(bar.buttonAction);

        // A swing there and back takes the animation time, so a quarter of it reaches halfway.
        stage.Engine.Run(0.25);
        bar.buttonAction.OnTouched!(bar.buttonAction);
        // Noted right after the second touch and compared again half a second later, to show that
        // the knob has stopped for good.
        var stoppedAt = bar.spriteKnob!.Transform.LocalPosition.X;
        stage.Engine.Run(0.5);

        // Single also proves that the first touch reported nothing, since only the stopping touch
        // may add a power.
        Assert.InRange(Assert.Single(powers), 0.4f, 0.6f);
        Assert.True(bar.buttonAction.Disabled);
        Assert.Equal(stoppedAt, bar.spriteKnob.Transform.LocalPosition.X);
        // The knob travels from -100 to 100, so 20 either side of the middle matches the power
        // range above: (-20 + 100) / 200 is 0.4 and (20 + 100) / 200 is 0.6.
        Assert.InRange(stoppedAt, -20, 20);
    }
}
