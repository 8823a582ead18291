/*
 * Draws the skull that marks a capturing move, as SVG at the size asked for, and keeps the sprite
 * for the next caller with that size.
 */
namespace Quorrel.Content.MatchView;

/// <summary>The marks that the movement indicators add to the board.</summary>
internal static class FeedbackArt
{
    /// <summary>
    /// Keyed by the exact float, so only equal sizes share a sprite.
    /// </summary>
    private static readonly Dictionary<float, Sprite> Skulls = [];

    /// <summary>A white skull on a red disc: the movement takes a pawn.</summary>
    public static Sprite Skull(float size)
    {
        // A kept sprite that now compares equal to null is drawn again and replaces the old entry.
        if (!Skulls.TryGetValue(size, out var sprite) || sprite == null)
        {
            Skulls[size] = sprite = Sprite.FromSvg("skull", $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {F(size)} {F(size)}"><g transform="scale({F(size / 100)}) translate(50 50)">
                  <circle cy="4" r="46" fill="#B52434"/>
                  <circle r="46" fill="#F2484E"/>
                  <path d="M0 -30C-17 -30 -27 -18 -27 -4C-27 6 -21 12 -15 15V24H15V15C21 12 27 6 27 -4C27 -18 17 -30 0 -30Z" fill="#FFF6E3"/>
                  <circle cx="-10" cy="-4" r="7" fill="#B52434"/>
                  <circle cx="10" cy="-4" r="7" fill="#B52434"/>
                  <path d="M-3 8L0 3L3 8Z" fill="#B52434"/>
                  <path d="M-6 15V24M0 15V24M6 15V24" stroke="#B52434" stroke-width="3"/>
                </g></svg>
                """);
        }

        return sprite;
    }

    /// <summary>
    /// SVG needs a point as decimal mark, whatever the player's language. Two decimals are kept:
    /// size 45 gives the scale 0.45, but 33.3 gives 0.33.
    /// </summary>
    private static string F(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
