using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorrel.Engine;

/// <summary>Characters that share a typeface, a style and a direction, and the glyphs that they became.</summary>
internal readonly record struct TextRun(int Start, int End, Typeface Typeface, CharacterStyle Style, byte Level)
{
    public Range Glyphs { get; init; }

    public bool IsRightToLeft => Level % 2 == 1;
}

/// <summary>A text shaped once for a font size of 1, so that trying other sizes and widths is only arithmetic.</summary>
internal sealed class ShapedText
{
    private readonly List<ShapedGlyph> glyphs = [];

    public ShapedText(StyledText styled, FontFace font, bool rightToLeft)
    {
        Text = styled.Text;
        Advances = new float[Text.Length];
        StartsCharacter = new bool[Text.Length];

        var levels = new byte[Text.Length];
        var asWritten = Array.ConvertAll(styled.Styles, style => style.AsWritten);
        foreach (var paragraph in Text.AsSpan().Split('\n'))
        {
            BidiLevels.Resolve(Text.AsSpan(paragraph), rightToLeft, levels.AsSpan(paragraph), asWritten.AsSpan(paragraph));
        }

        SplitIntoRuns(styled.Styles, levels, font);
        foreach (ref var run in CollectionsMarshal.AsSpan(Runs))
        {
            var first = glyphs.Count;
            run.Typeface.Shape(Text, run.Start, run.End - run.Start, run.IsRightToLeft, glyphs);
            run = run with { Glyphs = first..glyphs.Count };
        }

        foreach (var glyph in glyphs)
        {
            Advances[glyph.Cluster] += glyph.Advance;
        }
    }

    public string Text { get; }
    public List<TextRun> Runs { get; } = [];

    /// <summary>The width of each character; characters that share glyphs give all of theirs to the first.</summary>
    public float[] Advances { get; }

    /// <summary>False inside a user-perceived character, where neither a line nor a selection may break.</summary>
    public bool[] StartsCharacter { get; }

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

    private void SplitIntoRuns(CharacterStyle[] styles, byte[] levels, FontFace font)
    {
        for (int start = 0, end; start < Text.Length; start = end)
        {
            end = start + StringInfo.GetNextTextElementLength(Text, start);
            StartsCharacter[start] = true;
            if (char.IsControl(Text[start]))
            {
                continue;
            }

            var face = (styles[start].Font & FontStyles.Bold) != 0 ? FontFace.Bold : font;
            var next = new TextRun(start, end, face.TypefaceFor(Text.AsSpan(start..end)), styles[start], levels[start]);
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
