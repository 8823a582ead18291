/*
 * Exercises the legacy widgets that step through values (OptionButton, RankWidget and
 * RangeSpinnerWidget) and a check box that paints its state onto a background. The pickers are
 * built on a host whose children carry the names of the picker's button and label members, and
 * those children are added before the picker itself. Touches are simulated by invoking a button's
 * OnTouched directly, with no frames in between, so the results are checked as soon as the call
 * returns.
 */
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Client.Tests.LegacyUI;

public class ValuePickerTests
{
    [GameFact]
    public void An_option_button_wraps_round_its_options_and_a_validator_can_refuse_one()
    {
        using var stage = new LegacyStage();
        var host = new SceneObject("Options");
        foreach (var name in new[] { "ButtonLeft", "ButtonRight", "ButtonSubmit" })
            host.AddChild(name).Add<Button>();
        host.AddChild("LabelValue").Add(new ToolkitText());
        var picker = host.Add(new OptionButton());
        picker.AddRange([new Option("Red"), new Option("Green"), new Option("Blue")]);
        var changes = new List<string>();
        // Set after the options are added, so the list holds only changes caused by the touches
        // below.
        picker.OnChanged = (_, option) => changes.Add(option!.GetLabel());

        picker.ButtonLeft!.OnTouched!(picker.ButtonLeft);
        // Left has wrapped past Red to Blue at index 2. Right would now wrap back to Red, which
        // this validator refuses, so Blue stays selected and no second change is reported.
        picker.OnValidateChanged.Add((_, option) => option!.GetLabel() != "Red");
        picker.ButtonRight!.OnTouched!(picker.ButtonRight);

        Assert.Equal(["Blue"], changes);
        Assert.Equal("Blue", picker.LabelValue!.Text);
        Assert.Equal(2, picker.SelectedIndex);
    }

    [GameFact]
    public void A_rank_steps_within_its_range_wraps_at_the_ends_and_may_be_refused()
    {
        using var stage = new LegacyStage();
        var host = new SceneObject("Rank");
        host.AddChild("ButtonLeft").Add<Button>();
        host.AddChild("ButtonRight").Add<Button>();
        host.AddChild("LabelValue").Add(new ToolkitText());
        var rank = host.Add(new RankWidget { MinValue = 0, MaxValue = 2 });
        var changes = new List<(long, long)>();
        rank.OnValueChanged = (old, now) => changes.Add((old, now));

        rank.ButtonRight!.OnTouched!(rank.ButtonRight);
        rank.ButtonRight.OnTouched!(rank.ButtonRight);
        rank.ButtonRight.OnTouched!(rank.ButtonRight);
        // The third touch has wrapped the value from 2 to 0. A left step would wrap it back to 2,
        // but a false result here stops the step before OnValueChanged is called.
        rank.OnPreValueChanged = (_, _) => false;
        rank.ButtonLeft!.OnTouched!(rank.ButtonLeft);

        Assert.Equal([(0, 1), (1, 2), (2, 0)], changes);
        Assert.Equal(0, rank.GetValue());
    }

    private sealed record Option(string Label) : OptionButton.IOptionItem
    {
        public object? GetValue() => Label;

        public string GetLabel() => Label;
    }

    [GameFact]
    public void A_custom_check_box_shows_its_state_in_its_backgrounds_colours_and_keeps_its_sprite()
    {
        using var stage = new LegacyStage();
        var host = LegacyStage.Box<Widget>("Host", stage.Screen.SceneObject, Vector2.Zero).SceneObject;
        var background = host.Add(new ToolkitSprite());
        var box = host.AddChild("Box").Add(new CheckBoxCustom
        {
            buttonLayouts = [new CheckBoxCustom.ButtonLayout { buttonBg = background, checkedColor = Color.FromRgb(0x35C46A), unCheckedColor = Color.FromRgb(0x8D88AD) }],
        });
        // Read before SetChecked is called, which shows that adding the box is enough to paint the
        // unchecked colour.
        var unchecked_ = background.Color;

        box.SetChecked(true);

        Assert.Equal(Color.FromRgb(0x8D88AD), unchecked_);
        Assert.Equal((true, Color.FromRgb(0x35C46A)), (box.Checked, background.Color));
        Assert.Equal("", background.SpriteName);
    }

    [GameFact]
    public void A_range_spinner_stops_at_the_highest_allowed_value_and_wraps_only_when_told()
    {
        using var stage = new LegacyStage();
        var spinner = Spinner();
        // The values are 10, 20, 30 and 40, so index 1 is 20 and the next value, 30, breaks the
        // rule. The right button must therefore be disabled although higher values remain in the
        // list.
        spinner.NewValueValidator.Add(value => value <= 25);
        spinner.CurrentValueIndex = 1;
        spinner.TryEnableButtons();
        var rightAtTwenty = spinner.ButtonRight!.Disabled;

        var wrapping = Spinner();
        wrapping.CycleRight = true;
        // Index 3 is the last value, 40. It is set before the listener is added, so the single 10
        // heard comes from the touch that wraps to the start.
        wrapping.CurrentValueIndex = 3;
        List<int> heard = [];
        wrapping.OnValueChanged.Add(heard.Add);
        wrapping.ButtonRight!.OnTouched!(wrapping.ButtonRight);

        Assert.True(rightAtTwenty);
        Assert.Equal([10], heard);
        Assert.Equal((10, "10"), (wrapping.CurrentValue, wrapping.LabelValue!.Text));
    }

    [GameFact]
    public void A_spinner_that_allows_only_its_first_value_stays_there_while_told_each_time()
    {
        using var stage = new LegacyStage();
        var spinner = Spinner();
        spinner.NewValueValidator.Add(value => value == 10);
        var heard = 0;
        spinner.OnValueChanged.Add(_ => heard++);

        // Only 10 passes, so the index stays at 0. Listeners are still told, four times over the
        // two calls together, so a handler must not take a call as proof that the value changed.
        spinner.TryUpdateMaxPossibleValue();
        spinner.TryEnableButtons();

        Assert.Equal((0, 4, true), (spinner.CurrentValueIndex, heard, spinner.ButtonRight!.Disabled));
    }

    private static RangeSpinnerWidget Spinner()
    {
        var host = new SceneObject("Spinner");
        host.AddChild("ButtonLeft").Add<Button>();
        host.AddChild("ButtonRight").Add<Button>();
        host.AddChild("LabelValue").Add(new ToolkitText());
        return host.Add(new RangeSpinnerWidget { Values = [10, 20, 30, 40] });
    }
}
