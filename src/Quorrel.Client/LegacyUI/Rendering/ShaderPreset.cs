using Quorrel.Fx;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the look-ups, and loading by name.
public sealed class ShaderPreset : StoredAsset
{
    public Shader? PresetShader { get; init; }

    public Color VertextColor { get; init; } = Color.White;

    public bool UseDefaultShader { get; init; }

    public List<CustomShader.CustomParam> Params { get; init; } = [];
}
