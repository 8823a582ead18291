/*
 * Draws a plain rectangle directly as a texture, and any other mesh as triangles filled by a
 * shader over the texture's cached raster.
 */
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Draws a mesh with its material's main texture and colour. Without a texture it draws nothing.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh == null ? default : Mesh.Bounds;

    /// <summary>
    /// The version rises when a mesh array is assigned, so the same mesh object with new arrays is
    /// drawn again.
    /// </summary>
    private protected override int LookKey => HashCode.Combine(Mesh, Mesh?.Version);

    protected internal override void Draw(DrawContext context)
    {
        if (Mesh == null || Mesh.Triangles is [] || CurrentMaterial is not { MainTexture: { IsDestroyed: false } texture } material)
        {
            return;
        }

        if (Mesh.IsPlainQuad)
        {
            context.DrawTexture(texture, Mesh.Bounds.ToRect(), Color.White, material);
            return;
        }

        var image = RasterCache.Get(RasterRecipe.Plain(texture.WholeSprite, new SKSizeI(texture.Width, texture.Height)));
        // Mesh coordinates run from 0 to 1, so the image is scaled to one unit: at 200 pixels
        // wide, 0.5 reads pixel 100.
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(1f / texture.Width, 1f / texture.Height));
        // The tint below ignores alpha, so the paint carries it.
        var paint = context.Paint(Color.White with { A = material.Color.A });
        paint.Shader = shader;
        paint.ColorFilter = Tint.Of(material.Color, default, material).ToFilter();
        context.Canvas.DrawVertices(Mesh.ToSkia(), SKBlendMode.Modulate, paint);
        context.NoteDrawn(Mesh.Bounds.ToRect().ToSkia());
    }
}
