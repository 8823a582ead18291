using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// A text that stands in the world and sorts with sprites. The font colours of its material, if it has them, apply on top.
/// </summary>
public abstract class TextRenderer : Renderer, ITinted
{
    private const float DefaultOutlineShare = 0.07f;

    public TextLayout Layout { get; } = new();
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>How far the outline reaches beyond the letters. Until it is set it follows the font size.</summary>
    public float? OutlineWidth { get; set; }

    public FontFace Font { get => Layout.Font; set => Layout.Font = value; }
    public float FontSize { get => Layout.FontSize; set => Layout.FontSize = value; }

    private protected override int LookKey => HashCode.Combine(Layout.Version, Color, OutlineColor, OutlineWidth);

    private protected void DrawText(DrawContext context, Color color, SKShader? shader = null)
    {
        var outline = OutlineColor;
        if (CurrentMaterial is { } material)
        {
            color *= material.Color * material.GetColor(ShaderProperty.FontColor, Color.White);
            outline = material.GetColor(ShaderProperty.OutlineColor, outline);
            if (material.Shader == Shader.Greyscale)
            {
                (color, outline) = (Grey(color), Grey(outline));
            }
        }

        Layout.Draw(context, color, outline, OutlineWidth ?? Layout.RenderedFontSize * DefaultOutlineShare, shader);
    }

    private static Color Grey(Color color)
    {
        var luminance = Vector3.Dot(new Vector3(color.R, color.G, color.B), Tint.Luminance);
        return new Color(luminance, luminance, luminance, color.A);
    }
}
