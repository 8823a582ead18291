using Quorrel.Data;
using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>
/// The options menu of the older screens: a grid of tiles that the server lays out in its "menu_metro" settings, each showing where
/// and to whom its cell says, and doing what its type says.
/// </summary>
public class PopupMenuOptions : Popup
{
    public const string METRO_PROPERTIES = "metro_properties_v2";
    public const string ItemsPath = "ItemsVirtualPosition";
    public const string ContentPath = "ItemsVirtualPosition/Content";
    public const string SheetName = "Sheet";

    // What is left between the sheet and a button that opened it from beside it.
    private const float OpenerGap = 12;

    private Vector3 posFirst;
    private float offsetX;
    private float offsetY;

    /// <summary>One tile, copied for each cell shown.</summary>
    public Template? MenuOptionWidget { get; init; }

    public bool IsHorizontal { get; private set; }

    /// <summary>The tiles laid out, in the order of the cells.</summary>
    public List<MenuOptionWidget> Tiles { get; } = [];

    public Vector3 PosFirst => posFirst;

    public float OffsetX => offsetX;

    public float OffsetY => offsetY;

    /// <summary>The cells' room in the grid, as the horizontal layout counts it: the exact words, and no guest rule.</summary>
    public static int SpaceCount(IEnumerable<MetroPropertiesCellHash> cells, MenuViewer viewer) => cells
        .Where(cell => cell.Platform is "all" or "mobile" && (cell.Scene == "all" || cell.Scene == viewer.Scene) && (!cell.Admin || viewer.IsAdmin))
        .Sum(cell => cell.ColumnSize * cell.RowSize);

    /// <summary>
    /// Moves the sheet towards the screen's middle, as far as the button that opened it, on the screen's side, would otherwise stand
    /// over its edge, so that the button beside it covers none of it.
    /// </summary>
    public void StandClearOf(Bounds opener)
    {
        if (GetChildSceneObject(SheetName) is not { } sheet || sheet.GetComponent<ToolkitSlicedSprite>() is not { } slab)
            return;
        var (middle, half) = (Transform.Position.X + sheet.Transform.LocalPosition.X, slab.Dimensions.X / 2);
        var (level, halfHeight) = (Transform.Position.Y + sheet.Transform.LocalPosition.Y, slab.Dimensions.Y / 2);
        // A button under the sheet, as the corner's, leaves it where it is.
        if (opener.Max.Y <= level - halfHeight || opener.Min.Y >= level + halfHeight)
            return;
        var shift = opener.Center.X < middle
            ? Math.Max(0, opener.Max.X + OpenerGap - (middle - half))
            : Math.Min(0, opener.Min.X - OpenerGap - (middle + half));
        sheet.Transform.LocalPosition += new Vector3(shift, 0, 0);
    }

    public override void Close()
    {
        GameClient.SaveUserSettings();
        base.Close();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        IsHorizontal = BaseGameSettings.Instance.IsHorizontal;
        GetChildWidget<ScrollPanel>(ItemsPath)?.Mode = IsHorizontal ? UITypes.ScrollDirection.Horizontal : UITypes.ScrollDirection.Vertical;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var suffix = IsHorizontal ? "" : "Vertical";
        posFirst = GetChildTransform("PosFirst" + suffix)?.LocalPosition ?? Vector3.Zero;
        var second = GetChildTransform("PosSecond" + suffix)?.LocalPosition ?? Vector3.Zero;
        (offsetX, offsetY) = (second.X - posFirst.X, posFirst.Y - second.Y);
        var rows = MenuMetroServerSettings.Rows;
        if (rows.Length == 0)
        {
            KVLog.E(LogCat.UI, "No se han encontrado las propiedades en el admin para: metro_properties_v2");
        }
        else if (GetChildTransform(ContentPath) is { } content && MenuOptionWidget is not null)
        {
            if (IsHorizontal)
                LayOutHorizontally(rows, content);
            else
                LayOutVertically(rows, content);
            ReadFromTheRight();
        }

        UpdateSortingOrder();
    }

    // The server's rows only group the cells: lines wrap when a line's share of the space is used up.
    private void LayOutHorizontally(MetroPropertiesRowHash[] rows, Transform content)
    {
        var perLine = (int)Math.Ceiling(SpaceCount(rows.SelectMany(row => row.Elements), MenuViewer.Current()) / (double)rows.Length);
        var (x, y, used) = (posFirst.X, posFirst.Y, 0);
        foreach (var cell in rows.SelectMany(row => row.Elements).Where(cell => cell.IsValid()))
        {
            var tile = AddTile(cell, content);
            x += offsetX * 0.5f * (cell.ColumnSize - 1);
            tile.Transform.LocalPosition = new Vector3(x, y, 0);
            used += cell.ColumnSize;
            if (used < perLine)
            {
                x += offsetX + offsetX * 0.5f * (cell.ColumnSize - 1);
            }
            else
            {
                used = 0;
                y -= Math.Abs(2 * posFirst.Y) / (rows.Length - 1);
                x = posFirst.X;
            }
        }
    }

    private void LayOutVertically(MetroPropertiesRowHash[] rows, Transform content)
    {
        var perColumn = rows[0].Elements.Length;
        var (x, i) = (posFirst.X, 0);
        foreach (var cell in rows.SelectMany(row => row.Elements).Where(cell => cell.IsValid()))
        {
            AddTile(cell, content).Transform.LocalPosition = new Vector3(x, posFirst.Y - offsetY * i, 0);
            if (++i == perColumn)
                (i, x) = (0, x + offsetY);
        }
    }

    // The grid is laid out from its left; a language written from the right reads its first column on the right.
    private void ReadFromTheRight()
    {
        if (!Locales.CI.TextInfo.IsRightToLeft)
            return;
        foreach (var tile in Tiles)
            tile.Transform.LocalPosition = tile.Transform.LocalPosition with { X = -tile.Transform.LocalPosition.X };
    }

    private MenuOptionWidget AddTile(MetroPropertiesCellHash cell, Transform content)
    {
        var instance = MenuOptionWidget!.Instantiate(content);
        var tile = instance.GetComponent<MenuOptionWidget>() ?? instance.Add<MenuOptionWidget>();
        tile.Init(this, cell, MenuMetroServerSettings.Version, offsetX);
        Tiles.Add(tile);
        return tile;
    }
}
