using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>The toolkit's text mesh: plain text that hangs on its object by an anchor, at a scale of its own.</summary>
public class ToolkitText : TextRenderer, IText
{
    private string text = "";
    private (SKShader Shader, Color Top, Color Bottom, Bounds Bounds)? gradient;

    public ToolkitText() => Layout.RichText = false;

    /// <summary>Reads back whole, though only <see cref="MaxChars"/> of it are shown.</summary>
    public string Text
    {
        get => text;
        set => Layout.Text = Shown(text = value ?? "");
    }

    /// <summary>
    /// When set, the text's first line takes this colour and the lines under it <see cref="TextRenderer.Color"/>, as a caption in soft
    /// ink over the figure it names. A text of one line, or one that writes angle brackets, stays in one colour.
    /// </summary>
    public Color? LeadLineColor
    {
        get;
        set
        {
            field = value;
            Layout.Text = Shown(text);
        }
    }

    /// <summary>The letters shown: <see cref="Text"/> cut to <see cref="MaxChars"/>.</summary>
    public string ShownText { get; private set; } = "";

    public int MaxChars
    {
        get;
        set
        {
            field = value;
            Layout.Text = Shown(text);
        }
    } = int.MaxValue;

    public AnchorPoint Anchor
    {
        get;
        set
        {
            field = value;
            PlaceArea();
        }
    } = AnchorPoint.MiddleCenter;

    /// <summary>The width at which lines break, before <see cref="Scale"/> applies. At zero they never do.</summary>
    public float WrapWidth
    {
        get;
        set
        {
            field = value;
            PlaceArea();
        }
    }

    /// <summary>
    /// The most height that the lines may take, before <see cref="Scale"/> applies; a text that would stand taller shrinks as a long
    /// one does. At zero there is no such limit. It changes nothing of where the lines stand.
    /// </summary>
    public float MaxHeight
    {
        get;
        set
        {
            field = value;
            PlaceArea();
        }
    }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Fades from <see cref="TextRenderer.Color"/> at the top to <see cref="Color2"/> at the bottom.</summary>
    public bool UseGradient { get; set; }

    public Color Color2 { get; set; } = Color.White;

    public override Bounds LocalBounds => BoundsOf(Layout);

    /// <summary>What the letters themselves cover, within <see cref="LocalBounds"/>.</summary>
    public Bounds LocalInkBounds =>
        Layout.Text.Length == 0 ? default : new Bounds(Layout.InkBounds.Transformed(Matrix3x2.CreateScale(Scale.XY())));

    private protected override int LookKey => HashCode.Combine(base.LookKey, Scale, UseGradient, Color2);

    /// <summary>Lays the text out now. Changes show without it too.</summary>
    public void Commit() => Layout.Update();

    /// <summary>The <see cref="LocalBounds"/> that another text would have here.</summary>
    public Bounds EstimateBounds(string other) => BoundsOf(new TextLayout
    {
        Text = other,
        RichText = Layout.RichText,
        Font = Font,
        FontSize = FontSize,
        Style = Layout.Style,
        Alignment = Layout.Alignment,
        Area = Layout.Area,
        LineSpacing = Layout.LineSpacing,
    });

    protected override void WhenSortingOrderChanged() => SpriteToolkit.ReportSortingOrder(this);

    protected internal override void Draw(DrawContext context)
    {
        context.SetTransform(Matrix3x2.CreateScale(Scale.XY()) * Transform.LocalToWorld);
        DrawText(context, Color, UseGradient ? Gradient() : null);
    }

    private Bounds BoundsOf(TextLayout layout) =>
        layout.Text.Length == 0 ? default : new Bounds(layout.Bounds.ToRect().Transformed(Matrix3x2.CreateScale(Scale.XY())));

    // What the player reads, set into the layout with the first line's colour marked when it has one of its own.
    private string Shown(string whole)
    {
        var shown = ShownText = whole.Length <= MaxChars
            ? whole
            : whole[..(MaxChars > 0 && char.IsLowSurrogate(whole[MaxChars]) ? MaxChars - 1 : Math.Max(0, MaxChars))];
        var lead = shown.IndexOf('\n', StringComparison.Ordinal);
        Layout.RichText = LeadLineColor is not null && lead > 0 && !shown.Contains('<', StringComparison.Ordinal);
        return Layout.RichText ? $"<color=#{LeadLineColor!.Value.ToHex()}>{shown[..lead]}</color>{shown[lead..]}" : shown;
    }

    private void PlaceArea()
    {
        Layout.Alignment = Anchor.ToAlignment();
        var pivot = Anchor.ToPivot();
        Layout.Area = new Rect(-pivot.X * WrapWidth, -pivot.Y * MaxHeight, WrapWidth, MaxHeight);
    }

    // The paint carries the opacity, so a fade needs no new shader.
    private SKShader Gradient()
    {
        var (top, bottom, bounds) = (Color.WithAlpha(1), Color2.WithAlpha(1), Layout.Bounds);
        if (gradient is not { } kept || kept.Top != top || kept.Bottom != bottom || kept.Bounds != bounds)
        {
            gradient?.Shader.Dispose();
            var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, -bounds.Max.Y), new SKPoint(0, -bounds.Min.Y), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
            gradient = (shader, top, bottom, bounds);
        }

        return gradient.Value.Shader;
    }
}
