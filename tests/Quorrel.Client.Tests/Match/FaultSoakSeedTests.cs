using Quorrel.Harness;
using BoardGame = Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Client.Tests.Match;

/// <summary>Matches of the faults soak that once went out of step, played again from their seeds.</summary>
public sealed class FaultSoakSeedTests
{
    /// <summary>
    /// 90027: the restarted game has its move refused, as the server already played the seat, and reloads the match; the player then
    /// chooses a pawn and, while he is to choose its die, the server moves for him. That move was drawn only once the turn passed
    /// on, which a roll that earns another put off, so the pawn stood on its old square.
    /// 90117: the player takes control back while the server must play his turn out, and his move is refused; the reloaded match
    /// forgot that the server still played the seat and drew the server's moves as if they were the player's own.
    /// 90756 and 91089: two starts in a row fail, the second after an earlier start had opened the store; the third start asked the
    /// store to open again and was never told that it was open, so it waited on its loading screen for good.
    /// 20285: a bot's move that earns it another roll is replayed after the board has fallen behind the server, and was taken for
    /// the roll alone, so that its pawn never moved.
    /// 20288: a bot's kill is replayed once the statuses of the turns after it have come; the kill waited for its victim in the
    /// latest of them, which named none, and the board stopped there for the rest of the match.
    /// 50695: the lobby is left for the match while the items tab still asks whether any item is unseen; the answer came after the
    /// tab's badge had gone with the lobby, and showing it threw.
    /// 60427: the pets' energy changes while the lobby is left for the match; the energy widget's status came after the widget had
    /// gone, and drawing it threw.
    /// 50280: after the restart the player takes control back as the server plays his seat, and his move is refused; the roll that
    /// the server's move earned moved the match on before the refusal came, which nothing then heard, so the shown move stood.
    /// 50437: the reloaded match shows the dice again while its pawn already moves, and their end chose the pawn a second time. The
    /// repeated move never went out and was answered at once, so the first move's answer was left over and taken for the next
    /// turn's move, which went on before its own answer and then stood still, and the other player's turns were never shown.
    /// 72026: the connection comes back while the results open, and the match is reloaded during their entrance; the results' scene
    /// went with the old one, and their trumpets were set going on objects that had gone.
    /// 80880: after the restart the turn runs out and the server plays the seat; the player takes control back before the server's
    /// move has reached the replay, and the match takes up the turn in a moving state with no move of its own on show. The server's
    /// move came into that state, where nothing put the pawn on its square.
    /// 70818: a kill is being replayed when the game is quit; the kill asked for its pawns after its wait, when the match had gone
    /// and its pawns with it, and threw.
    /// 85662: the restarted game loses its store call while the stored login is still being checked, and the entry that the notice
    /// starts again finds the connection still resuming that login. It asked for the device id by a go-to the state it was already
    /// in, which did nothing, so the entry waited on its loading screen for good.
    /// 130032: the restarted game's start-up loses a call after it went on into the match; the connection notice it shows when its
    /// maintenance check answers came up over the auto-move switch as the player reached for it, and the player pressed on the
    /// covered switch instead of tapping the notice's Reconnect.
    /// 300036: after the restart the board puts a partner's pawn where the server has it, on the first square of a zone; the square
    /// it stood on came later in the board's order than that one, let go of the pawn after its new square had laid it out, and
    /// drew it back onto its own middle, a square and a half away.
    /// </summary>
    [GameTheory]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Pairs, 90027)]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Pairs, 90117)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 90756)]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Pairs, 91089)]
    [InlineData(BoardGame.Ludo, MatchPlan.Four, 20285)]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Four, 20288)]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Two, 50695)]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Two, 60427)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 50280)]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Two, 50437)]
    [InlineData(BoardGame.Vevodiziv, MatchPlan.Four, 72026)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 80880)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 70818)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 85662)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 130032)]
    [InlineData(BoardGame.Ludo, MatchPlan.Pairs, 300036)]
    public void A_match_under_every_fault_stays_in_step_with_the_server(BoardGame board, string format, int seed)
    {
        var failure = FaultSoak.Play(board, format, seed, FaultSoak.Kinds, out var report);

        Assert.True(failure is null, $"{failure} ({report})");
    }
}
