namespace Quorrel.Engine;

/// <summary>A whole texture on a canvas; without one, a rectangle of plain colour.</summary>
public class CanvasRawImage : Graphic
{
    public Texture? Texture { get; set => SetDrawnProperty(ref field, value); }

    protected internal override void Draw(DrawContext context, Color color)
    {
        if (Texture != null)
            context.DrawTexture(Texture, RectTransform.Rect, color);
        else
            context.FillRect(RectTransform.Rect, color);
    }
}
