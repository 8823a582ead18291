namespace Quorrel.UI;

/// <summary>The image of the canvas screens.</summary>
public class Image : CanvasImage
{
    // There is nothing to repeat once a tiled sprite has lost its texture.
    private bool IsPlainQuad => Type == ImageType.Tiled && ShownSprite is { Texture.IsDestroyed: true };

    protected override void DrawPicture(DrawContext context, Color color)
    {
        if (IsPlainQuad)
            context.FillRect(RectTransform.Rect, color);
        else
            base.DrawPicture(context, color);
    }
}
