/*
 * Cuts each art folder's paths into chunks of 40 and draws each chunk as a sheet of captioned
 * sprites, loading them only when the page is arranged.
 */
namespace Quorrel.Workbench;

/// <summary>Contact sheets of the art, folder by folder.</summary>
internal sealed class ArtPages : IGalleryPages
{
    private const int Columns = 5;
    private const int Rows = 8;

    private static readonly Vector2 Cell = Display.Size / new Vector2(Columns, Rows);

    /// <summary>
    /// The first chunk takes the plain name and later ones count from 2, so 41 paths in Ui/Icons
    /// give sheets/art-ui-icons and sheets/art-ui-icons-2.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
        from folder in Art.Paths.GroupBy(Art.FolderOf)
        from sheet in folder.Chunk(Columns * Rows).Index()
        let name = $"sheets/art-{folder.Key.Replace('/', '-').ToLowerInvariant()}{(sheet.Index > 0 ? $"-{sheet.Index + 1}" : "")}"
        select new GalleryPage(name, _ => LayOut(sheet.Item)) { SettleSeconds = 0 };

    private static void LayOut(string[] paths)
    {
        Scenery.AddCamera().Background = Color.FromRgb(0x43339B);
        foreach (var (index, path) in paths.Index())
        {
            // Rows fill from the top: index 7 is column 2 of row 1, centred 2.5 cells across and
            // 6.5 up, before half the display moves the origin to the middle.
            var center = new Vector2(index % Columns + 0.5f, Rows - index / Columns - 0.5f) * Cell - Display.Size / 2;
            var sprite = Art.Sprite(path).Copy(pivot: new Vector2(0.5f));
            var scale = (Cell.X - 36) / Math.Max(sprite.Size.X, sprite.Size.Y);
            Scenery.Place(new SpriteRenderer { Sprite = sprite }, center.X, center.Y + 18, scale);
            // A long file name shrinks to keep a gap from its neighbours and from the screen's edge.
            Scenery.Caption(sprite.Name, center.X, center.Y - Cell.Y / 2 + 24, width: Cell.X - Sizes.Gap);
        }
    }
}
