/*
 * Lays out one still sheet of flags, a cell for each country code in ordinal order and then the
 * two extra codes. LayOut finds each SVG by its code, centres its pivot and scales it to the
 * cell's width.
 */
using Quorrel.Backend.Account;

namespace Quorrel.Workbench;

/// <summary>A contact sheet of the country flags that the backend serves, with the globe and the flag of an unknown code.</summary>
internal sealed class FlagPages : IGalleryPages
{
    /// <summary>
    /// Six by nine cells hold 54 codes, the extra two included; a 55th would land below the screen.
    /// </summary>
    private const int Columns = 6;
    private const int Rows = 9;

    private static readonly Vector2 Cell = Display.Size / new Vector2(Columns, Rows);

    public IEnumerable<GalleryPage> Pages => [new("sheets/art-country-flags", _ => LayOut()) { SettleSeconds = 0 }];

    private static void LayOut()
    {
        Scenery.AddCamera().Background = Color.FromRgb(0x43339B);
        var flags = new FlagPictures();
        string[] codes = [.. FlagPictures.Countries.Order(StringComparer.Ordinal), "global", "zz"];
        foreach (var (index, code) in codes.Index())
        {
            // Rows are counted down from the top as y grows upward: index 7 is centred 1.5 cells
            // from the left and 7.5 from the bottom.
            var center = new Vector2(index % Columns + 0.5f, Rows - index / Columns - 0.5f) * Cell - Display.Size / 2;
            var sprite = Sprite.FromSvg(code, flags.FindSvg($"graphicsresources/countryflags/{code}")!).Copy(pivot: new Vector2(0.5f));
            Scenery.Place(new SpriteRenderer { Sprite = sprite }, center.X, center.Y + 18, (Cell.X - 24) / sprite.Size.X);
            Scenery.Caption(code, center.X, center.Y - Cell.Y / 2 + 24);
        }
    }
}
