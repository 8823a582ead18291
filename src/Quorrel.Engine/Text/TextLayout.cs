namespace Quorrel.Engine;

/// <summary>
/// Shapes, wraps, sizes and draws a text inside a rectangle, in local units with y up. Every kind of label is a thin shell around one.
/// Texts are given in reading order, also those of right-to-left scripts. Character indices count the text without its tags.
/// </summary>
public sealed partial class TextLayout
{
    private const int AutoSizeSteps = 10;

    private const int BalanceSteps = 12;

    private static readonly List<TextLine> TrialLines = [];
    private static readonly List<TextLine> BalanceTrial = [];

    private readonly List<TextLine> lines = [];
    private readonly ShapedText shaped = new();
    private bool isShaped;
    private Bounds bounds;
    private bool oneLine;
    private float renderedFontSize;

    private char[] characters = [];
    private int length;
    private string? text = "";

    /// <summary>Made from the characters when it was last set by <see cref="SetText"/>, on the first read.</summary>
    public string Text
    {
        get => text ??= new string(characters, 0, length);
        set
        {
            value ??= "";
            if (text is null ? !value.AsSpan().SequenceEqual(Characters) : text != value)
            {
                (text, length) = (value, value.Length);
                Changed();
            }
        }
    }

    /// <summary>The text as it is now, without making a string of it.</summary>
    public ReadOnlySpan<char> Characters => text is { } whole ? whole : characters.AsSpan(0, length);

    /// <summary>
    /// Sets the text from characters that the layout copies, and says whether it changed: a label whose text turns every second, as
    /// a countdown's, then allocates nothing, and makes a string only for whoever reads <see cref="Text"/>.
    /// </summary>
    public bool SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters))
        {
            return false;
        }

        if (characters.Length < value.Length)
        {
            characters = new char[Math.Max(value.Length, 2 * characters.Length)];
        }

        value.CopyTo(characters);
        (text, length) = (null, value.Length);
        Changed();
        return true;
    }

    /// <summary>Counts the changes of any setting, so that a holder can tell that the text looks otherwise.</summary>
    internal int Version { get; private set; }

    public FontFace Font { get; set => Reshape(ref field, value); } = FontFace.SemiBold;
    public FontStyles Style { get; set => Reshape(ref field, value); }
    public bool RichText { get; set => Reshape(ref field, value); } = true;

    /// <summary>Makes paragraphs of mixed scripts run from the right, whatever their first letter.</summary>
    public bool RightToLeft { get; set => Reshape(ref field, value); }

    /// <summary>
    /// A colour for the Latin letters of a text without tags, which else take the text's own: the unit marks of a duration such as
    /// "2d 4h" then stand apart from its figures, in any digits.
    /// </summary>
    public Color? LetterColor { get; set => Reshape(ref field, value); }

    public Rect Area { get; set => Rearrange(ref field, value); }
    public float FontSize { get; set => Rearrange(ref field, value); } = 36;
    public TextAlignment Alignment { get; set => Rearrange(ref field, value); } = TextAlignment.Center;

    /// <summary>Whether lines break at the width of <see cref="Area"/>, provided that it has one.</summary>
    public bool Wrap { get; set => Rearrange(ref field, value); } = true;

    /// <summary>Uses the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits.</summary>
    public bool AutoSize { get; set => Rearrange(ref field, value); }

    public float MinFontSize { get; set => Rearrange(ref field, value); } = 12;

    /// <summary>
    /// With <see cref="AutoSize"/> and <see cref="Wrap"/>, the text first shrinks on one line as far as this size, and breaks into
    /// lines only when it still does not fit there, as a label on a button should. At zero it breaks first and shrinks after.
    /// </summary>
    public float WrapBelow { get; set => Rearrange(ref field, value); }

    /// <summary>
    /// Breaks a wrapped, centred text into lines of even length: as many lines as the width needs, but each as narrow as that count
    /// allows, so that a sentence does not end on one short word. A text aligned to one side keeps its lines as full as they go,
    /// so that its edge stays straight, but for a last line of one word, which takes the word before it along.
    /// </summary>
    public bool BalanceLines { get; set => Rearrange(ref field, value); }

    /// <summary>At zero, <see cref="FontSize"/> is the largest size.</summary>
    public float MaxFontSize { get; set => Rearrange(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float LineSpacing { get; set => Rearrange(ref field, value); } = 1;

    /// <summary>Whether a setting changed since the text was last laid out. Reading any result lays it out.</summary>
    public bool IsDirty { get; private set; } = true;

    public Bounds Bounds => Updated().bounds;
    public int LineCount => length == 0 ? 0 : Updated().lines.Count;
    public float RenderedWidth => Bounds.Size.X;
    public float RenderedFontSize => Updated().renderedFontSize;

    private ShapedText Shaped
    {
        get
        {
            if (!isShaped)
            {
                isShaped = true;
                if (RichText && Characters.Contains('<'))
                {
                    var styled = StyledText.Parse(Text, Style);
                    shaped.Shape(styled.Text, styled.Styles, Font, RightToLeft);
                }
                else
                {
                    shaped.ShapePlain(Characters, Style, Font, RightToLeft, LetterColor?.ToSkia());
                }
            }

            return shaped;
        }
    }
    private float LargestFontSize => AutoSize && MaxFontSize > 0 ? MaxFontSize : FontSize;

    public void MarkDirty() => IsDirty = true;

    /// <summary>The room that the text wants at its largest size when it may be <paramref name="maxWidth"/> wide.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (length == 0)
        {
            return Vector2.Zero;
        }

        oneLine = false;
        if (Wrap && AutoSize && WrapBelow > Math.Min(MinFontSize, LargestFontSize))
        {
            return MeasureShrinkingFirst(maxWidth);
        }

        BreakLines(maxWidth, LargestFontSize, TrialLines);
        return SizeOf(TrialLines, LargestFontSize);
    }

    // One line at the largest size, as wide as the room allows, unless even the smallest one-line size is too wide for it: then the
    // lines that the text breaks into at that size.
    private Vector2 MeasureShrinkingFirst(float maxWidth)
    {
        var floor = Math.Min(WrapBelow, LargestFontSize);
        oneLine = true;
        BreakLines(maxWidth, LargestFontSize, TrialLines);
        var whole = SizeOf(TrialLines, LargestFontSize);
        oneLine = false;
        if (whole.X * floor / LargestFontSize <= maxWidth)
        {
            return whole with { X = Math.Min(whole.X, maxWidth) };
        }

        BreakLines(maxWidth, floor, TrialLines);
        return SizeOf(TrialLines, floor) with { X = maxWidth };
    }

    public void Update()
    {
        if (!IsDirty)
        {
            return;
        }

        IsDirty = false;
        renderedFontSize = AutoSize ? LargestSizeThatFits() : FontSize;
        BreakLines(Area.Width, renderedFontSize, lines);

        var size = SizeOf(lines, renderedFontSize);
        var top = Alignment.Vertical() switch
        {
            VerticalTextAlignment.Top => Area.YMax,
            VerticalTextAlignment.Bottom => Area.YMin + size.Y,
            _ => Area.Center.Y + size.Y / 2,
        };
        bounds = new Bounds(new Vector3(LeftOf(size.X) + size.X / 2, top - size.Y / 2, 0), new Vector3(size, 0));
        ForgetPlacement();
    }

    private TextLayout Updated()
    {
        Update();
        return this;
    }

    private float LargestSizeThatFits()
    {
        var smallest = Math.Min(MinFontSize, LargestFontSize);
        oneLine = false;
        if (!Wrap || WrapBelow <= smallest)
        {
            return LargestThatFits(smallest, LargestFontSize);
        }

        var floor = Math.Min(WrapBelow, LargestFontSize);
        oneLine = true;
        if (Fits(floor))
        {
            return LargestThatFits(floor, LargestFontSize);
        }

        oneLine = false;
        return LargestThatFits(smallest, floor);
    }

    private float LargestThatFits(float fitting, float tooLarge)
    {
        if (Fits(tooLarge))
        {
            return tooLarge;
        }

        for (var step = 0; step < AutoSizeSteps; step++)
        {
            var size = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(size) ? (size, tooLarge) : (fitting, size);
        }

        return fitting;
    }

    private bool Fits(float fontSize)
    {
        const float Slack = 0.01f;
        var wordsAreWhole = BreakLines(Area.Width, fontSize, TrialLines);
        var size = SizeOf(TrialLines, fontSize);
        return wordsAreWhole && (Area.Width <= 0 || size.X <= Area.Width + Slack) && (Area.Height <= 0 || size.Y <= Area.Height + Slack);
    }

    private bool BreakLines(float width, float fontSize, List<TextLine> result)
    {
        var limit = Wrap && !oneLine && width > 0 ? width / fontSize : float.PositiveInfinity;
        var wordsAreWhole = LineBreaker.Break(Shaped, limit, result);
        if (!BalanceLines || !wordsAreWhole || result.Count < 2 || float.IsPositiveInfinity(limit))
        {
            return wordsAreWhole;
        }

        if (Alignment.Horizontal() != HorizontalTextAlignment.Center)
        {
            KeepLastWordCompany(result, limit);
            return wordsAreWhole;
        }

        // The narrowest width that keeps the count of lines: greedy breaking never needs fewer lines for a wider one.
        var (narrow, wide) = (0f, limit);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var keeps = LineBreaker.Break(Shaped, middle, BalanceTrial) && BalanceTrial.Count <= result.Count;
            (narrow, wide) = keeps ? (narrow, middle) : (middle, wide);
        }

        return LineBreaker.Break(Shaped, wide, result);
    }

    // A last line of a single word takes the last word of the line before it, where the text keeps its count of lines so: all of
    // it narrowed to that line's new width where that takes no line more, else that word alone moved down, the lines above kept.
    private void KeepLastWordCompany(List<TextLine> result, float limit)
    {
        var text = Shaped.Text;
        var (before, last) = (result[^2], result[^1]);
        if (last.End <= last.Start || text[last.Start..last.End].Trim(' ').Contains(' ') || before.End - before.Start < 2
            || text[before.End..last.Start].Contains('\n'))
            return;

        var space = before.Start + text[before.Start..before.End].LastIndexOf(' ');
        if (space <= before.Start)
            return;

        var narrower = Shaped.Width(before.Start, space) + 0.001f;
        if (LineBreaker.Break(Shaped, narrower, BalanceTrial) && BalanceTrial.Count == result.Count)
        {
            LineBreaker.Break(Shaped, narrower, result);
            return;
        }

        var (end, start) = (before.Start + text[before.Start..space].TrimEnd(' ').Length, space + 1);
        var width = Shaped.Width(start, last.End);
        if (end <= before.Start || width > limit || !LineBreaker.MayBreakBefore(text, start))
            return;

        result[^2] = new TextLine(before.Start, end, Shaped.Width(before.Start, end));
        result[^1] = new TextLine(start, last.End, width);
    }

    private Vector2 SizeOf(List<TextLine> broken, float fontSize)
    {
        var width = 0f;
        foreach (var line in broken)
        {
            width = Math.Max(width, line.Width);
        }

        return new Vector2(width, Font.LineHeight * (1 + (broken.Count - 1) * LineSpacing)) * fontSize;
    }

    private float LeftOf(float width) => Alignment.Horizontal() switch
    {
        HorizontalTextAlignment.Left => Area.XMin,
        HorizontalTextAlignment.Right => Area.XMax - width,
        _ => Area.Center.X - width / 2,
    };

    private void Reshape<T>(ref T setting, T value)
    {
        if (Rearrange(ref setting, value))
        {
            isShaped = false;
        }
    }

    private void Changed()
    {
        Version++;
        IsDirty = true;
        isShaped = false;
    }

    private bool Rearrange<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        Version++;
        return IsDirty = true;
    }
}
