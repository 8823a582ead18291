/*
 * Checks how a RowContainer builds a grid of cells from a Template, sorts them, hides those off
 * screen and pages through them by drag. Container assembles the View, the Content and the cell
 * template on a fresh LegacyStage. A test then sets OnCellInit before BuildGrid, since a build
 * without it answers false. Results of a build are read right after the call, while sorting,
 * hiding and dragging need the stage's engine to run first.
 */
using KorvaneLib;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.LegacyUI;

public class RowContainerTests
{
    private const float CellSide = 200;

    /// <summary>
    /// Only the name of the third cell differs between the two orders: index 2 is column 0, row 2
    /// by default and column 2, row 0 in row-major order, though it sits at the foot of the first
    /// column either way.
    /// </summary>
    [GameTheory]
    [InlineData(false, "Cell_i2_c0_r2")]
    [InlineData(true, "Cell_i2_c2_r0")]
    public void A_grid_fills_its_columns_top_to_bottom_names_its_cells_and_tells_each_one(bool rowMajor, string third)
    {
        using var stage = new LegacyStage();
        var rows = Container(stage);
        rows.RowMajorOrder = rowMajor;
        List<(int Column, int Row, int Index)> told = [];
        rows.OnCellInit = (_, column, row, index) => told.Add((column, row, index));
        bool? built = null;

        rows.BuildGrid(7, 3, 1, success => built = success);

        // Seven cells at three to a column need three columns, the last holding one cell. No
        // engine step has run yet, so the success callback must have come from inside BuildGrid.
        Assert.Equal((true, 3, 3, 7), (built, rows.Columns, rows.Rows, told.Count));
        Assert.Equal(new Vector2(CellSide), rows.CellSize);
        var placed = rows.Cells.Select(cell => cell.Transform.LocalPosition).ToList();
        Assert.True(placed[0].Y > placed[1].Y && placed[1].Y > placed[2].Y, "the first column fills top to bottom");
        Assert.True(placed[3].X > placed[0].X, "the fourth cell starts the next column");
        Assert.Equal(placed[1].Y, placed[4].Y, 0.01f);
        // Index 4 gives column 4 / 3 = 1 and row 4 % 3 = 1; the two are equal, so this name holds
        // in both orders.
        Assert.Equal("Cell_i4_c1_r1", rows.Cells[4].Name);
        Assert.Equal(third, rows.Cells[2].Name);
        Assert.All(rows.Cells, cell => Assert.InRange(Signed(cell.Transform.LocalEulerAngles.Z), -4, 4));
        // Three columns of 200 with a gap of 5 between them: 205 * 3 - 5 = 610.
        Assert.Equal(((CellSide + 5) * 3) - 5, rows.Width, 0.01f);
        Assert.True(rows.ScrollPanel.Enabled);
        Assert.False(rows.IsBuilding);
    }

    [GameFact]
    public void A_grid_with_nothing_to_build_from_says_so_after_clearing_the_old_one()
    {
        using var stage = new LegacyStage();
        var rows = Container(stage);
        rows.OnCellInit = (_, _, _, _) => { };
        rows.BuildGrid(4, 2, 1, null);
        // Copied because the next build empties Cells, and the old cells are still needed to see
        // that they were destroyed.
        var old = rows.Cells.ToList();
        List<bool> answers = [];

        // The two builds fail for different reasons, first a count of zero and then a missing
        // OnCellInit.
        rows.BuildGrid(0, 2, 1, answers.Add);
        rows.OnCellInit = null;
        rows.BuildGrid(3, 1, 1, answers.Add);
        stage.Engine.Step();

        Assert.Equal([false, false], answers);
        Assert.Empty(rows.Cells);
        Assert.All(old, cell => Assert.True(cell.IsDestroyed));
    }

    [GameFact]
    public void A_sort_waits_two_seconds_then_the_cells_trade_places_and_a_reset_puts_them_back()
    {
        using var stage = new LegacyStage();
        var rows = Container(stage);
        rows.OnCellInit = (_, _, _, _) => { };
        rows.BuildGrid(4, 1, 1, null);
        var built = rows.Cells.ToList();
        var places = built.Select(cell => cell.Transform.LocalPosition).ToList();
        // Sorts by descending place in the built list, so a finished sort is its exact reverse.
        rows.SortMethod = (a, b) => built.IndexOf(b).CompareTo(built.IndexOf(a));

        rows.SortCells();
        stage.Engine.Run(1.5);
        Assert.Equal(built, rows.Cells);
        // Brings the total to 2.2 s, past the two-second wait that was still running at 1.5 s.
        stage.Engine.Run(0.7);

        Assert.Equal(Enumerable.Reverse(built), rows.Cells);
        Assert.Equal(places[0], built[3].Transform.LocalPosition);
        rows.ResetOrder();
        Assert.Equal(places, built.Select(cell => cell.Transform.LocalPosition));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cells_far_off_screen_are_hidden_by_their_main_panel_or_as_a_whole(bool deactivate)
    {
        using var stage = new LegacyStage();
        stage.Camera.SceneObject.Add(new ToolkitCamera { NativeResolution = new Vector2(1080, 1920) });
        stage.Engine.Step();
        var rows = Container(stage);
        rows.DeactivateOnHidden = deactivate;
        rows.MarginH = 100;
        rows.OnCellInit = (_, _, _, _) => { };
        rows.BuildGrid(5, 1, 1, null);
        stage.Engine.Step();

        // With DeactivateOnHidden the whole cell goes inactive, otherwise its MainPanel child
        // does, so the flag is read from whichever object carries it.
        var shown = rows.Cells.Select(cell => deactivate ? cell.ActiveSelf : cell.Transform.Find("MainPanel")!.SceneObject.ActiveSelf).ToList();

        Assert.Equal(1080, rows.cameraWidth);
        // Five cells of 200 with gaps of 5 take 1020, less than the 1080 of the camera, yet with
        // MarginH at 100 both end cells count as off screen.
        Assert.Equal([false, true, true, true, false], shown);
    }

    [GameFact]
    public void Dragging_the_strip_pages_through_the_cells_and_shows_those_that_come_on_screen()
    {
        using var stage = new LegacyStage();
        stage.Camera.SceneObject.Add(new ToolkitCamera { NativeResolution = new Vector2(1080, 1920) });
        stage.Engine.Step();
        var rows = Container(stage);
        (rows.DeactivateOnHidden, rows.MarginH) = (true, 100);
        rows.OnCellInit = (_, _, _, _) => { };
        rows.BuildGrid(12, 1, 1, null);
        stage.Settle();
        var before = rows.Cells.Select(cell => cell.ActiveSelf).ToList();

        stage.Press(new Vector2(300, 0));
        // The first move repeats the press position; the other twelve carry the finger 1200 units
        // to the left.
        for (var x = 300; x >= -900; x -= 100)
            stage.MoveTo(new Vector2(x, 0));
        stage.Release();
        stage.Engine.Run(2);

        var after = rows.Cells.Select(cell => cell.ActiveSelf).ToList();
        // The last and the first active index must both grow, so the window of shown cells has
        // moved on and not merely widened.
        Assert.True(after.LastIndexOf(true) > before.LastIndexOf(true), $"{string.Join("", before.Select(On))} -> {string.Join("", after.Select(On))}");
        Assert.True(after.IndexOf(true) > before.IndexOf(true));

        static char On(bool shown) => shown ? '1' : '0';
    }

    /// <summary>
    /// A tilt of -3 degrees can read as 357, so angles above 180 lose a full turn before they are
    /// compared with a range around zero.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    private static RowContainer Container(LegacyStage stage)
    {
        var root = stage.Screen.SceneObject.AddChild("Rows");
        root.AddChild("View").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(1080, 400) }).SceneObject.Add<AnchorTransform>();
        root.AddChild("Content").Add<AnchorTransform>();
        // The factory makes a new object for each instance. The hiding test finds MainPanel by
        // name, and its 200 square sprite matches the CellSize the grid test expects.
        var cell = new Template("Cell", () =>
        {
            var made = new SceneObject("Cell");
            made.AddChild("MainPanel").Add(new ToolkitSlicedSprite { Dimensions = new Vector2(CellSide) });
            made.Add<Node>();
            return made;
        });
        return root.Add(new RowContainer { CellContent = cell });
    }
}
