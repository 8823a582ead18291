using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The shape of every button, card and banner: a face on a darker edge, a highlight above and a shadow below.</summary>
internal sealed class Slab : Image
{
    private const float ShadowDrop = 12;
    private const float HighlightAlpha = 0.22f;
    private const float TallestHighlight = 46;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            MarkChanged();
            if (IsAttached)
                Array.ForEach(GetComponentsInChildren<SurfaceInk>(includeInactive: true), static ink => ink.Apply());
        }
    } = Tone.Neutral;

    public float Radius { get; set => SetDrawnProperty(ref field, value); } = Sizes.Radius;

    public bool HasShadow { get; set => SetDrawnProperty(ref field, value); } = true;

    /// <summary>How far the face is pressed down into the edge.</summary>
    public float Sink { get; set => SetDrawnProperty(ref field, value); }

    protected override void DrawPicture(DrawContext context, Color color)
    {
        var whole = RectTransform.Rect;
        var body = whole with { Height = whole.Height - Sink };
        var face = body with { Y = body.Y + Sizes.SlabEdge - Sink, Height = whole.Height - Sizes.SlabEdge };

        // Only the lower lips of the shadow and the edge show, and filling no more than those keeps a large card cheap.
        var lip = Math.Min(body.Height, 2 * Radius + Sizes.SlabEdge);
        if (HasShadow)
            context.FillRounded(body with { Y = body.Y - ShadowDrop + Sink, Height = lip }, Radius, Palette.Shadow * color);
        context.FillRounded(body with { Height = lip }, Radius, Tone.Edge * color);
        context.FillRounded(face, Radius, Tone.Face * color);
        if (Tone == Tone.Cream)
            return;

        var height = Math.Min(face.Height * 0.33f, TallestHighlight);
        var highlight = new Rect(face.X + Sizes.SlabEdge, face.YMax - 9 - height, face.Width - 2 * Sizes.SlabEdge, height);
        context.FillRounded(highlight, Radius, color with { A = color.A * HighlightAlpha });
    }

    protected override void Clip(DrawContext context, bool outside) => context.ClipRounded(RectTransform.Rect, new Vector4(Radius), outside);
}
