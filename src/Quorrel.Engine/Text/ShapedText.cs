using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Characters that share a typeface, a style and a direction, and the glyphs that they became.</summary>
internal readonly record struct TextRun(int Start, int End, Typeface Typeface, CharacterStyle Style, byte Level)
{
    public Range Glyphs { get; init; }

    public bool IsRightToLeft => Level % 2 == 1;
}

/// <summary>
/// A text shaped once for a font size of 1, so that trying other sizes and widths is only arithmetic. A layout shapes each of its
/// texts into the same one, so that a label whose text changes every second, as a countdown's, lays out without allocating.
/// </summary>
internal sealed class ShapedText
{
    private readonly List<ShapedGlyph> glyphs = [];
    private CharacterStyle[] plainStyles = [];
    private byte[] levels = [];
    private bool[] asWritten = [];
    private float[] advancesBuffer = [];
    private bool[] startsBuffer = [];
    private char[] characters = [];
    private int length;

    public ShapedText()
    {
    }

    public ShapedText(StyledText styled, FontFace font, bool rightToLeft) => Shape(styled.Text, styled.Styles, font, rightToLeft);

    /// <summary>The characters shaped last, kept in a buffer of this one's own, which the next text reuses.</summary>
    public ReadOnlySpan<char> Text => characters.AsSpan(0, length);
    public List<TextRun> Runs { get; } = [];

    /// <summary>
    /// The width of each character; characters that share glyphs give all of theirs to the first. It may be longer than the text:
    /// what lies beyond is left from a longer one.
    /// </summary>
    public float[] Advances => advancesBuffer;

    /// <summary>False inside a user-perceived character, where neither a line nor a selection may break. It may be longer than the text.</summary>
    public bool[] StartsCharacter => startsBuffer;

    /// <summary>
    /// Shapes a text without tags, all in one style, in place of what was shaped before; its Latin letters take
    /// <paramref name="letterColor"/> where one is given.
    /// </summary>
    public void ShapePlain(ReadOnlySpan<char> text, FontStyles style, FontFace font, bool rightToLeft, SKColor? letterColor = null)
    {
        var styles = Room(ref plainStyles, text.Length);
        styles.Fill(new CharacterStyle(style, null));
        if (letterColor is { } color)
        {
            for (var i = 0; i < text.Length; i++)
            {
                if (char.IsAsciiLetter(text[i]))
                    styles[i] = new CharacterStyle(style, color);
            }
        }

        Shape(text, styles, font, rightToLeft);
    }

    /// <summary>Shapes a text with a style for each of its characters, in place of what was shaped before.</summary>
    public void Shape(ReadOnlySpan<char> source, ReadOnlySpan<CharacterStyle> styles, FontFace font, bool rightToLeft)
    {
        length = source.Length;
        source.CopyTo(Room(ref characters, length));
        var text = Text;
        Runs.Clear();
        glyphs.Clear();
        var advances = Room(ref advancesBuffer, length);
        var starts = Room(ref startsBuffer, length);
        var levelsOfText = Room(ref levels, length);
        var asWrittenOfText = Room(ref asWritten, length);
        for (var i = 0; i < length; i++)
        {
            asWrittenOfText[i] = styles[i].AsWritten;
        }

        foreach (var paragraph in text.Split('\n'))
        {
            BidiLevels.Resolve(text[paragraph], rightToLeft, levelsOfText[paragraph], asWrittenOfText[paragraph]);
        }

        SplitIntoRuns(styles, levelsOfText, font, starts);
        foreach (ref var run in CollectionsMarshal.AsSpan(Runs))
        {
            var first = glyphs.Count;
            run.Typeface.Shape(text, run.Start, run.End - run.Start, run.IsRightToLeft, glyphs);
            run = run with { Glyphs = first..glyphs.Count };
        }

        foreach (var glyph in glyphs)
        {
            advances[glyph.Cluster] += glyph.Advance;
        }
    }

    /// <summary>The first <paramref name="length"/> elements of the buffer, cleared; a buffer that is too short is replaced.</summary>
    private static Span<T> Room<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new T[Math.Max(length, 2 * buffer.Length)];
        }

        var room = buffer.AsSpan(0, length);
        room.Clear();
        return room;
    }

    public ReadOnlySpan<ShapedGlyph> GlyphsOf(in TextRun run) => CollectionsMarshal.AsSpan(glyphs)[run.Glyphs];

    public float Width(int start, int end)
    {
        var width = 0f;
        foreach (var advance in Advances.AsSpan(start..end))
        {
            width += advance;
        }

        return width;
    }

    private void SplitIntoRuns(ReadOnlySpan<CharacterStyle> styles, ReadOnlySpan<byte> levels, FontFace font, Span<bool> starts)
    {
        var text = Text;
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = start + StringInfo.GetNextTextElementLength(text[start..]);
            starts[start] = true;
            if (char.IsControl(text[start]))
            {
                continue;
            }

            var face = (styles[start].Font & FontStyles.Bold) != 0 ? FontFace.Bold : font;
            var next = new TextRun(start, end, face.TypefaceFor(text[start..end]), styles[start], levels[start]);
            if (Runs is [.., var last] && last.End == start && last with { Start = start, End = end } == next)
            {
                Runs[^1] = last with { End = end };
            }
            else
            {
                Runs.Add(next);
            }
        }
    }
}
