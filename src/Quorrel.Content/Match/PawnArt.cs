/*
 * Draws a pawn as a single still sprite, filling an SVG with the face, edge and light colours of
 * its zone. Each zone's sprite is kept after the first request and handed out again.
 */
using System.Globalization;

namespace Quorrel.Content.Match;

/// <summary>A pawn of each zone's colours, standing on its pivot, and the white die with its pips.</summary>
internal static class PawnArt
{
    /// <summary>
    /// Indexed by zone, so only 0 to 3 are valid; another number throws.
    /// </summary>
    private static readonly Sprite?[] Pawns = new Sprite?[4];

    public static Sprite Pawn(int zone)
    {
        if (Pawns[zone] is { } made && made != null)
        {
            return made;
        }

        var tone = Tone.Zone(zone);
        // The picture spans y -56 to 48, and 14 units up from the bottom is y 34, the shadow's
        // centre, so the pawn stands on its pivot.
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-36 -56 72 104" data-pivot="0.5 {F(14f / 104)}">
              <g stroke-linejoin="round" stroke-linecap="round">
                <ellipse cy="34" rx="32" ry="11" fill="#17123A" opacity="0.3"/>
                <path d="M-29 26Q-29 14 -15 6L-10 -14H10L15 6Q29 14 29 26Q29 38 0 38Q-29 38 -29 26Z" fill="{Hex(tone.Face)}" stroke="{Hex(tone.Edge)}" stroke-width="5"/>
                <circle cy="-27" r="22" fill="{Hex(tone.Face)}" stroke="{Hex(tone.Edge)}" stroke-width="5"/>
                <ellipse cx="-8" cy="-35" rx="7" ry="5" fill="#fff" opacity="0.7"/>
                <path d="M-18 24Q-16 16 -8 12" fill="none" stroke="{Hex(tone.Light)}" stroke-width="5"/>
              </g>
            </svg>
            """;
        return (Pawns[zone] = Sprite.FromSvg($"pawn-{zone}", svg))!;
    }

    /// <summary>
    /// Channels run from 0 to 1, so 1 becomes FF and 0 becomes 00; alpha is dropped.
    /// </summary>
    private static string Hex(Color color) =>
        $"#{(int)MathF.Round(color.R * 255):X2}{(int)MathF.Round(color.G * 255):X2}{(int)MathF.Round(color.B * 255):X2}";

    /// <summary>
    /// The invariant culture keeps a decimal point in the SVG: 14 / 104 prints as 0.1346.
    /// </summary>
    private static string F(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
