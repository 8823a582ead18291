using SkiaSharp;

namespace Quorrel.Engine;

// A sprite that stands still on the pixel grid is copied from a raster of exactly its size. Any other is filtered from one of a few
// standard sizes, so that a tween does not rasterise anything frame after frame.
public sealed partial class DrawContext
{
    private const int PicturesUntilStill = 2;
    private const int PicturesUntilTintIsKept = 4;
    private const int MaxRasterSide = 2560;
    private const float MinVisibleAlpha = 0.002f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // The sizes a moving sprite's raster may be borrowed from at rest, larger ones first, as they stay sharper.
    private static readonly (int Right, int Down)[] NearbySteps = [(1, 1), (1, 0), (0, 1), (-1, -1), (-1, 0), (0, -1), (1, -1), (-1, 1)];

    private int noteTint;

    /// <summary>Draws a sprite at its own size, with its pivot at the origin.</summary>
    /// <param name="dark">What the sprite's black becomes, as its white becomes <paramref name="color"/>.</param>
    public void DrawSprite(Sprite sprite, Color color, Color dark = default) =>
        DrawSprite(sprite, sprite.RectOfSize(sprite.Size), color, dark: dark);

    /// <param name="borderScale">Scales the corners and tiles, which at 1 have the size that the sprite gives them.</param>
    public void DrawSprite(
        Sprite sprite, Rect rect, Color color, SpriteFit fit = SpriteFit.Stretch, float borderScale = 1,
        Material? material = null, Color dark = default)
    {
        if (sprite == null || sprite.Texture == null || color.A < MinVisibleAlpha || IsClippedAway(rect))
        {
            return;
        }

        var request = new SpriteRequest(
            sprite, rect, fit == SpriteFit.Sliced && sprite.Border == Vector4.Zero ? SpriteFit.Stretch : fit, borderScale);
        if (material == null)
        {
            Draw(request, color, dark, null);
        }
        else if (material.Shader == Shader.Progress || material.Shader == Shader.RadialProgress)
        {
            DrawProgress(request, color * material.Color, material);
        }
        else
        {
            Draw(request, color * material.Color, dark, material);
        }
    }

    public void DrawTexture(Texture texture, Rect rect, Color color, Material? material = null)
    {
        if (texture is not RenderTexture target)
        {
            DrawSprite(texture.WholeSprite, rect, color, material: material);
            return;
        }

        Paint(Color.White with { A = color.A }).IsAntialias = false;
        target.Show(Canvas, rect, paint);

        // What a camera drew into it this frame is not known here, so it counts as changed in every picture.
        NoteDrawn(rect.ToSkia());
        PictureLog.MarkOwnerAgain();

        // Its pixels change with every frame, so the tint is laid over them: a veil of black for a grey, which is far the cheapest.
        var isGrey = color.R == color.G && color.G == color.B;
        Paint(isGrey ? new Color(0, 0, 0, 1 - color.R) : color with { A = 1 });
        paint.BlendMode = isGrey ? SKBlendMode.SrcOver : SKBlendMode.Modulate;
        Canvas.DrawRect(rect.ToSkia(), paint);
        NoteDrawn(rect.ToSkia());
    }

    private void DrawProgress(in SpriteRequest request, Color color, Material material)
    {
        var filled = Math.Clamp(material.GetFloat(ShaderProperty.Progress), 0, 1);
        var rect = request.Rect;
        Draw(request, color * material.GetColor(ShaderProperty.SecondColor), default, material);
        Save();
        if (material.Shader == Shader.RadialProgress)
        {
            ClipToWedge(rect, 90, -360 * filled);
        }
        else
        {
            ClipRect(new Rect(rect.XMin, rect.YMin, rect.Width * filled, rect.Height));
        }

        Draw(request, color * material.GetColor(ShaderProperty.FirstColor), default, material);
        Restore();
    }

    private void Draw(in SpriteRequest request, Color color, Color dark, Material? material)
    {
        var (sprite, rect) = (request.Sprite, request.Rect);
        if (sprite.Texture.SolidColor is { } solid)
        {
            FillRect(rect, solid * color);
            return;
        }

        var quad = PixelQuad.Of(rect, localToPixels);
        if (color.A < MinVisibleAlpha || !(quad.Size.X > 0.1f && quad.Size.Y > 0.1f))
        {
            return;
        }

        var tint = Tint.Of(color, dark, material);
        noteTint = tint.GetHashCode();
        var borderScale = quad.Size / Vector2.Abs(rect.Size) * request.BorderScale / sprite.PixelsPerUnit;
        Paint(Color.White with { A = color.A });
        if (!TryDrawStill(request, quad, borderScale, tint))
        {
            DrawMoving(request, quad, borderScale, tint);
        }

        Canvas.SetMatrix(localToPixels.ToSkia());
    }

    private bool TryDrawStill(in SpriteRequest request, in PixelQuad quad, Vector2 borderScale, Tint tint)
    {
        var sprite = request.Sprite;
        if (Orientation.Of(quad.Right, quad.Down) is not { } orientation || Math.Max(quad.Size.X, quad.Size.Y) > MaxRasterSide
            || !HasLasted(HashCode.Combine(sprite.Texture.InstanceId, quad.TopLeft, quad.Size), PicturesUntilStill))
        {
            return false;
        }

        var (corner, size) = quad.OnGrid();
        var uprightSize = orientation.SwapsAxes ? new SKSizeI((int)size.Y, (int)size.X) : new SKSizeI((int)size.X, (int)size.Y);
        var recipe = Fitted(RasterRecipe.Plain(sprite, uprightSize), request, borderScale) with { Orientation = orientation };

        paint.IsAntialias = false;
        Canvas.ResetMatrix();

        // A screen at rest makes no raster: a decoration that breathes into a size not kept yet is painted from its texture, which
        // leaves the same pixels, and the collector nothing to do while the player only looks.
        var image = IdleSteps.IsResting && !isSnapshot ? Kept(recipe, tint) : Tinted(recipe, tint);
        if (image is null)
        {
            PaintUnkept(recipe, corner, tint);
            return true;
        }

        Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        NoteDrawn(SKRect.Create(corner.X, corner.Y, image.Width, image.Height));
        return true;
    }

    /// <summary>The raster of the recipe in that tint if one is kept, or its plain raster tinted as it is drawn; null when neither is.</summary>
    private SKImage? Kept(in RasterRecipe recipe, Tint tint)
    {
        if (RasterCache.Find(recipe with { Tint = tint }) is { } tinted)
        {
            return tinted;
        }

        if (tint == Tint.None || RasterCache.Find(recipe) is not { } plain)
        {
            return null;
        }

        paint.ColorFilter = tint.ToFilter();
        return plain;
    }

    /// <summary>
    /// Paints what the recipe's raster would hold straight onto the canvas, its corner at that pixel: through a layer of the paint's
    /// alpha and the tint, as the raster would be copied.
    /// </summary>
    private void PaintUnkept(in RasterRecipe recipe, Vector2 corner, Tint tint)
    {
        var size = recipe.Orientation.SwapsAxes ? new SKSizeI(recipe.Size.Height, recipe.Size.Width) : recipe.Size;
        var bounds = SKRect.Create(size.Width, size.Height);
        var saved = Canvas.Save();
        try
        {
            Canvas.Translate(corner.X, corner.Y);
            Canvas.ClipRect(bounds);
            paint.ColorFilter = tint.ToFilter();
            if (paint.Color.Alpha < byte.MaxValue || paint.ColorFilter is not null)
            {
                Canvas.SaveLayer(bounds, paint);
            }

            recipe.Paint(Canvas);
        }
        finally
        {
            Canvas.RestoreToCount(saved);
            paint.ColorFilter = null;
        }

        NoteDrawn(SKRect.Create(corner.X, corner.Y, size.Width, size.Height));
    }

    /// <summary>
    /// Stands for the pixels that <see cref="DrawSprite(Sprite, Rect, Color, SpriteFit, float, Material?, Color)"/>, stretching the
    /// sprite over the rectangle, leaves in a kept picture when its object does not move: the raster, the whole pixels it is copied to
    /// and its colours. Two equal prints leave the same pixels, so a change between them need not be drawn; off the pixel grid, where
    /// the sprite is filtered, only the same place gives the same print.
    /// </summary>
    internal static int StillPrint(Sprite sprite, Rect rect, in Matrix3x2 localToPixels, Color color, Color dark, Material? material)
    {
        // What draws nothing leaves nothing.
        if (sprite.Texture == null)
        {
            return 0;
        }

        var quad = PixelQuad.Of(rect, localToPixels);
        var print = HashCode.Combine(sprite, sprite.Texture.InstanceId, rect, color, dark, material, material?.Version);
        if (sprite.Texture.SolidColor is null && Orientation.Of(quad.Right, quad.Down) is { } orientation
            && Math.Max(quad.Size.X, quad.Size.Y) <= MaxRasterSide)
        {
            var (corner, size) = quad.OnGrid();
            return HashCode.Combine(print, orientation, corner, size);
        }

        return HashCode.Combine(print, quad);
    }

    private void DrawMoving(in SpriteRequest request, in PixelQuad quad, Vector2 borderScale, Tint tint)
    {
        var sprite = request.Sprite;

        // Skia slices on the fly, so a panel that grows needs no new raster. It does not smooth the edges of a turned one, though.
        var slicesOnTheFly = request.Fit == SpriteFit.Sliced && IsUpright;
        var shown = slicesOnTheFly ? sprite.Rect.Size * borderScale : quad.Size;
        var steps = (X: HalfOctaves(shown.X), Y: HalfOctaves(shown.Y));
        var recipe = MovingRecipe(request, steps, shown, borderScale, slicesOnTheFly);

        // At rest, a part that swells or turns a little past its raster's size, as a figure's limb at the height of its idle loop,
        // is drawn from the raster kept half an octave away rather than given one that the collector would later take back. A whole
        // picture of the same moment chooses alike, so that a kept picture and a whole one agree.
        SKImage? image = null;
        if (IdleSteps.IsResting && RasterCache.Find(recipe with { Tint = tint }) is null && RasterCache.Find(recipe) is null)
        {
            foreach (var (right, down) in NearbySteps)
            {
                var near = MovingRecipe(request, (steps.X + right, steps.Y + down), shown, borderScale, slicesOnTheFly);
                if (near.Size != recipe.Size && Kept(near, tint) is { } kept)
                {
                    (recipe, image) = (near, kept);
                    break;
                }
            }
        }

        image ??= Tinted(recipe, tint);
        var rasterScale = new Vector2(recipe.Size.Width, recipe.Size.Height) / shown;
        var extent = quad.Size * rasterScale;
        var (across, along) = (quad.Right / extent.X, quad.Down / extent.Y);
        Canvas.SetMatrix(new Matrix3x2(across.X, across.Y, along.X, along.Y, quad.TopLeft.X, quad.TopLeft.Y).ToSkia());
        paint.IsAntialias = !IsUpright;
        if (slicesOnTheFly)
        {
            Canvas.DrawImageNinePatch(image, Middle(sprite, recipe.Size), SKRect.Create(extent.X, extent.Y), SKFilterMode.Linear, paint);
            NoteDrawn(SKRect.Create(extent.X, extent.Y));
        }
        else
        {
            Canvas.DrawImage(image, 0, 0, Smooth, paint);
            NoteDrawn(SKRect.Create(image.Width, image.Height));
        }
    }

    /// <summary>The raster of a moving sprite with sides of so many half octaves, fitted as the request asks.</summary>
    private static RasterRecipe MovingRecipe(
        in SpriteRequest request, (int X, int Y) steps, Vector2 shown, Vector2 borderScale, bool slicesOnTheFly)
    {
        var recipe = RasterRecipe.Plain(request.Sprite, new SKSizeI(StandardSide(steps.X), StandardSide(steps.Y)));
        var rasterScale = new Vector2(recipe.Size.Width, recipe.Size.Height) / shown;
        return slicesOnTheFly ? recipe : Fitted(recipe, request, borderScale * rasterScale);
    }

    private SKImage Tinted(in RasterRecipe recipe, Tint tint)
    {
        var tinted = recipe with { Tint = tint };
        if (tint == Tint.None || HasLasted(tinted.GetHashCode(), PicturesUntilTintIsKept))
        {
            return RasterCache.Get(tinted);
        }

        if (RasterCache.Find(tinted) is { } kept)
        {
            return kept;
        }

        paint.ColorFilter = tint.ToFilter();
        return RasterCache.Get(recipe);
    }

    /// <summary>
    /// Whether something may be drawn as standing still: in a snapshot always; while only what changed is drawn, unless its object is
    /// moving, and then it is drawn again in the next picture to settle.
    /// </summary>
    private bool HasLasted(int fingerprint, int pictures)
    {
        if (RasterCache.Streak(fingerprint) >= pictures || isSnapshot || PictureLog.IsOn && !PictureLog.IsOwnerMoving)
        {
            return true;
        }

        PictureLog.MarkOwnerAgain();
        return false;
    }

    // The scale is rounded so that rounding errors do not each get a raster of their own.
    private static RasterRecipe Fitted(in RasterRecipe recipe, in SpriteRequest request, Vector2 borderScale) =>
        request.Fit == SpriteFit.Stretch
            ? recipe
            : recipe with { Fit = request.Fit, Border = request.Sprite.Border, BorderScale = Vector2.Round(borderScale * 1024) / 1024 };

    // Sizes go up by half an octave: near enough that linear filtering stays sharp.
    private static int HalfOctaves(float pixels) => (int)MathF.Ceiling(2 * MathF.Log2(pixels));

    private static int StandardSide(int halfOctaves) => (int)Math.Clamp(MathF.Ceiling(MathF.Pow(2, halfOctaves / 2f)), 4, MaxRasterSide);

    private static SKRectI Middle(Sprite sprite, SKSizeI size)
    {
        var scale = new Vector2(size.Width, size.Height) / sprite.Rect.Size;
        var border = Vector4.Round(sprite.Border * new Vector4(scale.X, scale.Y, scale.X, scale.Y));
        var (left, top) = (Math.Min((int)border.X, size.Width - 1), Math.Min((int)border.W, size.Height - 1));
        return new SKRectI(left, top, Math.Max(left + 1, size.Width - (int)border.Z), Math.Max(top + 1, size.Height - (int)border.Y));
    }

    private readonly record struct SpriteRequest(Sprite Sprite, Rect Rect, SpriteFit Fit, float BorderScale);

    /// <summary>Where a picture lands on the surface: its first corner and its two edges.</summary>
    private readonly record struct PixelQuad(Vector2 TopLeft, Vector2 Right, Vector2 Down)
    {
        public Vector2 Size { get; } = new(Right.Length(), Down.Length());

        public static PixelQuad Of(Rect rect, in Matrix3x2 localToPixels) => new(
            Vector2.Transform(new Vector2(rect.XMin, rect.YMax), localToPixels),
            Vector2.TransformNormal(new Vector2(rect.Width, 0), localToPixels),
            Vector2.TransformNormal(new Vector2(0, -rect.Height), localToPixels));

        /// <summary>The corner and the size in whole pixels of a sprite that stands still here.</summary>
        public (Vector2 Corner, Vector2 Size) OnGrid()
        {
            // Rounding both corners, not a corner and the size, keeps neighbouring tiles flush.
            var opposite = TopLeft + Right + Down;
            var corner = Snap(Vector2.Min(TopLeft, opposite));
            return (corner, Vector2.Max(Snap(Vector2.Max(TopLeft, opposite)) - corner, Vector2.One));

            // Centred layouts put many edges on exact halves, where a rounding error would otherwise decide.
            static Vector2 Snap(Vector2 point) => Vector2.Round(point + new Vector2(0.02f));
        }
    }
}
