/*
 * Checks the rules behind the end-of-match popups by calling their static methods with plain
 * values: a loser's points, the order of pairs, the texts of a reason, the sign of trophies and
 * the reading of the server's results. A stage arrives at "Table" before each case and is disposed
 * after it, and no popup is opened.
 */
using Quorrel.Client.Tests.Scenes;
using Quorrel.MatchView.Legacy;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>The sums and words of the older end-of-match popups.</summary>
public sealed class LegacyEndGameTests : IDisposable
{
    private readonly SceneStage stage = new("Table");

    public LegacyEndGameTests() => stage.ArriveAt("Table");

    public void Dispose() => stage.Dispose();

    [GameTheory]
    [InlineData(false, 1000, 500)]
    [InlineData(false, 100000, 4000)]
    [InlineData(true, 100000, 70)]
    public void A_loser_earns_a_share_of_the_bet_and_never_less_than_a_tenth_of_a_games_least_coins(bool winner, long bet, long points)
    {
        // A tenth of this 5000 is the floor of 500. A bet of 100000 gives the loser 4000, or 4%;
        // the same share of 1000 would be 40, so the floor applies. The winner gets the 70 passed
        // in.
        GameClient.Current!.MinCoinsGame = 5000;

        Assert.Equal(points, PopupEndGameBase.GetPoints(winner, 70, bet, numPlayers: 4));
    }

    [GameTheory]
    [InlineData(false, new[] { 100, 103 })]
    [InlineData(true, new[] { 103, 100 })]
    public void Pairs_are_the_first_and_third_against_the_second_and_fourth_ordered_by_their_sums(bool inverse, int[] sums)
    {
        // Seats 0 and 2 make 40 + 60 = 100 and seats 1 and 3 make 90 + 13 = 103, so the smaller
        // sum leads unless inverse.
        var players = new[] { 40, 90, 60, 13 }.Select((points, seat) => new PlayerPoints(seat + 1, $"P{seat}", null, points)).ToList();

        var pairs = PopupEndGameBase.GetOrderedPairPlayerList(players, inverse);

        Assert.Equal(sums, pairs.Select(pair => pair.First.FinalPoints + pair.Second.FinalPoints));
        // Three players cannot make two pairs, and the answer is then an empty list, not an error.
        Assert.Empty(PopupEndGameBase.GetOrderedPairPlayerList(players[..3], inverse));
    }

    [GameTheory]
    [InlineData("normal.lose", "normal.lose")]
    [InlineData("finished.lose", "normal.lose")]
    [InlineData("finished.win", "normal.win")]
    [InlineData("left.lose", "left.lose")]
    public void A_reason_whose_cause_has_no_texts_takes_the_normal_texts_of_its_outcome(string reason, string texts) =>
        Assert.Equal(texts, PopupBasicEndGame.TextReason(reason));

    [GameTheory]
    [InlineData(0, "+0")]
    [InlineData(3, "+3")]
    [InlineData(-2, "-2")]
    public void Trophies_always_carry_their_sign(int trophies, string shown) => Assert.Equal(shown, PopupBasicEndGame.SignedTrophies(trophies));

    [GameFact]
    public void The_older_screen_reads_the_servers_end_of_a_match_as_a_cause_and_an_outcome()
    {
        // The reason in lower case and the outcome from isWinner are joined by a dot: "LEFT"
        // without a win becomes "left.lose".
        var results = WireArray.Of([
            new WireObject { ["idUser"] = 7L, ["isWinner"] = true, ["reason"] = "FINISHED", ["coins"] = 200L },
            new WireObject { ["idUser"] = 8L, ["isWinner"] = false, ["reason"] = "LEFT" },
        ]);

        var legacy = Quorrel.Scenes.Legacy.LegacyGameScene.LegacyResults(results);

        Assert.Equal(["finished.win", "left.lose"], legacy.Select(result => result.Reason));
        Assert.Equal(200, legacy[0].Coins);
    }
}
