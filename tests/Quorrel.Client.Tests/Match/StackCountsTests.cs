using Quorrel.Backend.Match;
using Quorrel.Harness;
using Quorrel.Pawns;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.Match;

public class StackCountsTests
{
    /// <summary>
    /// Every colour of a four-player match of Ludo has a pawn on the second seat's hall, the first seat two: the cell is crowded, so
    /// each colour stands as one stack with its count, and the four counts must each read apart from the others.
    /// </summary>
    [GameFact]
    public void The_counts_of_the_stacks_of_several_colours_on_one_square_do_not_run_into_each_other()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        const int home = BoardLayout.Home;
        game.Backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = 1,
            Dice = [1],
            RerollsEnabled = false,
            Pawns = new Dictionary<int, int[]>
            {
                [0] = [13, 13, home, home],
                [1] = [0, home, home, home],
                [2] = [39, home, home, home],
                [3] = [26, home, home, home],
            },
        });
        PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Ludo, MatchPlan.Four));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);

        List<(string Text, Rect Drawn)> counts = [];
        game.RunUntil(
            () =>
            {
                counts = [.. SceneObject.All().Select(each => each.GetComponent<PawnView>()).OfType<PawnView>()
                    .Where(pawn => pawn.SceneObject.ActiveInHierarchy && pawn.StackAmountText is { Text.Length: > 0 })
                    .Select(pawn => (pawn.StackAmountText!.Text, Drawn(pawn.StackAmountText)))];
                return counts.Count == 4;
            },
            30);

        Assert.Equal([1, 1, 1, 2], counts.Select(count => count.Text.Where(char.IsDigit).Sum(digit => (int)char.GetNumericValue(digit))).Order());
        for (var i = 0; i < counts.Count; i++)
        {
            for (var j = i + 1; j < counts.Count; j++)
            {
                var (a, b) = (counts[i].Drawn, counts[j].Drawn);
                Assert.False(a.Overlaps(b), $"the count {counts[i].Text} drawn at {a} runs into the count {counts[j].Text} drawn at {b}");
            }
        }
    }

    /// <summary>Where a count is drawn: its letters and the outline round them, which reaches as far as the engine draws it.</summary>
    private static Rect Drawn(WorldText count)
    {
        var letters = count.Bounds.ToRect();
        var outline = count.OutlineWidth ?? count.Layout.RenderedFontSize * 0.07f;
        return new Rect(letters.X - outline, letters.Y - outline, letters.Width + (2 * outline), letters.Height + (2 * outline));
    }
}
