using BoardGame = Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Journeys.Match;

/// <summary>A few of the workbench's soak matches: played by pointer from the launch back to the lobby, with the board checked at every rest.</summary>
public sealed class ShortSoakTests
{
    [GameTheory]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Two, 11)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 12)]
    [InlineData(BoardGame.Ludo, MatchPlan.Four, 13)]
    public void A_match_started_part_way_is_played_to_the_results_in_step_with_the_server(BoardGame board, string format, int seed)
    {
        MatchReport report;
        using (var game = Game.Launch(new GameOptions { Seed = seed }))
        {
            report = PointerMatch.Play(game, new MatchPlan(board, format, seed) { StartsPartWay = true });
        }

        Assert.True(report.Checks > 0, $"The board was never at rest: {report}");
        Assert.True(report.Turns > 0, $"The player never rolled: {report}");
        Assert.True(report.TimeOuts == 0, $"The player's time ran out although they played every turn: {report}");
    }

    [GameFact]
    public void A_match_on_a_slow_network_that_keeps_cutting_out_is_played_to_the_results_in_step_with_the_server()
    {
        const int Seed = 5;
        MatchReport report;
        int cuts;
        using (var game = Game.Launch(new GameOptions { Seed = Seed, Faults = new GameFaults(Seed, CallFailureChance: 0, CutsPerMinute: 1) }))
        {
            report = PointerMatch.Play(game, new MatchPlan(BoardGame.Ludo, MatchPlan.Four, Seed) { StartsPartWay = true });
            cuts = game.Cuts;
            game.ForgiveFaults();
        }

        Assert.True(cuts > 0, $"The connection was never cut: {report}");
        Assert.True(report.Checks > 0, $"The board was never at rest: {report}");
    }

    /// <summary>
    /// The workbench's soak under every fault: late answers, lost calls, cuts and, in the first, the game quit and started again
    /// mid-match. The first once waited for ever on a notice of a lost connection that came up over the lobby's cards as the player
    /// reached for them.
    /// </summary>
    [GameTheory]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Pairs, 4341, true)]
    [InlineData(BoardGame.Ludo, MatchPlan.Two, 4324, false)]
    public void A_match_under_every_fault_is_played_through_and_ends_in_the_lobby(BoardGame board, string format, int seed, bool restart)
    {
        var failure = FaultSoak.Play(board, format, seed, FaultSoak.Kinds.ToList(), out var report, restartAlways: restart);

        Assert.True(failure is null, $"{failure} ({report})");
    }
}
