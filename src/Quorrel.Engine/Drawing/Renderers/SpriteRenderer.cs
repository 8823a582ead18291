/*
 * Draws a tinted sprite, mirrored on request about the local origin. The sprite turns Size into an
 * unmirrored Rect; LocalBounds mirrors that box with Flip, and Draw puts the same Flip into the
 * transform, so bounds and picture agree.
 */
namespace Quorrel.Engine;

public class SpriteRenderer : Renderer, ITinted
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteFit Fit { get; set; }

    /// <summary>The size drawn, in local units. Until it is set, that of the sprite.</summary>
    public Vector2 Size
    {
        get => size ?? (Sprite == null ? Vector2.Zero : Sprite.Size);
        set => size = value;
    }

    public override Bounds LocalBounds => new(Rect.Transformed(Flip));

    private protected override int LookKey => HashCode.Combine(Sprite, Color, FlipX, FlipY, Fit, size);

    protected internal override MaskShape MaskShape => MaskShape.Of(Sprite, LocalBounds.ToRect(), Fit);

    private Rect Rect => Sprite == null ? default : Sprite.RectOfSize(Size);
    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite == null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            // Flip stands first in the product, so the mirroring happens in local space, before
            // the world transform: x from -1 to 3 becomes -3 to 1.
            context.SetTransform(Flip * Transform.LocalToWorld);
        }

        context.DrawSprite(Sprite, Rect, Color, Fit, material: CurrentMaterial);
    }
}
