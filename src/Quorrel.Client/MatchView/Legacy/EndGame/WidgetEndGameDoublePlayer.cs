/*
 * Fills a pair's row by handing each partner to a WidgetEndGamePlayer child with pairs set, which
 * makes that child hide its own points, and by writing the partners' sums here instead.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>A pair of partners' row at the end of a match: both players, and the pair's points in all and in each round.</summary>
public class WidgetEndGameDoublePlayer : Node
{
    private ToolkitText? labelTotalPairsPoints;
    private WidgetEndGamePlayer? player1;
    private WidgetEndGamePlayer? player2;

    public void Init((PlayerPoints First, PlayerPoints Second) players, int numRound, int defaultZ, int position, bool hasPoints, bool endGame)
    {
        this.defaultZ = defaultZ;
        labelTotalPairsPoints = GetChildLabel("LabelTotalPairsPoints");
        player1 = GetChildWidget<WidgetEndGamePlayer>("Player1");
        player2 = GetChildWidget<WidgetEndGamePlayer>("Player2");
        player1?.Init(players.First, numRound, defaultZ, pairs: true, position, hasPoints, endGame);
        player2?.Init(players.Second, numRound, defaultZ, pairs: true, position, hasPoints, endGame);
        if (!hasPoints)
        {
            labelTotalPairsPoints?.SceneObject.SetActive(false);
            // With numRound below 1 the loop does not run, and the round labels are left as they
            // stand.
            for (var round = 1; numRound >= 1 && round <= 3; round++)
                GetChildSceneObject($"LabelPairsPointsRound{round}")?.SetActive(false);
            return;
        }

        var total = players.First.FinalPoints + players.Second.FinalPoints;
        labelTotalPairsPoints?.Text = PopupEndGame.PointsText(total, total.ToStringLocale());
        if (numRound < 1)
            return;
        for (var round = 0; round < 3; round++)
        {
            if (GetChildLabel($"LabelPairsPointsRound{round + 1}") is not { } label)
                continue;
            // A sum needs a figure from both partners: rounds [10, 5] and [20, 0] give 30 and 5.
            if (round < players.First.RoundPoints.Length && round < players.Second.RoundPoints.Length)
                label.Text = (players.First.RoundPoints[round] + players.Second.RoundPoints[round]).ToStringLocale();
            // Labels count from 1 and rounds from 0, so numRound 2 keeps the first two labels and
            // hides the third.
            if (round >= numRound)
                label.SceneObject.SetActive(false);
        }
    }
}
