using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorrel.Engine;

/// <summary>
/// A glyph placed for a font size of 1. <paramref name="Cluster"/> is the index of the first character that it stands for.
/// </summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>A font file, ready both for shaping and for drawing.</summary>
internal sealed class Typeface
{
    private const float ItalicSkew = -0.2f;

    // Left on, these turn "->" into an arrow and the "x" of "2x3" into a multiplication sign. Joining scripts need them, though.
    private static readonly Feature[] PlainLetters = [Feature.Parse("-calt"), Feature.Parse("-liga")];
    private static readonly HarfBuzzSharp.Buffer Buffer = new();

    private readonly SKFont font;
    private readonly Font shaper;
    private readonly float unitsPerEm;

    public Typeface(SKTypeface source)
    {
        font = new SKFont(source, 100) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true, BaselineSnap = false };
        Ascent = -font.Metrics.Ascent / font.Size;
        Descent = font.Metrics.Descent / font.Size;
        HasColorGlyphs = source.GetTableTags().Any(tag => ((Tag)tag).ToString() is "CBDT" or "COLR" or "sbix");

        using var blob = source.OpenStream(out var faceIndex).ToHarfBuzzBlob();
        using var face = new Face(blob, faceIndex);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
    }

    public float Ascent { get; }
    public float Descent { get; }
    public bool HasColorGlyphs { get; }

    public bool Has(int codePoint) => font.ContainsGlyph(codePoint);

    /// <summary>The one Skia font of this typeface, valid until the next call.</summary>
    public SKFont AtSize(float size, bool italic)
    {
        font.Size = size;
        font.SkewX = italic && !HasColorGlyphs ? ItalicSkew : 0;
        return font;
    }

    /// <summary>Appends the glyphs of a stretch of <paramref name="text"/>, left to right as they are seen.</summary>
    public void Shape(ReadOnlySpan<char> text, int start, int length, bool rightToLeft, List<ShapedGlyph> glyphs)
    {
        Buffer.ClearContents();
        Buffer.AddUtf16(text, start, length);
        Buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        var isAlphabetic = Buffer.Script == Script.Latin || Buffer.Script == Script.Invalid || Buffer.Script == Script.Common;
        shaper.Shape(Buffer, isAlphabetic && !HasColorGlyphs ? PlainLetters : []);

        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / unitsPerEm;
            glyphs.Add(new ShapedGlyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance / unitsPerEm, offset));
        }
    }
}
