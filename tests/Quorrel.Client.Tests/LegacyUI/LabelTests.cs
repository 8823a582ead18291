/*
 * Checks three legacy label components that sit beside a ToolkitText and change how it looks.
 * Label sends its colour to a shader parameter or to the mesh, LabelAnimatedNumber counts towards
 * a value over time, and ScaleableLabel rescales a changed text. All need a stage, and the last
 * two also need frames to run before a result can be read.
 */
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

public class LabelTests
{
    [GameTheory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_label_colours_its_shader_only_when_it_has_a_preset_and_may_make_the_parameters(bool shader, bool create, bool parameters)
    {
        using var stage = new LegacyStage();
        var host = new SceneObject("Label");
        var mesh = host.Add(new ToolkitText { Text = "Hi" });
        if (shader)
            host.Add(new CustomShader { Preset = new ShaderPreset { PresetShader = Shader.OutlineFont } });
        // Without a shader the flag is on regardless, to show that permission alone makes no
        // parameters: the colour then goes to the mesh.
        var label = host.Add(new Label { CreateCustomParams = create || !shader });

        label.color = Color.FromRgb(0xFFC532);

        var param = host.GetComponent<CustomShader>()?.GetParam(Label.FontColorParam);
        Assert.Equal(parameters, param != null);
        Assert.Equal(Color.FromRgb(0xFFC532), parameters ? param!.ColorVal : mesh.Color);
        if (parameters)
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), label.outlineColor);
    }

    [GameFact]
    public void A_count_shows_its_decimals_on_every_step_runs_on_from_the_last_target_and_a_forced_number_shows_none()
    {
        using var stage = new LegacyStage();
        var label = NewWithText("Coins").Add(new LabelAnimatedNumber { Decimals = 2, Duration = 1 });
        var finished = 0;
        label.OnNextValueFinished = () => finished++;
        stage.Engine.Step();

        label.SetNextValue(100);
        // Half of the one-second count has run, so the text should be near 50; the range leaves
        // room for frame timing.
        stage.Engine.Run(0.5);
        var midway = label.text;
        label.SetNextValue(100);
        // This is less than a full Duration after the second request, yet the text already reads
        // 100.00 and the finish is reported once in all.
        stage.Engine.Run(0.7);
        var done = label.text;
        label.ForceValue(1234);

        Assert.Matches(@"^\d+\.\d\d$", midway);
        Assert.InRange(double.Parse(midway, Locales.CI), 30, 70);
        Assert.Equal("100.00", done);
        Assert.Equal(1, finished);
        // A forced value skips the two decimals but keeps the thousands separator.
        Assert.Equal("1,234", label.text);
    }

    [GameFact]
    public void A_scaleable_label_shrinks_a_wider_text_to_its_design_box_and_never_grows_a_narrower_one()
    {
        using var stage = new LegacyStage();
        var mesh = new SceneObject("Title").Add(new ToolkitText { Text = "Play now" });
        mesh.SceneObject.Add<ScaleableLabel>();
        // These frames let the component take the first text's width as its design box before the
        // text changes.
        stage.Engine.Step(2);

        mesh.Text = "Play now Play now";
        stage.Engine.Step();
        var wide = mesh.Scale.X;
        mesh.Text = "Go";
        stage.Engine.Step();

        // The text grows from 8 to 17 characters, so a scale near 8 / 17 = 0.47 is expected; the
        // range allows for uneven letter widths.
        Assert.InRange(wide, 0.4f, 0.6f);
        Assert.Equal(1, mesh.Scale.X);
    }

    private static SceneObject NewWithText(string name)
    {
        var host = new SceneObject(name);
        host.Add(new ToolkitText());
        return host;
    }
}
