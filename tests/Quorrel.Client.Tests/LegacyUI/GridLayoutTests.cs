/*
 * Checks where GridLayout puts its cells and how it merges layout requests. The theory lays out
 * three boxes at once and compares their local positions; the other test queues requests, steps
 * the engine and counts what ran.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Client.Tests.LegacyUI;

public class GridLayoutTests
{
    /// <summary>
    /// Each array holds the three X values, then the three Y values. A cell is 100 wide and the
    /// spacing of 5 counts on both sides, so neighbours stand 100 + 2 * 5 = 110 apart.
    /// </summary>
    [GameTheory]
    [InlineData(GridLayout.Orientation.Horizontal, 3, false, new[] { -110f, 0, 110, 0, 0, 0 })]
    [InlineData(GridLayout.Orientation.Horizontal, 2, false, new[] { -55f, 55, -55, 55, 55, -55 })]
    [InlineData(GridLayout.Orientation.Vertical, 3, false, new[] { 0f, 0, 0, 110, 0, -110 })]
    // Read from the right, a row starts at the right and the short last row keeps to the right.
    [InlineData(GridLayout.Orientation.Horizontal, 2, true, new[] { 55f, -55, 55, 55, 55, -55 })]
    [InlineData(GridLayout.Orientation.Vertical, 3, true, new[] { 0f, 0, 0, 110, 0, -110 })]
    public void Cells_are_as_large_as_their_largest_child_and_the_block_is_centred(
        GridLayout.Orientation orientation, int columns, bool rightToLeft, float[] expected)
    {
        using var stage = new LegacyStage();
        var grid = new SceneObject("Grid").Add(new GridLayout { RowOrientation = orientation, MaxCols = columns, ColSpacing = 5, RowSpacing = 5, RightToLeft = rightToLeft });
        // The cells start scattered, so that the expected places can only come from the layout.
        var cells = Enumerable.Range(0, 3).Select(i => LegacyStage.Box<Probe>($"Cell{i}", grid.SceneObject, new Vector2(300 * i, 77))).ToList();

        grid.Layout(includeInactive: false);

        var placed = cells.Select(cell => cell.Transform.LocalPosition).ToList();
        Assert.Equal(expected[..3], placed.Select(position => position.X));
        Assert.Equal(expected[3..], placed.Select(position => position.Y));
    }

    [GameFact]
    public void Several_requests_for_a_later_layout_make_one_layout_two_frames_on()
    {
        using var stage = new LegacyStage();
        var grid = new SceneObject("Grid").Add(new GridLayout());
        LegacyStage.Box<Probe>("Cell", grid.SceneObject, new Vector2(300, 0));
        var (layouts, callbacks) = (0, 0);
        grid.OnLayoutFinished = () => layouts++;

        grid.LayoutLater(() => callbacks++);
        grid.LayoutLater(() => callbacks += 10);
        grid.Layout(() => callbacks += 100, includeInactive: false);
        stage.Engine.Step(3);

        // 101 is 1 + 100: the callbacks of the first request and of Layout ran, while the second
        // LayoutLater request lost its callback.
        Assert.Equal((1, 101), (layouts, callbacks));
        Assert.False(grid.LayoutPending);
        // An anchor value that ApplyAnchor does not know throws instead of yielding some offset.
        Assert.Throws<ArgumentOutOfRangeException>(() => GridLayout.ApplyAnchor((GridLayout.Anchor)7, 10));
    }
}
