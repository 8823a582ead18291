/*
 * Packs a horizontal and a vertical alignment into one number, the horizontal in the low byte and
 * the vertical in the bits above, so that the extension methods can part and rejoin them by
 * masking alone.
 */
namespace Quorrel.Engine;

[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

public enum HorizontalTextAlignment
{
    Left = 1,
    Center = 2,
    Right = 4,
}

public enum VerticalTextAlignment
{
    Top = 256,
    Middle = 512,
    Bottom = 1024,
    Midline = 4096,
}

/// <summary>A <see cref="HorizontalTextAlignment"/> plus a <see cref="VerticalTextAlignment"/>.</summary>
public enum TextAlignment
{
    TopLeft = 257,
    Top = 258,
    TopRight = 260,
    Left = 513,
    Center = 514,
    Right = 516,
    BottomLeft = 1025,
    Bottom = 1026,
    BottomRight = 1028,
    MidlineLeft = 4097,
    Midline = 4098,
    MidlineRight = 4100,
}

public static class TextAlignmentExtensions
{
    private const int HorizontalBits = 0xFF;

    public static HorizontalTextAlignment Horizontal(this TextAlignment alignment) =>
        (HorizontalTextAlignment)((int)alignment & HorizontalBits);

    public static VerticalTextAlignment Vertical(this TextAlignment alignment) => (VerticalTextAlignment)((int)alignment & ~HorizontalBits);

    /// <summary>
    /// Keeps the vertical part and swaps the horizontal one: TopLeft, 257, with Right gives 256 | 4
    /// = 260, which is TopRight.
    /// </summary>
    public static TextAlignment With(this TextAlignment alignment, HorizontalTextAlignment horizontal) =>
        (TextAlignment)((int)alignment.Vertical() | (int)horizontal);
}
