using System.Collections;
using Quorrel.Fx;

namespace Quorrel.LegacyUI;

/// <summary>A stored set of shader parameters, loaded by name from the presets folder.</summary>
public sealed class ShaderPreset : StoredAsset
{
    public Shader? PresetShader { get; init; }

    public Color VertextColor { get; init; } = Color.White;

    public bool UseDefaultShader { get; init; }

    public bool ExposeMainTex { get; init; }

    public List<CustomShader.CustomParam> Params { get; init; } = [];

    public bool IsDirty { get; set; }

    /// <summary>The preset stored under "Presets/{name}.asset", or null when there is none.</summary>
    public static ShaderPreset? LoadOrNull(string preset) => Redirector.LoadResource<ShaderPreset>(PathOf(preset));

    public static IEnumerator LoadOrNullAsync(string preset, Action<ShaderPreset?> onFinished)
    {
        yield return null;
        onFinished(LoadOrNull(preset));
    }

    public CustomShader.CustomParam? GetCustomParam(string name) => Params.Find(param => param.Name == name);

    public int FindCustomParamIndex(string name) => Params.FindIndex(param => param.Name == name);

    private static string PathOf(string preset) => $"Presets/{string.Format("{0}.asset", preset)}";
}
