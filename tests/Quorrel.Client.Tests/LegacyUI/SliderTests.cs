/*
 * Checks the sliders: how a value, a progress from 0 to 1 and the knob's place are kept in step,
 * whether set by call, button, touch or drag. Build makes a track whose world x runs from 0 to
 * 100, so a touch at x reads directly as a percentage of progress. CreateGameSlider has its own
 * layout and is built within its test, while DiscreteSlider goes through the generic Build.
 * Rounding and clamping are the main edge cases.
 */
using KorvaneLib;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.LegacyUI;

public class SliderTests
{
    [GameTheory]
    [InlineData(10, 0, 3.4f, 0.34f, 3f)]
    [InlineData(10, 0, 20f, 1f, 10f)]
    [InlineData(10, 0, -3f, 0f, 0f)]
    public void A_value_is_held_to_the_range_and_the_progress_is_its_share_of_the_maximum(float max, int decimals, float set, float progress, float value)
    {
        using var stage = new LegacyStage();
        var slider = Build(stage, max, decimals);

        slider.SetValue(set);

        Assert.Equal((progress, value), (slider.Progress, slider.SliderValue));
    }

    [GameFact]
    public void A_progress_rounds_its_value_to_even_and_the_same_progress_twice_is_heard_once()
    {
        using var stage = new LegacyStage();
        var slider = Build(stage, max: 10, decimals: 1);
        List<float> heard = [];
        slider.OnValueChanged = (_, _, value) => heard.Add(value);

        slider.SetProgress(0.125f);
        slider.SetProgress(0.125f);
        slider.SetProgress(-0.5f);

        // 0.125 of 10 is 1.25, which goes to the even 1.2 and not to 1.3. The repeat is silent,
        // and -0.5 is heard as 0.
        Assert.Equal([1.2f, 0f], heard);
    }

    [GameTheory]
    [InlineData("en-GB", "65")]
    [InlineData("ar-SA", "\u0666\u0665")]
    public void The_value_label_writes_the_culture_s_own_digits(string culture, string shown)
    {
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        using var stage = new LegacyStage();
        var slider = Build<Slider>(stage, max: 100, labelled: true);

        slider.SetValue(65);

        Assert.Equal(shown, slider.LabelValue!.Text);
    }

    [GameTheory]
    [InlineData(10, 1)]
    [InlineData(1, 1)]
    public void The_right_button_steps_one_unit_of_the_value(float max, float after)
    {
        using var stage = new LegacyStage();
        var slider = Build(stage, max, decimals: 0);
        slider.SetValue(0);

        slider.OnRightButtonClicked();

        Assert.Equal(after, slider.SliderValue);
    }

    [GameTheory]
    [InlineData(60, 0.5f)]
    [InlineData(80, 0.75f)]
    public void A_touch_on_a_stepped_track_snaps_to_the_nearest_step(float x, float progress)
    {
        using var stage = new LegacyStage();
        var slider = Build(stage, max: 1, decimals: 2, steps: 0.25f);
        stage.Settle();

        stage.Tap(new Vector2(x, 0));

        Assert.Equal(progress, slider.Progress, 0.001f);
        Assert.Equal(progress * 100, slider.ButtonKnob!.Transform.Position.X, 0.1f);

        // Two and a half steps go to the even step.
        slider.OnKnobMoved(new Vector2(62.5f, 0));
        Assert.Equal(0.5f, slider.Progress, 0.001f);
    }

    [GameFact]
    public void A_create_game_bar_snaps_its_knob_to_the_slice_under_the_finger_and_stretches_its_fill_to_it()
    {
        using var stage = new LegacyStage();
        var bar = new SceneObject("Bar");
        // The bar spans -500 to 500, so ten slices are 100 wide each.
        bar.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(1000, 80) });
        bar.Add(new BoxCollider2D { Size = new Vector2(1000, 80) });
        var knob = bar.AddChild("ButtonProgressBar").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(80) });
        var full = bar.AddChild("ImageProgressBarFull").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(100, 10) });
        bar.AddChild("ImageProgressBarEmpty").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(100, 10) });
        var slider = bar.Add<CreateGameSlider>();
        slider.Init(10);
        List<int> heard = [];
        slider.OnTouchedDelegate = touched => heard.Add(touched.GetClosestSlice());

        // In slices from the left end, -480 is 0.2 and gives 0, 130 is 6.3 and gives 6, and 2000
        // is held at 10. The third move is also well above the bar, so a drag must go on outside
        // the collider.
        stage.Press(new Vector2(-480, 0));
        stage.MoveTo(new Vector2(130, 0));
        stage.MoveTo(new Vector2(2000, 300));
        stage.Release();
        // Comes after the release and must change nothing: the last slice heard stays 10 and the
        // knob stays at 500.
        stage.MoveTo(new Vector2(-300, 0));

        Assert.Equal(10, heard[^1]);
        Assert.Equal(0, heard[0]);
        Assert.Contains(6, heard);
        Assert.Equal(500, knob.Transform.LocalPosition.X, 0.01f);
        // The fill sprite is 100 wide and has to reach across 1000, hence a scale of 10.
        Assert.Equal(1000 / 100f, full.Transform.LocalScale.X, 0.01f);
    }

    [GameFact]
    public void A_discrete_slider_moves_only_between_its_values()
    {
        using var stage = new LegacyStage();
        var slider = Build<DiscreteSlider>(stage);
        slider.Values = [100, 500, 1000, 5000];

        slider.SetValue(1000);
        var (progress, value) = (slider.Progress, slider.SliderValue);
        // 700 is not among the values. The slider is expected to stay at 1000, although 500 lies
        // nearer.
        slider.SetValue(700);

        // Progress counts places in the list and not amounts: 1000 has index 2 of a last index 3,
        // hence 2 / 3.
        Assert.Equal((2f / 3, 1000f), (progress, value));
        Assert.Equal(1000f, slider.SliderValue);
        Assert.Throws<ArgumentException>(() => slider.Values = [1]);
        // The refused single-value list must leave the earlier four values in force.
        Assert.Equal(4, slider.Values.Length);
    }

    [GameFact]
    public void Dragging_the_knob_moves_the_value_and_never_clicks_it()
    {
        using var stage = new LegacyStage();
        var slider = Build(stage, max: 100, decimals: 0);
        slider.SetValue(0);
        var clicks = 0;
        slider.ButtonKnob!.OnTouched = _ => clicks++;
        var began = 0;
        slider.ButtonKnob.OnBeginTouch = _ => began++;
        stage.Settle();

        stage.Press(new Vector2(0, 0));
        stage.MoveTo(new Vector2(30, 0));
        stage.MoveTo(new Vector2(70, 0));
        stage.Release();
        // Leaves half a second for a late click to show itself before the count is checked.
        stage.Engine.Run(0.5);

        Assert.Equal((70f, 1), (slider.SliderValue, began));
        Assert.Equal(0, clicks);
        Assert.False(slider.IsSliding);
    }

    private static Slider Build(LegacyStage stage, float max, int decimals, float steps = 0)
    {
        var slider = Build<Slider>(stage, max, decimals, steps);
        return slider;
    }

    /// <summary>
    /// The track is 100 wide and centred on x = 50, so its left end is at 0, where the knob starts.
    /// A positive steps turns continuous movement off and becomes the Step; with 0 the slider is
    /// continuous and Step is 0.1.
    /// </summary>
    private static T Build<T>(LegacyStage stage, float max = 1, int decimals = 0, float steps = 0, bool labelled = false) where T : Slider, new()
    {
        var track = stage.Screen.SceneObject.AddChild("Slider");
        if (labelled)
            track.AddChild("LabelValue").Add(new ToolkitText());
        track.Transform.Position = new Vector3(50, 0, 0);
        track.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(100, 20) });
        var knob = track.AddChild("ButtonKnob");
        knob.Transform.Position = Vector3.Zero;
        knob.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(8, 8) });
        knob.Add<SliderButton>();
        return track.Add(new T { Max = max, Decimals = decimals, KnobOffset = 4, Continous = steps <= 0, Step = steps > 0 ? steps : 0.1f });
    }
}
