using System.Globalization;

namespace Quorrel.Content.Match;

/// <summary>
/// The board's pieces, drawn in white so that one picture serves every colour; the cells take their tints from the palettes.
/// Each picture is made once per size and kept.
/// </summary>
internal static class BoardArt
{
    private const float Gap = 5;
    private const float Lift = 5;
    private const string Star =
        "M0 -39L12.6 -13.4L40.9 -9.3L20.4 10.6L25.3 38.8L0 25.5L-25.3 38.8L-20.4 10.6L-40.9 -9.3L-12.6 -13.4Z";

    // Rounded strokes on a grid ten wide and sixteen high.
    private static readonly string[] DigitStrokes =
    [
        "M5 1C1.4 1 1 5 1 8C1 11 1.4 15 5 15C8.6 15 9 11 9 8C9 5 8.6 1 5 1Z",
        "M2.4 4.2L6 1V15M2.8 15H9",
        "M1.5 4.6C1.5 2.3 3 1 5.1 1C7.5 1 9 2.5 9 4.6C9 7.6 1.2 10.8 1.2 15H9.4",
        "M1.6 2.2C2.8 1.4 3.9 1 5 1C7.5 1 9 2.3 9 4.3C9 6.4 7.2 7.6 4.6 7.6C7.5 7.6 9.2 9 9.2 11.3C9.2 13.8 7.3 15 5 15C3.5 15 2.1 14.5 1 13.5",
        "M7 15V1L1 11H9.6",
        "M8.8 1H2.3L1.7 7.1C2.7 6.4 3.8 6.1 5 6.1C7.6 6.1 9.2 7.8 9.2 10.5C9.2 13.3 7.4 15 4.8 15C3.3 15 2 14.5 1 13.6",
        "M8 1.8C7.2 1.2 6.2 1 5.2 1C2.5 1 1 3.8 1 8.5C1 12.8 2.6 15 5.1 15C7.6 15 9.1 13.2 9.1 10.6C9.1 8.1 7.6 6.5 5.3 6.5C3.3 6.5 1.7 7.7 1 9.5",
        "M1 1H9L4.2 15",
        "M5 7.6C2.8 7.6 1.4 6.3 1.4 4.3C1.4 2.3 2.9 1 5 1C7.1 1 8.6 2.3 8.6 4.3C8.6 6.3 7.2 7.6 5 7.6ZM5 7.6C7.6 7.6 9.2 9 9.2 11.3C9.2 13.6 7.5 15 5 15C2.5 15 0.8 13.6 0.8 11.3C0.8 9 2.4 7.6 5 7.6Z",
        "M2 14.2C2.8 14.8 3.8 15 4.8 15C7.5 15 9 12.2 9 7.5C9 3.2 7.4 1 4.9 1C2.4 1 0.9 2.8 0.9 5.4C0.9 7.9 2.4 9.5 4.7 9.5C6.7 9.5 8.3 8.3 9 6.5",
    ];

    // The Arabic-Indic digits on the same grid, for a language that writes its figures so.
    private static readonly string[] ArabicDigitStrokes =
    [
        "M5 6.6L6.3 8L5 9.4L3.7 8Z",
        "M4.2 1.4C5 5.4 5.4 10 5.5 15",
        "M1.8 1.4C2.4 3.6 4 4.4 5.6 4.4C7.2 4.4 8.2 3.3 8.6 1.4M2.6 3.4C3.6 7.4 4.2 11.2 4.4 15",
        "M1.4 1.4C1.7 3.4 2.7 4.4 3.8 4.4C4.8 4.4 5.3 3.4 5.4 1.8C5.6 3.4 6.2 4.4 7.3 4.4C8.2 4.4 8.7 3.4 8.8 1.4M2.2 3.6C3.4 7.4 4 11.2 4.2 15",
        "M8 1.6C5.2 1.2 3.2 2.4 3.2 4.2C3.2 5.8 4.8 6.9 7 6.9C4 6.9 2 8.5 2 10.7C2 13 4.2 14.6 8.4 14.4",
        "M5 4.2C2.6 4.2 1.4 8 1.6 10.8C1.8 13.4 3.2 15 5 15C6.8 15 8.2 13.4 8.4 10.8C8.6 8 7.4 4.2 5 4.2Z",
        "M1.6 1.8C3.4 2.8 5.6 3.1 7.8 2.6C7 6.6 6.6 10.8 6.5 15",
        "M1.4 1.4L5 15L8.6 1.4",
        "M1.4 15L5 1.4L8.6 15",
        "M7.8 5C7.8 2.8 6.6 1.4 4.8 1.4C3 1.4 1.8 2.8 1.8 4.6C1.8 6.4 3 7.6 4.8 7.6C6.4 7.6 7.6 6.4 7.8 5C8.1 8.4 8 11.8 7.8 15",
    ];

    private static readonly Dictionary<string, Sprite> Made = [];

    /// <summary>A digit about <paramref name="height"/> units high, in the figures of the player's language.</summary>
    public static Sprite Digit(int digit, float height)
    {
        var k = height / 16;
        var (set, strokes) = Quorrel.Assets.LocalesExtensions.UsesNativeDigits ? ("arabic", ArabicDigitStrokes) : ("latin", DigitStrokes);
        return Keep($"digit-{set}-{digit}-{height}", () => Svg(10 * k + 4, height + 4, $"""
            <path transform="translate(2 2) scale({F(k)})" d="{strokes[digit]}" fill="none" stroke="#fff" stroke-width="2.5"
              stroke-linecap="round" stroke-linejoin="round"/>
            """));
    }

    /// <summary>The face of a cell, without the gap that parts it from its neighbours.</summary>
    public static Sprite Face(Vector2 size, float radius) => Keep($"face-{size}-{radius}", () =>
        Svg(size.X, size.Y, Rounded(Gap / 2, Gap / 2, size.X - Gap, size.Y - Gap, radius)));

    /// <summary>The darker lip under a face.</summary>
    public static Sprite Lip(Vector2 size, float radius) => Keep($"lip-{size}-{radius}", () =>
        Svg(size.X, size.Y, Rounded(Gap / 2, Gap / 2 + Lift, size.X - Gap, size.Y - Gap - Lift, radius)));

    public static Sprite Ring(Vector2 size, float radius, float width) => Keep($"ring-{size}-{radius}-{width}", () =>
        Svg(size.X, size.Y, $"""
            <rect x="{F(width)}" y="{F(width)}" width="{F(size.X - 2 * width)}" height="{F(size.Y - 2 * width)}" rx="{F(radius)}"
              fill="none" stroke="#fff" stroke-width="{F(width)}"/>
            """));

    public static Sprite StarMark(float size) => Keep($"star-{size}", () =>
        Svg(size, size, $"""<path transform="translate({F(size / 2)} {F(size / 2)}) scale({F(size / 100)})" d="{Star}" fill="#fff" stroke="#fff" stroke-width="10" stroke-linejoin="round"/>"""));

    /// <summary>Points up the corridor, towards the goal.</summary>
    public static Sprite Chevron(float size) => Keep($"chevron-{size}", () =>
        Svg(size, size, $"""<path d="M{F(size * 0.2f)} {F(size * 0.68f)}L{F(size / 2)} {F(size * 0.36f)}L{F(size * 0.8f)} {F(size * 0.68f)}" fill="none" stroke="#fff" stroke-width="{F(size * 0.16f)}" stroke-linecap="round" stroke-linejoin="round"/>"""));

    /// <summary>A zone's goal: the triangle from its arm to the centre of the board, point up.</summary>
    public static Sprite Goal(float width, float height, float inset) => Keep($"goal-{width}-{height}-{inset}", () =>
        Svg(width, height, $"""<path d="M{F(inset)} {F(height - inset / 2)}H{F(width - inset)}L{F(width / 2)} {F(inset)}Z" fill="#fff" stroke="#fff" stroke-width="{F(inset)}" stroke-linejoin="round"/>"""));

    public static Sprite Disc(float diameter) => Keep($"disc-{diameter}", () =>
        Svg(diameter, diameter, $"""<circle cx="{F(diameter / 2)}" cy="{F(diameter / 2)}" r="{F(diameter / 2)}" fill="#fff"/>"""));

    /// <summary>
    /// A rounded bar <paramref name="length"/> long and <paramref name="thickness"/> thick, its ends kept whole when it is drawn wider.
    /// </summary>
    public static Sprite Bar(float length, float thickness) => Keep($"bar-{length}-{thickness}", () =>
    {
        var end = F(thickness / 2);
        return Sprite.FromSvg("board", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {F(length)} {F(thickness)}" data-border="{end} 0 {end} 0">{Rounded(0, 0, length, thickness, thickness / 2)}</svg>
            """);
    });

    /// <summary>The tray under the board, with a lighter rim on top.</summary>
    public static Sprite Tray(float size) => Keep($"tray-{size}", () => Svg(size, size + 14, $"""
        <rect y="14" width="{F(size)}" height="{F(size)}" rx="36" fill="#B98A4E"/>
        <rect width="{F(size)}" height="{F(size)}" rx="36" fill="#F0D7A6"/>
        <rect x="10" y="10" width="{F(size - 20)}" height="{F(size - 20)}" rx="28" fill="#E2C387"/>
        """, pivot: $"0.5 {F((size / 2 + 14) / (size + 14))}"));

    private static Sprite Keep(string key, Func<Sprite> make)
    {
        if (!Made.TryGetValue(key, out var sprite) || sprite == null)
        {
            Made[key] = sprite = make();
            sprite.Name = key;
        }

        return sprite;
    }

    private static Sprite Svg(float width, float height, string body, string? pivot = null) => Sprite.FromSvg("board", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {F(width)} {F(height)}"{(pivot is null ? "" : $" data-pivot=\"{pivot}\"")}>{body}</svg>
        """);

    private static string Rounded(float x, float y, float width, float height, float radius) =>
        $"""<rect x="{F(x)}" y="{F(y)}" width="{F(width)}" height="{F(height)}" rx="{F(radius)}" fill="#fff"/>""";

    private static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
