/*
 * Checks how a CustomShader component brings parameters onto the material of the SpriteRenderer
 * beside it. The first test covers which value wins between a preset and the component's own
 * parameters, the second when the renderer's private material is kept and when it is replaced.
 * Frames are stepped by hand, because some changes reach the material only on the next frame.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using static Quorrel.Fx.CustomShader;

namespace Quorrel.Client.Tests.Fx;

public class CustomShaderTests
{
    [GameFact]
    public void Own_parameters_override_the_preset_and_a_change_shows_at_once_on_a_private_material()
    {
        using var engine = new TestEngine();
        var bar = new SceneObject().Add(new SpriteRenderer { Sprite = Sprite.White });
        var shader = bar.SceneObject.Add<CustomShader>();
        shader.SetPreset(new ShaderPreset
        {
            Name = "Bar",
            PresetShader = Shader.Progress,
            Params = [new("_Alpha", ParamType.Float, 1), new("_Glow", ParamType.Range, new Vector3(2, 0, 1))],
        });
        shader.UpdateShader(fromUpdate: false);

        // Setting the same name again returns the same parameter object, so fill stays live: 0.5
        // becomes 0.8, then 0.25 through fill, and 0.25 must beat the preset's 1.
        var fill = shader.SetParam(new CustomParam("_Alpha", ParamType.Float, 0.5));
        Assert.Same(fill, shader.SetParam(new CustomParam("_Alpha", ParamType.Float, 0.8)));
        fill.FloatVal = 0.25f;
        engine.Step();

        Assert.Equal((Shader.Progress, 0.25f, 1), (bar.Material.Shader, bar.Material.GetFloat("_Alpha"), bar.Material.GetFloat("_Glow")));
        // The renderer's default material must stay untouched, and with no clock parameter the
        // component is no longer enabled.
        Assert.Equal((Shader.Default, false), (bar.DefaultMaterial.Shader, shader.Enabled));

        // No frame is stepped here, so _Glow must go within the call itself, while the shader
        // chosen by the preset stays.
        shader.SetPreset(null);
        Assert.Equal((Shader.Progress, false), (bar.Material.Shader, bar.Material.HasProperty("_Glow")));
    }

    [GameFact]
    public void Another_sprite_takes_a_fresh_copy_of_the_material_with_every_parameter_written_again()
    {
        using var stage = new LegacyStage();
        var engine = stage.Engine;
        var bar = new SceneObject().Add(new SpriteRenderer { Sprite = Sprite.White });
        // A clock parameter keeps the component on, so a dirty mark waits for the frame instead of rebuilding at once.
        var shader = bar.SceneObject.Add(new CustomShader { Shader = Shader.Progress, EnableTime = true });
        shader.SetParam(new CustomParam("_Alpha", ParamType.Float, 0.4));
        engine.Step();
        var first = bar.Material;

        shader.Dirty = true;
        engine.Step();
        Assert.Same(first, bar.Material);

        // The copy is a different sprite object, which is what makes this dirty mark replace the
        // material when the one before did not.
        var other = Sprite.White.Copy();
        other.Name = "Other";
        bar.Sprite = other;
        shader.Dirty = true;
        engine.Step();

        Assert.NotSame(first, bar.Material);
        Assert.True(first.IsDestroyed);
        Assert.Equal((Shader.Progress, 0.4f), (bar.Material.Shader, bar.Material.GetFloat("_Alpha")));
    }
}
