/*
 * Reads a sprite's size and layout from the root element of an SVG, without parsing the drawing
 * below it. Read moves to the root and asks Numbers for each attribute; how many numbers come back
 * picks the default, the value or a FormatException. Only the viewBox is required.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>What the root element of an SVG says about the sprite: see <see cref="Sprite.FromSvg"/>.</summary>
internal readonly record struct SvgHeader(SKRect ViewBox, Vector2 Pivot, Vector4 Border, float? PixelsPerUnit)
{
    public static SvgHeader Read(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();

        var viewBox = Numbers(reader, "viewBox") is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException("An SVG needs a viewBox.");
        var pivot = Numbers(reader, "data-pivot") switch
        {
            [] => new Vector2(0.5f),
            [var across, var up] => new Vector2(across, up),
            _ => throw new FormatException("data-pivot takes two numbers."),
        };
        var border = Numbers(reader, "data-border") switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var left, var bottom, var right, var top] => new Vector4(left, bottom, right, top),
            _ => throw new FormatException("data-border takes one number or four."),
        };
        // Any count but one gives null, and Sprite.FromSvg then uses the density its caller
        // passed.
        return new SvgHeader(viewBox, pivot, border, Numbers(reader, "data-pixels-per-unit") is [var density] ? density : null);
    }

    /// <summary>
    /// An absent attribute gives an empty array, which selects the defaults in Read. The invariant
    /// culture reads 0.5 alike where decimals are written with a comma.
    /// </summary>
    private static float[] Numbers(XmlReader reader, string attribute) => Array.ConvertAll(
        reader.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
        number => float.Parse(number, CultureInfo.InvariantCulture));
}
