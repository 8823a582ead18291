using Quorrel.Harness;
using BoardGame = Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Client.Tests.Match;

/// <summary>Matches of the faults soak that once went out of step, played again from their seeds.</summary>
public sealed class FaultSoakSeedTests
{
    /// <summary>
    /// The restarted game has its move refused, as the server already played the seat, and reloads the match; the player then
    /// chooses a pawn and, while he is to choose its die, the server moves for him. That move was drawn only once the turn passed
    /// on, which a roll that earns another put off, so the pawn stood on its old square.
    /// </summary>
    [GameTheory]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Pairs, 90027)]
    public void A_match_under_every_fault_stays_in_step_with_the_server(BoardGame board, string format, int seed)
    {
        var failure = FaultSoak.Play(board, format, seed, FaultSoak.Kinds, out var report);

        Assert.True(failure is null, $"{failure} ({report})");
    }
}
