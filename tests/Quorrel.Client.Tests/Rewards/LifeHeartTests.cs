/*
 * Assembles a WidgetLifeHeart from bare scene objects and checks which parts UpdateState switches
 * on for a number of pieces, using the temporary layout while the regular one must stay hidden.
 */
using Quorrel.Harness;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class LifeHeartTests : IDisposable
{
    private readonly Game game = Game.Stage();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Four pieces make a heart. Three light three quarters, four light the full heart with no
    /// label, and nine show the full heart labelled "2", since 9 / 4 is 2 and the odd piece is not
    /// drawn.
    /// </summary>
    [GameTheory]
    [InlineData(0, false, false, 0, null)]
    [InlineData(3, true, false, 3, null)]
    [InlineData(4, true, true, 0, null)]
    [InlineData(9, true, true, 0, "2")]
    public void A_heart_shows_its_quarters_a_whole_heart_and_past_one_heart_their_number(
        int pieces, bool shown, bool full, int quarters, string? label)
    {
        var heart = new SceneObject("Heart").Add<WidgetLifeHeart>();
        foreach (var layout in new[] { heart.regularLayout, heart.tempLayout })
        {
            layout.container = new SceneObject("Layout");
            layout.full = new SceneObject("Full");
            layout.pieces = [.. Enumerable.Range(0, 4).Select(i => new SceneObject($"Piece{i}"))];
        }

        heart.labelAmount = new SceneObject("Amount").Add<ToolkitText>();

        heart.UpdateState(pieces, isTemp: true);

        Assert.False(heart.regularLayout.container!.ActiveSelf);
        // With the container off its children cannot be seen, so their flags are masked by the
        // expected visibility and may hold any state in the zero case.
        Assert.Equal((shown, full, quarters), (heart.tempLayout.container!.ActiveSelf, heart.tempLayout.full!.ActiveSelf && shown,
            heart.tempLayout.pieces.Count(piece => piece!.ActiveSelf) * (shown ? 1 : 0)));
        Assert.Equal(label, heart.labelAmount.SceneObject.ActiveSelf ? heart.labelAmount.Text : null);
    }
}
