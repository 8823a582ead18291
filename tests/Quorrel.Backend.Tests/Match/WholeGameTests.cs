/*
 * Plays whole games without a server, to show that they end, that the offered moves keep the rules
 * and that the bot outplays a random mover. Play drives a game by its phase and asks a callback
 * for each move. In the first test that callback is CheckedChoice, which puts every offered move
 * through CheckRoute and CheckOutcome before passing on the bot's choice. The seed fixes the dice,
 * and a game that never ends names it.
 */
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Tests.Match;

public class WholeGameTests
{
    /// <summary>
    /// Counts rolls, moves and ends of turns together, so that an endless game fails instead of
    /// hanging the run.
    /// </summary>
    private const int MaxSteps = 50_000;

    /// <summary>Set QUORREL_SOAK_MATCHES for a longer run.</summary>
    private static readonly int MatchesPerVariant = int.Parse(Environment.GetEnvironmentVariable("QUORREL_SOAK_MATCHES") ?? "25");

    /// <summary>
    /// Nine cases for each game: three tables times three modifiers. The inline cases of the test
    /// add pairing 1, three players and both modifiers at once.
    /// </summary>
    public static IEnumerable<object[]> Variants =>
        from kind in Enum.GetValues<BoardGame>()
        from table in new[] { (Players: 2, Pairing: 0), (Players: 4, Pairing: 0), (Players: 4, Pairing: 2) }
        from modifier in new[] { "", "turbo", "vip" }
        select new object[] { kind, table.Players, table.Pairing, modifier };

    [Theory]
    [MemberData(nameof(Variants))]
    [InlineData(BoardGame.Vevodiziv, 4, 1, "turbo vip")]
    [InlineData(BoardGame.Ludo, 3, 0, "turbo vip")]
    public void Every_match_ends_and_breaks_no_rule(BoardGame kind, int players, int pairing, string modifiers)
    {
        // Two players sit in zones 0 and 2, a third takes 1 and a fourth 3.
        var zones = new[] { 0, 2, 1, 3 }[..players];
        var setup = new GameSetup(kind, zones, pairing, modifiers.Contains("turbo"), modifiers.Contains("vip"));

        Parallel.For(0, MatchesPerVariant, seed =>
        {
            var game = Play(setup, seed, current => CheckedChoice(current, Bot.Choose(current)));

            // A paired match is won by both partners.
            Assert.Equal(pairing == 0 ? 1 : 2, game.Winners.Count);
        });
    }

    [Theory]
    [InlineData(BoardGame.Vevodiziv)]
    [InlineData(BoardGame.Ludo)]
    public void The_bot_beats_a_random_mover_seven_times_in_ten(BoardGame kind)
    {
        const int matches = 400;

        var wins = ParallelEnumerable.Range(0, matches).Count(seed =>
        {
            // The bot sits in zone 0 for even seeds and in zone 2 for odd ones, so a better seat
            // cannot account for its wins.
            var botZone = seed % 2 * 2;
            // Random takes the absolute value of a negative seed, so these are 400 to 799 and
            // never repeat a dice seed, which runs from 0 to 399.
            var whim = new Random(-seed - matches);
            Move Choose(Game game) => game.TurnZone == botZone ? Bot.Choose(game) : game.Moves[whim.Next(game.Moves.Count)];
            return Play(new GameSetup(kind, [0, 2]), seed, Choose).Winners.Contains(botZone);
        });

        // At least 280 wins of 400.
        Assert.InRange(wins, matches * 7 / 10, matches);
    }

    private static Game Play(GameSetup setup, int seed, Func<Game, Move> choose)
    {
        var game = new Game(setup, new DiceCup(new Random(seed)));
        game.Start();
        for (var steps = 0; game.Phase != Phase.Finished; steps++)
        {
            Assert.True(steps < MaxSteps, $"Seed {seed} never ends.");
            _ = game.Phase switch
            {
                Phase.Rolling => game.AcceptRoll(),
                Phase.Moving => game.Play(choose(game)),
                _ => game.EndTurn(),
            };
        }

        return game;
    }

    /// <summary>
    /// Hands the choice back unchanged. A broken rule shows up as a failed assertion.
    /// </summary>
    private static Move CheckedChoice(Game game, Move choice)
    {
        foreach (var move in game.Moves)
        {
            // Looking a move up by its pawn and dice must give the very same object that was
            // offered.
            Assert.Same(move, game.FindMove(move.Pawn, move.Dice));
            Assert.Equal(game.TurnZone, move.Pawn.Zone);
            CheckRoute(game, move);
            CheckOutcome(game, move);
        }

        // The ^ 2 swaps 0 with 2 and 1 with 3, so this asks for another zone's pawn, and the next
        // line for a die of 7. Neither may be found.
        Assert.Null(game.FindMove(choice.Pawn with { Zone = choice.Pawn.Zone ^ 2 }, choice.Dice));
        Assert.Null(game.FindMove(choice.Pawn, [7]));
        return choice;
    }

    /// <summary>Walks the links that the client is sent, as the client does.</summary>
    private static void CheckRoute(Game game, Move move)
    {
        var layout = game.Rules.Layout;
        var square = game.Position.SquareOf(move.Pawn);
        // Leaving home is one link, whatever the dice say.
        for (var left = move.From == BoardLayout.Home ? 1 : move.Steps; left > 0; left--)
        {
            var links = layout.NextOf(square);
            // Where the route forks, the second link is taken only by pawns of the zone it belongs
            // to.
            var next = links.Length == 2 && links[1].Zone == move.Pawn.Zone ? links[1] : links[0];
            Assert.True(square.Position == 0 || layout.PreviousOf(next).Single() == square);
            square = next;

            var isBridge = game.Rules.HasBridges && game.Position.PawnsOn(square) is [var first, var second] && first.Zone == second.Zone;
            // With left at 1 the pawn stops here, which is not passing.
            Assert.False(isBridge && left > 1, "A bridge was passed.");
        }

        Assert.Equal(layout.SquareAt(move.Pawn.Zone, move.To), square);
    }

    private static void CheckOutcome(Game game, Move move)
    {
        var (before, after) = (game.Position, game.Position.After(move));
        var target = after.SquareOf(move.Pawn);
        // Apart from the mover, the victim must now be at home and all other pawns must stand
        // where they were.
        Assert.True(after.Pawns.All(pawn => pawn == move.Pawn || after[pawn] == (pawn == move.Victim ? BoardLayout.Home : before[pawn])));
        Assert.True(move.Victim is not { } victim || (before.SquareOf(victim) == target && victim.Zone != move.Pawn.Zone));

        var sharing = after.PawnsOn(target);
        Assert.True(after.Layout.IsSafe(target) || sharing.All(pawn => pawn.Zone == move.Pawn.Zone), "Rivals share an open square.");
        // The goal may hold more than two, and without bridges there is no limit.
        Assert.True(!game.Rules.HasBridges || move.To == after.Layout.Goal || sharing.Length <= 2, "A square is overfull.");
    }
}
