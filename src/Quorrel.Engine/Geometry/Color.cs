/*
 * Holds a colour as four floats that the constructor and operators leave unclamped, so the
 * differences inside LerpUnclamped may be negative on the way. Values are limited only when they
 * become bytes, in ToByte, on which ToHex relies too. Text enters through TryParse, which hands
 * input with a leading hash to FromHex and the rest to FromName; both answer null for what they
 * cannot read, and TryParse then yields white and false.
 */
using System.Globalization;

namespace Quorrel.Engine;

/// <summary>Straight (not premultiplied) RGBA, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a basic colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        var parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        color = parsed ?? White;
        return parsed.HasValue;
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"RRGGBB" or "RRGGBBAA", without a hash.</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        // To read the result back with TryParse, put a hash in front; without one it is looked up
        // as a name.
        var (r, g, b, a) = ToBytes();
        return withAlpha ? $"{r:X2}{g:X2}{b:X2}{a:X2}" : $"{r:X2}{g:X2}{b:X2}";
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    /// <summary>
    /// Out-of-range channels saturate, so 1.5 gives 255 instead of wrapping in the cast; 0.5
    /// becomes 127.5 and rounds to 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    private static Color? FromHex(string digits)
    {
        // Short forms double each digit: "F808" becomes "FF880088", an alpha of 136 / 255. "F80"
        // becomes "FF8800" and gains its opaque alpha in the next step.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        // The length test turns away counts such as 5 that would still parse as a number; the hex
        // style allows no sign or spaces.
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? FromRgb(rgba >> 8, (byte)rgba / 255f)
            : null;
    }

    /// <summary>
    /// Case is ignored, but spaces are not trimmed. The name "green" gives the darker 0x008000, not
    /// the Green property.
    /// </summary>
    private static Color? FromName(string? name) => name?.ToLowerInvariant() switch
    {
        "white" => White,
        "black" => Black,
        "gray" or "grey" => Gray,
        "red" => Red,
        "green" => FromRgb(0x008000),
        "blue" => Blue,
        "yellow" => Yellow,
        "cyan" => Cyan,
        "magenta" => Magenta,
        "orange" => FromRgb(0xFFA500),
        _ => null,
    };
}
