/*
 * Tests where canvas layout puts things, using a Stage whose Box makes a centred rectangle of a
 * given size. The groups and fitters do their work during an engine step, so most tests change
 * something, step once, and read the rectangles; CanvasLayout.Rebuild does it at once. World
 * coordinates grow upwards on a canvas 1080 wide and 1920 high, while grid cells are placed from
 * the top left, with y negative below it.
 */
namespace Quorrel.Engine.Tests;

public class LayoutTests
{
    [GameFact]
    public void A_stretched_child_follows_its_parent_and_keeps_its_place_when_moved_to_another()
    {
        using var stage = new Stage();
        var parent = stage.Box(400, 200);
        var child = stage.Box(1, 1, parent);
        child.Stretch(new Insets(10, 20, 30, 40));

        parent.SizeDelta = new Vector2(600, 300);
        // The parent now runs from (240, 810) to (840, 1110). Insets are left, right, top and
        // bottom, so the child starts at (250, 850) and is 600 - 30 by 300 - 70.
        Assert.Equal(new Rect(250, 850, 570, 230), child.WorldRect);

        var pinned = stage.Box(50, 50, parent);
        // Anchored to the parent's top right corner, the box needs new offsets under another
        // parent if it is to stay in the same place.
        pinned.AnchorMin = pinned.AnchorMax = Vector2.One;
        var before = pinned.WorldRect;
        pinned.SetParent(stage.Root);
        Assert.Equal(before, pinned.WorldRect);
    }

    [GameTheory]
    [InlineData(620, 100, 500)]
    [InlineData(320, 100, 200)]
    [InlineData(220, 75, 125)]
    public void A_row_gives_spare_room_to_the_flexible_and_takes_missing_room_from_all(float width, float first, float second)
    {
        using var stage = new Stage();
        var row = stage.Box(width, 100);
        row.SceneObject.Add(new RowLayoutGroup { Spacing = 20 });
        var a = stage.Box(1, 1, row).SceneObject.Add(new LayoutElement { MinWidth = 50, PreferredWidth = 100 });
        // A hidden child between the two must take neither width nor a second gap.
        stage.Box(1, 1, row).SceneObject.SetActive(false);
        var b = stage.Box(1, 1, row).SceneObject.Add(new LayoutElement { MinWidth = 50, PreferredWidth = 200, FlexibleWidth = 1 });

        stage.Engine.Step();

        Assert.Equal((first, second), (a.RectTransform.Rect.Width, b.RectTransform.Rect.Width));
        Assert.Equal(row.WorldRect.XMax, b.RectTransform.WorldRect.XMax);
    }

    // A row for a language written from the right: the first child stands at the right, its padding and alignment mirrored.
    [GameFact]
    public void A_reversed_row_is_the_mirror_image_of_the_same_row()
    {
        using var stage = new Stage();
        var rows = new[] { false, true }.Select(reversed =>
        {
            var row = stage.Box(300, 100);
            row.SceneObject.Add(new RowLayoutGroup
            {
                Spacing = 10, Padding = new Insets(30, 5, 0, 0), ChildAlignment = Placement.Left, Reversed = reversed,
            });
            var first = stage.Box(1, 1, row).SceneObject.Add(new LayoutElement { PreferredWidth = 40 });
            var second = stage.Box(1, 1, row).SceneObject.Add(new LayoutElement { PreferredWidth = 60 });
            return (row, first, second);
        }).ToArray();

        stage.Engine.Step();

        float FromLeft(LayoutElement element, RectTransform row) => element.RectTransform.WorldRect.X - row.WorldRect.X;
        float FromRight(LayoutElement element, RectTransform row) => row.WorldRect.XMax - element.RectTransform.WorldRect.XMax;
        var (plain, mirrored) = (rows[0], rows[1]);
        // The left padding puts the first child at 30, and its width of 40 and the gap of 10 put
        // the second at 80. The mirrored row gives the same numbers measured from the right, so
        // its left padding is applied on the right side.
        Assert.Equal((30f, 80f), (FromLeft(plain.first, plain.row), FromLeft(plain.second, plain.row)));
        Assert.Equal((30f, 80f), (FromRight(mirrored.first, mirrored.row), FromRight(mirrored.second, mirrored.row)));
    }

    [GameFact]
    public void A_fitted_column_grows_with_its_wrapped_text_even_while_hidden()
    {
        using var stage = new Stage();
        var column = stage.Box(300, 1);
        column.SceneObject.Add(new ColumnLayoutGroup { Padding = 10, StretchAcross = true });
        column.SceneObject.Add(new ContentFitter { FitHeight = true });
        var text = RectTransform.Create("Text", column).SceneObject.Add(new CanvasText { Text = "one" });
        stage.Engine.Step();
        // Taking off the padding of 10 above and below leaves the height of one line, so the test
        // does not depend on the font's size.
        var line = column.Rect.Height - 20;

        text.Text = "one\ntwo";
        stage.Engine.Step();
        Assert.Equal(2 * line + 20, column.Rect.Height, 2f);

        column.SceneObject.SetActive(false);
        text.Text = "wonderful wonderful wonderful";
        // A hidden column is laid out by this direct call, with no engine step. Each word needs a
        // line of its own in the 280 left inside the padding, which makes three lines.
        CanvasLayout.Rebuild(column);
        Assert.Equal(3 * line + 20, column.Rect.Height, 3f);
    }

    [GameFact]
    public void Cells_wrap_at_the_width_and_close_up_when_one_goes()
    {
        using var stage = new Stage();
        var grid = stage.Box(320, 400);
        // Cells are 100 by 100 here, and three of them with two gaps of 10 fill the 320 exactly.
        // The fourth starts a second row, with its centre at x 50 and y -(100 + 10 + 50).
        grid.SceneObject.Add(new CellLayoutGroup { Spacing = new Vector2(10) });
        var cells = Enumerable.Range(0, 4).Select(_ => stage.Box(1, 1, grid)).ToList();
        stage.Engine.Step();
        Assert.Equal(new Vector2(50, -160), cells[3].AnchoredPosition);

        cells[0].SceneObject.Destroy();
        stage.Engine.Step();
        // With the first cell gone the fourth becomes the third, so it moves up to 50 + 2 * 110 =
        // 270.
        Assert.Equal(new Vector2(270, -50), cells[3].AnchoredPosition);
    }

    [GameFact]
    public void A_short_last_row_of_cells_can_sit_centred_under_the_full_rows()
    {
        using var stage = new Stage();
        var grid = stage.Box(320, 400);
        grid.SceneObject.Add(new CellLayoutGroup { Columns = 3, Spacing = new Vector2(10), CentreLastRow = true });
        var cells = Enumerable.Range(0, 4).Select(_ => stage.Box(1, 1, grid)).ToList();
        stage.Engine.Step();
        Assert.Equal(new Vector2(50, -50), cells[0].AnchoredPosition);
        // A single cell in the last row sits at half of 320.
        Assert.Equal(new Vector2(160, -160), cells[3].AnchoredPosition);

        cells[3].SceneObject.Destroy();
        stage.Engine.Step();
        // Three cells make one full row, so centring leaves the last of them at 270.
        Assert.Equal(new Vector2(270, -50), cells[2].AnchoredPosition);
    }

    [GameFact]
    public void Balanced_rows_share_the_cells_evenly_each_row_centred()
    {
        using var stage = new Stage();
        var grid = stage.Box(320, 400);
        grid.SceneObject.Add(new CellLayoutGroup { Columns = 3, Spacing = new Vector2(10), BalanceRows = true });
        var cells = Enumerable.Range(0, 4).Select(_ => stage.Box(1, 1, grid)).ToList();
        stage.Engine.Step();
        Assert.Equal(
            [new Vector2(105, -50), new Vector2(215, -50), new Vector2(105, -160), new Vector2(215, -160)],
            cells.Select(cell => cell.AnchoredPosition));

        cells[3].SceneObject.Destroy();
        stage.Engine.Step();
        Assert.Equal(new Vector2(270, -50), cells[2].AnchoredPosition);
    }

    [GameTheory]
    [InlineData(false, 270)]
    [InlineData(true, 160)]
    public void Cells_reversed_fill_each_row_from_the_right(bool centreLastRow, float lastX)
    {
        using var stage = new Stage();
        var grid = stage.Box(320, 400);
        grid.SceneObject.Add(new CellLayoutGroup { Columns = 3, Spacing = new Vector2(10), CentreLastRow = centreLastRow, Reversed = true });
        var cells = Enumerable.Range(0, 4).Select(_ => stage.Box(1, 1, grid)).ToList();
        stage.Engine.Step();
        Assert.Equal(new Vector2(270, -50), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(50, -50), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(lastX, -160), cells[3].AnchoredPosition);
    }

    [GameFact]
    public void A_camera_canvas_covers_the_view_and_still_takes_taps_by_screen_point()
    {
        using var stage = new Stage();
        var camera = new SceneObject { Tag = Camera.MainTag }.Add(new Camera { OrthographicSize = 5 });
        // The camera stands away from the origin, so the canvas has to follow it to cover the
        // view.
        camera.Transform.Position = new Vector3(3, 4, 0);
        stage.Root.GetComponent<Canvas>()!.Mode = CanvasMode.Camera;
        var box = stage.Box(100, 100);
        box.AnchoredPosition = new Vector2(400, -800);

        stage.Engine.Step();

        // An orthographic size of 5 is half the height of the view, so the canvas is 10 world
        // units high.
        Assert.Equal(10, stage.Root.WorldRect.Height, 0.001f);
        // The box's centre is at screen point (540 + 400, 960 - 800) and it reaches 50 to each
        // side, so 940 hits it and 880 lies just outside.
        Assert.Same(box.SceneObject, PointerEvents.Raycast(new Vector2(940, 160)).Target);
        Assert.Null(PointerEvents.Raycast(new Vector2(880, 160)).Target);
    }
}
