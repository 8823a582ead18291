/*
 * Checks NumberSelectorWidget, which builds one digit wheel per decimal place of an interval, and
 * ButtonScrollBar, a row that tells a resting finger from a scrolling one. The tests act through
 * LegacyStage: a tap or press is queued on the stage, then Settle or Engine.Run lets the widgets
 * respond before anything is asserted. Selector tests either create the widget through its
 * asynchronous factory or instantiate its template and call Init directly.
 */
using KorvaneLib;
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Client.Tests.LegacyUI;

public class NumberSelectorTests
{
    [GameFact]
    public void A_selector_turns_its_wheels_by_tap_and_refuses_a_digit_that_leaves_its_interval()
    {
        using var stage = new LegacyStage();
        NumberSelectorWidget? selector = null;
        // The widget arrives through the callback, so selector stays null until the stage has
        // settled.
        NumberSelectorWidget.CreateWidget(IntervalFactory.Build(0, 500), made => selector = made, stage.Screen.Transform);
        stage.Settle();

        Assert.NotNull(selector);
        Assert.Equal(["number_0", "number_1", "number_2"], selector.Content!.Children.Select(child => child.SceneObject.Name));
        // Fresh wheels count up from 1, left to right, which makes 123 on three wheels.
        Assert.Equal((123, true), (selector.Value, selector.IsValid));
        Assert.Equal(["1", "2", "3"], selector.Wheels.Select(wheel => wheel.LabelValue!.Text));
        var places = selector.Wheels.Select(wheel => wheel.Transform.LocalPosition).ToList();
        Assert.True(places[0].X < places[1].X && places[1].X < places[2].X, string.Join(" ", places));
        Assert.All(places, place => Assert.Equal(0, place.Y, 0.01f));

        // Wheel 0 is the hundreds, so each tap adds 100: 123 becomes 223, 323, then 423. A fourth
        // would make 523, above the bound of 500, so both the value and the wheel's digit stay
        // where they were.
        var up = selector.Wheels[0].ButtonRight!;
        List<int> seen = [];
        for (var tap = 0; tap < 4; tap++)
        {
            stage.Tap(Centre(up));
            stage.Settle();
            seen.Add(selector.Value);
        }

        Assert.Equal([223, 323, 423, 423], seen);
        Assert.Equal("4", selector.Wheels[0].LabelValue!.Text);
    }

    [GameTheory]
    [InlineData("en-GB", "7")]
    [InlineData("ar-SA", "\u0667")]
    public void A_wheel_shows_its_digit_in_the_figures_of_the_player_s_language(string locale, string shown)
    {
        using var game = Quorrel.Harness.Game.Stage(new Quorrel.Harness.GameOptions { Locale = locale });

        Assert.Equal(shown, new NumberSelectorWidget.NumberOptionItem(7).GetLabel());
    }

    /// <summary>
    /// The bound with more digits decides, and a minus sign takes no wheel: -40 to 7 needs two
    /// wheels because of the 40, and int.MaxValue, 2147483647, needs ten.
    /// </summary>
    [GameTheory]
    [InlineData(0, 9, 1)]
    [InlineData(-40, 7, 2)]
    [InlineData(0, int.MaxValue, 10)]
    public void A_selector_has_a_wheel_for_each_digit_of_its_widest_bound(int min, int max, int wheels)
    {
        using var stage = new LegacyStage();
        var selector = PackagedResources.Load<Template>("Templates/Common/NumberSelectorWidget")!.Instantiate().GetComponent<NumberSelectorWidget>()!;

        selector.Init(IntervalFactory.Build(min, max));

        Assert.Equal(wheels, selector.Wheels.Count);
        // Starting digits run 1 to 9 and the tenth wheel starts at 0; the slice covers up to nine
        // wheels, so ten has its own string.
        Assert.Equal(wheels == 10 ? "1234567890" : "123456789"[..wheels], string.Concat(selector.Wheels.Select(wheel => wheel.LabelValue!.Text)));
    }

    [GameFact]
    public void A_selector_without_its_wheel_or_its_place_for_wheels_says_so_and_stays_at_zero()
    {
        using var stage = new LegacyStage();
        var bare = new SceneObject("Bare").Add<NumberSelectorWidget>();
        bare.Init(IntervalFactory.Build(0, 99));
        // This one has a wheel template but no Content to put wheels in, so Init gets past the
        // first check and stops at the second.
        var placeless = new SceneObject("Placeless").Add(new NumberSelectorWidget { Template = new SceneObject("Wheel").Add<OptionButton>() });
        placeless.Init(IntervalFactory.Build(0, 99));
        stage.Engine.ExpectError("NumberSelector missing it's Template!");
        stage.Engine.ExpectError("NumberSelector missing it's Content!");

        Assert.Equal((0, 0), (bare.Value, placeless.Value));
        Assert.Empty(placeless.Wheels);
    }

    [GameFact]
    public void A_list_button_presses_only_after_the_finger_rests_and_a_drift_before_that_cancels_it()
    {
        using var stage = new LegacyStage();
        var button = LegacyStage.Box<ButtonScrollBar>("Row", stage.Screen.SceneObject, Vector2.Zero, 300);
        button.BlockTime = 0;
        var clicks = 0;
        button.OnTouched = _ => clicks++;
        stage.Settle();

        // Press and release come with no engine time between them, so the finger never rests and
        // no click may follow.
        stage.Press(Vector2.Zero);
        stage.Release();
        stage.Settle();
        Assert.Equal(0, clicks);

        stage.Press(Vector2.Zero);
        // The extra 0.05 seconds carries the press past the selection threshold; the row is
        // selected while still held, and the click comes with the release.
        stage.Engine.Run(ButtonScrollBar.ELAPSED_TO_SELECT + 0.05);
        Assert.True(button.Selected);
        stage.Release();
        stage.Settle();
        Assert.Equal(1, clicks);

        // Four pixels beyond the allowed movement, turned into world units because the stage takes
        // its touch positions in those.
        var drift = PixelsToWorld(stage, ButtonScrollBar.MAX_DISTANCE_TO_MOVED + 4);
        stage.Press(Vector2.Zero);
        stage.MoveTo(new Vector2(drift, 0));
        stage.Engine.Run(0.2);
        stage.Release();
        stage.Settle();
        // The count is still 1 from the press before, so the drifting press added nothing.
        Assert.Equal((1, false), (clicks, button.Selected));
    }

    private static Vector2 Centre(Button button) => button.Transform.Position.XY();

    /// <summary>
    /// Subtracting the world position of pixel 0 takes out the camera's own offset and leaves a
    /// plain horizontal distance.
    /// </summary>
    private static float PixelsToWorld(LegacyStage stage, float pixels) =>
        stage.Camera.ScreenToWorldPoint(new Vector2(pixels, 0)).X - stage.Camera.ScreenToWorldPoint(Vector2.Zero).X;
}
