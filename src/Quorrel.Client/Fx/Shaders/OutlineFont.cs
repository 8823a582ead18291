/*
 * Compares the current colours and limits with those last written, frame by frame, and sends only
 * the differences to the renderer's material. A material whose name does not mark it as a copy is
 * first replaced by a marked copy. Activation resets the last-written values, so the pass that
 * follows writes the fields afresh.
 */
namespace Quorrel.Fx;

/// <summary>Keeps the colours and limits of an outline font's material in step with its own fields.</summary>
public class OutlineFont : Node
{
    private const string CloneMark = "(Clone)";
    /// <summary>
    /// A limit of exactly -5 would be taken as already written after activation.
    /// </summary>
    private const float NeverWritten = -5;

    internal Color fontColor = Color.White;
    internal Color outlineColor = Color.Black;
    internal float fontLimit = 0.5f;
    internal float outlineLimit = 0.4f;
    internal float smooth = 0.025f;

    private Color writtenFontColor;
    private Color writtenOutlineColor;
    private float writtenFontLimit;
    private float writtenOutlineLimit;
    private float writtenSmooth;

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
            return;
        writtenFontColor = writtenOutlineColor = new Color(-1, -1, -1, -1);
        writtenFontLimit = writtenOutlineLimit = writtenSmooth = NeverWritten;
        EveryFrame();
    }

    protected override void EveryFrame()
    {
        if (OwnMaterial() is not { } material)
            return;
        Write(material, "_edgeLimit", fontLimit, ref writtenFontLimit);
        Write(material, "_outlineLimit", outlineLimit, ref writtenOutlineLimit);
        Write(material, "_smoothFactor", smooth, ref writtenSmooth);
        Write(material, ShaderProperty.FontColor, fontColor, ref writtenFontColor);
        Write(material, ShaderProperty.OutlineColor, outlineColor, ref writtenOutlineColor);
    }

    private Material? OwnMaterial()
    {
        if (GetComponent<Renderer>() is not { Material: var material } renderer)
            return null;
        // The mark in the name keeps a copy from being copied again next frame: "Font" becomes
        // "Font(Clone)" once and is then reused. Without a copy, the writes would reach other
        // renderers that use the same material.
        return material.Name.Contains(CloneMark) || material.Name.Contains("(Instance)")
            ? material
            : renderer.Material = new Material(material) { Name = material.Name + CloneMark };
    }

    private static void Write(Material material, string property, float value, ref float written)
    {
        // Recorded only when the property exists, so a missing one is tried again next frame.
        if (value != written && material.HasProperty(property))
            material.SetFloat(property, written = value);
    }

    private static void Write(Material material, string property, Color value, ref Color written)
    {
        if (!CustomShader.CustomParam.IsNear(value, written) && material.HasProperty(property))
            material.SetColor(property, written = value);
    }
}
