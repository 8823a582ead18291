using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// The masks among what one camera draws. Skia has no stencil buffer, so each stencil value stands for the surfaces that open it, and
/// content is clipped to their outlines.
/// </summary>
internal sealed class MaskSet
{
    private readonly List<(Renderer Surface, int Value, bool IsNested)> surfaces = [];
    private readonly List<SpriteMask> spriteMasks = [];
    private readonly List<Renderer> matches = [];

    public void Clear()
    {
        surfaces.Clear();
        spriteMasks.Clear();
    }

    /// <summary>Takes the renderer when it is a mask, which is then not drawn.</summary>
    public bool TryAdd(Renderer renderer)
    {
        if (renderer is SpriteMask mask)
        {
            spriteMasks.Add(mask);
            return true;
        }

        if (renderer.CurrentMaterial is not { IsMaskSurface: true } material)
        {
            return false;
        }

        var isNested = material.Shader == Shader.SurfaceMasked;
        surfaces.Add((renderer, material.GetInt(ShaderProperty.Stencil) + (isNested ? 1 : 0), isNested));
        return true;
    }

    /// <summary>Narrows the clip to where the renderer may be seen. False when that is nowhere.</summary>
    public bool Clip(DrawContext context, Renderer renderer)
    {
        if (renderer.MaskInteraction != MaskInteraction.None && !ClipToSpriteMasks(context, renderer))
        {
            return false;
        }

        var material = renderer.CurrentMaterial;
        var comparison = (StencilComparison)(material?.GetInt(ShaderProperty.StencilComparison) ?? 0);
        return comparison is not (StencilComparison.Equal or StencilComparison.NotEqual)
            || ClipToValue(context, material!.GetInt(ShaderProperty.Stencil), outside: comparison == StencilComparison.NotEqual);
    }

    private bool ClipToSpriteMasks(DrawContext context, Renderer renderer)
    {
        matches.Clear();
        foreach (var mask in spriteMasks)
        {
            if (mask.Affects(renderer))
            {
                matches.Add(mask);
            }
        }

        return ClipToMatches(context, renderer.MaskInteraction == MaskInteraction.VisibleOutside);
    }

    private bool ClipToValue(DrawContext context, int value, bool outside)
    {
        matches.Clear();
        var isNested = false;
        foreach (var surface in surfaces)
        {
            if (surface.Value == value)
            {
                matches.Add(surface.Surface);
                isNested |= surface.IsNested;
            }
        }

        // Zero is what the stencil holds where no surface lies, and what content asks for until its group has been given a value.
        if (value == 0 && matches.Count == 0)
        {
            return !outside;
        }

        return ClipToMatches(context, outside) && (outside || !isNested || ClipToValue(context, value - 1, outside: false));
    }

    private bool ClipToMatches(DrawContext context, bool outside)
    {
        if (!outside && matches.Count != 1)
        {
            return matches.Count > 0 && ClipToUnion(context);
        }

        foreach (var surface in matches)
        {
            context.SetTransform(surface.Transform.LocalToWorld);
            context.ClipToShape(surface.MaskShape, outside);
        }

        return true;
    }

    private bool ClipToUnion(DrawContext context)
    {
        using var union = new SKPathBuilder();
        var outlines = 0;
        foreach (var surface in matches)
        {
            var (shape, transform) = (surface.MaskShape, surface.Transform.LocalToWorld);
            outlines = HashCode.Combine(outlines, shape.Rect, shape.Radius, transform);

            // Outlines that wind in opposite directions would cancel each other where they overlap.
            var direction = transform.GetDeterminant() < 0 ? SKPathDirection.CounterClockwise : SKPathDirection.Clockwise;
            using var builder = new SKPathBuilder();
            builder.AddRoundRect(shape.Rect.ToSkia().Standardized, shape.Radius.X, shape.Radius.Y, direction);
            using var outline = builder.Detach();
            union.AddPath(outline, transform.ToSkia());
        }

        using var path = union.Detach();
        context.SetTransform(Matrix3x2.Identity);
        context.Canvas.ClipPath(path, antialias: true);
        return true;
    }
}
