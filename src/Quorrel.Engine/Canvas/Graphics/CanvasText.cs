namespace Quorrel.Engine;

/// <summary>A text on a canvas, plain or with tags.</summary>
public class CanvasText : Graphic, ILayoutSource
{
    private readonly TextLayout layout = new();
    private float? preferredWidth;
    private (float Width, float Height)? preferredHeight;

    public CanvasText() => RaycastTarget = false;

    public string Text { get => layout.Text; set => layout.Text = Changed(layout.Text, value ?? ""); }

    /// <summary>
    /// Sets the text from characters that are copied, as a countdown's each second: the label then allocates nothing for it, and
    /// makes a string of them only for whoever reads <see cref="Text"/>.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (layout.SetText(value))
        {
            (preferredWidth, preferredHeight) = (null, null);
            SetLayoutDirty();
            MarkChanged();
        }
    }

    public FontFace Font { get => layout.Font; set => layout.Font = Changed(layout.Font, value); }

    public float FontSize { get => layout.FontSize; set => layout.FontSize = Changed(layout.FontSize, value); }

    public FontStyles Style { get => layout.Style; set => layout.Style = Changed(layout.Style, value); }

    public TextAlignment Alignment { get => layout.Alignment; set => layout.Alignment = Looked(layout.Alignment, value); }

    public bool Wrap { get => layout.Wrap; set => layout.Wrap = Changed(layout.Wrap, value); }

    /// <summary>Shrinks the text, as far as <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool AutoSize { get => layout.AutoSize; set => layout.AutoSize = Changed(layout.AutoSize, value); }

    public float MinFontSize { get => layout.MinFontSize; set => layout.MinFontSize = Looked(layout.MinFontSize, value); }

    /// <inheritdoc cref="TextLayout.WrapBelow"/>
    public float WrapBelow { get => layout.WrapBelow; set => layout.WrapBelow = Changed(layout.WrapBelow, value); }

    /// <inheritdoc cref="TextLayout.BalanceLines"/>
    public bool BalanceLines { get => layout.BalanceLines; set => layout.BalanceLines = Changed(layout.BalanceLines, value); }

    public bool RichText { get => layout.RichText; set => layout.RichText = Changed(layout.RichText, value); }

    public bool RightToLeft { get => layout.RightToLeft; set => layout.RightToLeft = Changed(layout.RightToLeft, value); }

    /// <inheritdoc cref="TextLayout.LetterColor"/>
    public Color? LetterColor { get => layout.LetterColor; set => layout.LetterColor = Looked(layout.LetterColor, value); }

    public float LineSpacing { get => layout.LineSpacing; set => layout.LineSpacing = Changed(layout.LineSpacing, value); }

    public Color OutlineColor { get; set => SetDrawnProperty(ref field, value); }

    public float OutlineWidth { get; set => SetDrawnProperty(ref field, value); }

    /// <summary>How far the outline is repeated below the letters, which gives them depth.</summary>
    public float OutlineDrop { get; set => SetDrawnProperty(ref field, value); }

    /// <summary>The lines, bounds and caret places of the text in the rectangle as it is now.</summary>
    public TextLayout Layout
    {
        get
        {
            layout.Area = RectTransform.Rect;
            return layout;
        }
    }

    public float PreferredWidth => preferredWidth ??= MathF.Ceiling(layout.Measure().X);

    /// <summary>The height that the text needs at the rectangle's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            if (preferredHeight?.Width != width)
                preferredHeight = (width, MathF.Ceiling(layout.Measure(width).Y));
            return preferredHeight.Value.Height;
        }
    }

    public LayoutSize GetLayoutSize(CanvasAxis axis) => new(0, axis == CanvasAxis.Horizontal ? PreferredWidth : PreferredHeight);

    protected internal override void Draw(DrawContext context, Color color)
    {
        // The outline shrinks with the letters, or it would clog them.
        var scale = Layout.RenderedFontSize / FontSize;
        if (OutlineDrop != 0)
        {
            context.Canvas.Translate(0, -OutlineDrop * scale);
            layout.Draw(context, OutlineColor with { A = OutlineColor.A * color.A }, OutlineColor, OutlineWidth * scale);
            context.Canvas.Translate(0, OutlineDrop * scale);
        }

        layout.Draw(context, color, OutlineColor, OutlineWidth * scale);
    }

    /// <summary>For a setting that changes how the text looks and not the room that it takes.</summary>
    private T Looked<T>(T held, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(held, value))
            MarkChanged();
        return value;
    }

    private T Changed<T>(T held, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(held, value))
        {
            (preferredWidth, preferredHeight) = (null, null);
            SetLayoutDirty();
            MarkChanged();
        }

        return value;
    }
}
