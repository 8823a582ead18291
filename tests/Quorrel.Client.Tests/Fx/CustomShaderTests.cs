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

        var fill = shader.SetParam(new CustomParam("_Alpha", ParamType.Float, 0.5));
        Assert.Same(fill, shader.SetParam(new CustomParam("_Alpha", ParamType.Float, 0.8)));
        fill.FloatVal = 0.25f;
        engine.Step();

        Assert.Equal((Shader.Progress, 0.25f, 1), (bar.Material.Shader, bar.Material.GetFloat("_Alpha"), bar.Material.GetFloat("_Glow")));
        Assert.Equal((Shader.Default, false), (bar.DefaultMaterial.Shader, shader.Enabled));

        shader.SetPreset(null);
        Assert.Equal((Shader.Progress, false), (bar.Material.Shader, bar.Material.HasProperty("_Glow")));
    }
}
