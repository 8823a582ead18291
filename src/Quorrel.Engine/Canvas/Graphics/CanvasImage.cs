using SkiaSharp;

namespace Quorrel.Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left, or from the right when reversed.</summary>
    Horizontal,

    /// <summary>From the bottom, or from the top when reversed.</summary>
    Vertical,

    /// <summary>Clockwise from the top, or counter-clockwise when reversed.</summary>
    Radial,
}

/// <summary>A sprite on a canvas; without one, a rectangle of plain colour.</summary>
public class CanvasImage : Graphic, ILayoutSource
{
    public Sprite? Sprite { get; set => SetSprite(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set => SetSprite(ref field, value); }

    public Sprite? ShownSprite => OverrideSprite != null ? OverrideSprite : Sprite != null ? Sprite : null;

    public ImageType Type { get; set => SetLookProperty(ref field, value); }

    public bool PreserveAspect { get; set => SetLookProperty(ref field, value); }

    /// <summary>Canvas units to a pixel of a sliced sprite's border.</summary>
    public float BorderScale { get; set => SetDrawnProperty(ref field, value); } = 1;

    public FillMethod FillMethod { get; set => SetDrawnProperty(ref field, value); }

    public bool FillReversed { get; set => SetDrawnProperty(ref field, value); }

    public float FillAmount { get; set => SetDrawnProperty(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>The part of the rectangle that the picture covers.</summary>
    protected Rect PictureRect
    {
        get
        {
            var rect = RectTransform.Rect;
            if (!PreserveAspect || Fit != SpriteFit.Stretch || ShownSprite is not { Rect: { Width: > 0, Height: > 0 } pixels })
                return rect;

            var size = pixels.Size * Math.Min(rect.Width / pixels.Width, rect.Height / pixels.Height);
            return Rect.FromCenter(rect.Center, size);
        }
    }

    private SpriteFit Fit => Type switch
    {
        ImageType.Sliced => SpriteFit.Sliced,
        ImageType.Tiled => SpriteFit.Tiled,
        _ => SpriteFit.Stretch,
    };

    public void SetNativeSize()
    {
        if (ShownSprite is not { } sprite)
            return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = sprite.Rect.Size;
    }

    public virtual LayoutSize GetLayoutSize(CanvasAxis axis) =>
        ShownSprite is { } sprite && Fit == SpriteFit.Stretch ? new LayoutSize(0, sprite.Rect.Size[(int)axis]) : LayoutSize.None;

    protected internal sealed override void Draw(DrawContext context, Color color)
    {
        if (RectTransform.Rect is not { Width: > 0, Height: > 0 })
            return;

        if (Type != ImageType.Filled || FillAmount >= 1)
        {
            DrawPicture(context, color);
        }
        else if (FillMethod == FillMethod.Radial)
        {
            DrawWedge(context, color, 0, Math.Min(FillAmount * 360, 180));
            DrawWedge(context, color, 180, FillAmount * 360);
        }
        else if (FillAmount > 0)
        {
            DrawStrip(context, color);
        }
    }

    /// <summary>Draws the whole picture; a fill has already been turned into a clip.</summary>
    protected virtual void DrawPicture(DrawContext context, Color color)
    {
        if (ShownSprite is { } sprite)
            context.DrawSprite(sprite, PictureRect, color, Fit, BorderScale, Material);
        else
            context.FillRect(RectTransform.Rect, color);
    }

    /// <summary>Draws the whole picture on a layer of its own, as each wedge of a radial fill does, where nothing lies beneath it.</summary>
    protected virtual void DrawPictureOnOwnLayer(DrawContext context, Color color) => DrawPicture(context, color);

    protected internal override void Clip(DrawContext context, bool outside)
    {
        if (ShownSprite is { } sprite)
            context.ClipToSprite(sprite, PictureRect, Fit, outside, BorderScale);
        else
            base.Clip(context, outside);
    }

    protected override void PopulateMesh(VertexBuilder mesh) => mesh.AddQuad(PictureRect, Color);

    private void DrawStrip(DrawContext context, Color color)
    {
        var whole = PictureRect;
        var size = whole.Size * (FillMethod == FillMethod.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
        context.Save();
        context.ClipRect(new Rect(FillReversed ? whole.Max - size : whole.Min, size));
        DrawPicture(context, color);
        context.Restore();
    }

    // Smoothed edges reach a pixel beyond the shape.
    private const float WedgeMarginPixels = 2;

    /// <summary>How far beyond its rectangle, in its own units, the picture draws, as a soft edge does.</summary>
    protected virtual float PictureSpread => 0;

    // The smoothed edge of a wedge, across one pixel: what lies beyond it goes, what lies within stays.
    private static readonly SKShader EdgeRamp = SKShader.CreateLinearGradient(
        new SKPoint(-0.5f, 0), new SKPoint(0.5f, 0), [SKColors.Transparent, SKColors.White], null, SKShaderTileMode.Clamp);

    // A wedge of up to half a turn is where two half planes overlap, which takes no path and so no allocation as a timer runs down.
    // The first half plane's edge is hard, so that the two wedges of a ring show no seam. The second's is smoothed by fading the
    // picture out across it, pixel by pixel, in a layer that first closes in on the picture: a smoothed clip would come out a shade
    // otherwise within a closer clip, so that a ring drawn again in a part of the screen that cuts across it would no longer match
    // the whole picture.
    private void DrawWedge(DrawContext context, Color color, float fromDegrees, float toDegrees)
    {
        if (toDegrees <= fromDegrees)
            return;

        context.Save();
        var (whole, spread) = (RectTransform.Rect, PictureSpread);
        context.ClipToReach(new Rect(whole.XMin - spread, whole.YMin - spread, whole.Width + 2 * spread, whole.Height + 2 * spread), WedgeMarginPixels);
        ToHalfTurn(context, fromDegrees);
        context.Canvas.ClipRect(HalfPlane(whole).ToSkia(), antialias: false);
        context.Canvas.SaveLayer();
        context.SetTransform(Transform.LocalToWorld);
        DrawPictureOnOwnLayer(context, color);
        FadeBeyondHalfTurn(context, toDegrees - 180);
        context.Canvas.Restore();
        context.Restore();
    }

    /// <summary>Turns the current space to the one in which the half turn from these degrees lies to the right of the upright axis.</summary>
    private void ToHalfTurn(DrawContext context, float fromDegrees) =>
        context.SetTransform(Matrix3x2.CreateRotation(-fromDegrees * Maths.DegreesToRadians)
            * Matrix3x2.CreateScale(FillReversed ? -1 : 1, 1)
            * Matrix3x2.CreateTranslation(RectTransform.Rect.Center)
            * Transform.LocalToWorld);

    private static Rect HalfPlane(Rect rect)
    {
        var reach = rect.Width + rect.Height;
        return new Rect(0, -reach, reach, 2 * reach);
    }

    /// <summary>Fades out what the layer holds beyond the half turn, over a pixel across its edge.</summary>
    private void FadeBeyondHalfTurn(DrawContext context, float fromDegrees)
    {
        ToHalfTurn(context, fromDegrees);
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        var pixels = MathF.Sqrt(Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        if (!(pixels > 0))
            return;

        // In pixels, the ramp's own units.
        canvas.Scale(1 / pixels);
        var reach = (RectTransform.Rect.Width + RectTransform.Rect.Height) * pixels;
        var fade = context.Paint(Color.White);
        (fade.IsAntialias, fade.Shader, fade.BlendMode) = (false, EdgeRamp, SKBlendMode.DstIn);
        canvas.DrawRect(new SKRect(-reach, -reach, reach, reach), fade);
        fade.Shader = null;
    }

    private void SetSprite(ref Sprite? slot, Sprite? sprite)
    {
        if (ReferenceEquals(slot, sprite))
            return;
        slot = sprite;
        SetLayoutDirty();
        SetMaterialDirty();
        SetVerticesDirty();
    }
}
