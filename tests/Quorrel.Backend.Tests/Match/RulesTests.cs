/*
 * Checks the rules of both board games, and the bot's choices, on positions set up by hand. Rolled
 * builds a game from a MatchScript with fixed pawns and dice, starts it and accepts the rolls,
 * which leaves zone 0 ready to move. The tests then read the offered moves or play some, and
 * compare effects, phases, positions and winners. Dice given as later stay in the script for rolls
 * that a test accepts itself.
 */
using Quorrel.Backend.Match;
using static Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Backend.Tests.Match;

/// <summary>Zone 0 moves. Zone 2's route is 34 squares ahead of it in Vevodiziv and 26 in Ludo.</summary>
public class RulesTests
{
    private const int H = BoardLayout.Home;

    /// <summary>
    /// Expected moves read "pawn:dice" in the order offered, the pawn being its index in own. In
    /// the bridge case the enemy pair on 5 stands on zone 0's square 5 + 34 = 39, so a pawn on 36
    /// may go 2 to 38, but not 4 to 40 or 6 to 42. In Ludo the pair on 5 stands on 5 + 26 = 31:
    /// from 28 a 4 passes it, while a 3 would land on it.
    /// </summary>
    [Theory]
    [InlineData("a five leaves home", Vevodiziv, new[] { H, 70, 70, 70 }, new int[0], new[] { 5, 2 }, "0:5")]
    [InlineData("so do two dice that make five", Vevodiziv, new[] { H, 70, 70, 70 }, new int[0], new[] { 3, 2 }, "0:3+2")]
    [InlineData("either die or both", Vevodiziv, new[] { 1 }, new int[0], new[] { 3, 4 }, "0:3 0:4 0:3+4")]
    [InlineData("nobody passes or joins a bridge", Vevodiziv, new[] { 36 }, new[] { 5, 5 }, new[] { 2, 4 }, "0:2")]
    [InlineData("a double must open a bridge", Vevodiziv, new[] { 3, 3, 20 }, new int[0], new[] { 1, 1 }, "0:1 0:1+1 1:1 1:1+1")]
    [InlineData("the goal takes the exact count", Vevodiziv, new[] { 67 }, new int[0], new[] { 3, 6 }, "0:3")]
    [InlineData("a hall holds two of one's own", Vevodiziv, new[] { 0, 0, H, 70 }, new int[0], new[] { 5, 6 }, "0:5 0:6 0:5+6 1:5 1:6 1:5+6")]
    [InlineData("a block can be passed", Ludo, new[] { 28 }, new[] { 5, 5 }, new[] { 4 }, "0:4")]
    [InlineData("but not landed on", Ludo, new[] { 28 }, new[] { 5, 5 }, new[] { 3 }, "")]
    [InlineData("sixes wait for another number", Ludo, new[] { 1, H, 56, 56 }, new int[0], new[] { 6 }, "")]
    [InlineData("and then the pile is spent freely", Ludo, new[] { 1, H, 56, 56 }, new int[0], new[] { 6, 2 }, "0:6 0:2 1:6")]
    public void Offers_exactly_the_legal_moves(string rule, BoardGame kind, int[] own, int[] enemy, int[] dice, string expected)
    {
        var game = Rolled(kind, own, enemy, dice);

        var offered = string.Join(' ', game.Moves.Select(move => $"{move.Pawn.Id}:{string.Join('+', move.Dice)}"));

        Assert.True(expected == offered, $"{rule}: {offered}");
    }

    /// <summary>
    /// In the third case the enemy on 34 stands on 34 + 34 = 68, which wraps round to zone 0's
    /// square 0, where the five brings the pawn out. That one move kills and also forms a bridge
    /// with the pawn already there. In the fifth, 27 + 4 = 31 joins a pawn of one's own and
    /// overtakes the enemy on 3 + 26 = 29.
    /// </summary>
    [Theory]
    [InlineData(Vevodiziv, new[] { 36 }, new[] { 5 }, new[] { 3, 1 }, "KillEnemy ConsumeDice3")]
    [InlineData(Vevodiziv, new[] { 37 }, new[] { 6 }, new[] { 3, 1 }, "MoveToSafe ConsumeDice3")]
    [InlineData(Vevodiziv, new[] { H, 0 }, new[] { 34 }, new[] { 5, 1 }, "Hall KillEnemy MoveToSafe Bridge ConsumeDice5")]
    [InlineData(Vevodiziv, new[] { 62, 62 }, new int[0], new[] { 2, 1 }, "RemoveBridge EnterCorridor ConsumeDice2")]
    [InlineData(Ludo, new[] { 27, 31 }, new[] { 3 }, new[] { 4 }, "BlockSquare ConsumeDice4 Overtake")]
    [InlineData(Ludo, new[] { 53 }, new int[0], new[] { 3 }, "ArrivedToEnd ConsumeDice3")]
    public void A_move_lists_its_side_effects_in_playing_order(BoardGame kind, int[] own, int[] enemy, int[] dice, string expected)
    {
        // Only the first die is played. The second just completes the roll of two that Vevodiziv
        // needs.
        var move = Rolled(kind, own, enemy, dice).FindMove(new PawnRef(0, 0), [dice[0]]);

        Assert.Equal(expected, string.Join(' ', move!.Effects));
    }

    [Fact]
    public void A_kill_in_Vevodiziv_is_walked_off_before_the_other_die()
    {
        // 36 + 3 = 39 is where the enemy on 5 stands, since 5 + 34 = 39.
        var game = Rolled(Vevodiziv, [36], [5], [3, 1]);

        game.Play(game.FindMove(new PawnRef(0, 0), [3])!);
        Assert.Equal(H, game.Position[new PawnRef(2, 0)]);
        // The bonus of 20 is the single move on offer, although the die of 1 is still unspent.
        Assert.Equal([20], Assert.Single(game.Moves).Dice);

        game.Play(game.Moves[0]);
        Assert.Equal([1], Assert.Single(game.Moves).Dice);
    }

    [Fact]
    public void A_bonus_that_nobody_can_walk_is_reported_and_lost()
    {
        // The 3 takes pawn 0 from 67 to the goal at 70 and earns 10. Pawn 1 on 66 cannot walk 10
        // without overshooting, yet it can still use the 1, so the phase stays Moving.
        var game = Rolled(Vevodiziv, [67, 66], [], [3, 1]);

        var step = game.Play(game.FindMove(new PawnRef(0, 0), [3])!);

        Assert.Equal((10, Phase.Moving), (step.LostBonus, step.After));
    }

    [Fact]
    public void A_kill_in_Ludo_earns_a_roll_and_keeps_the_unspent_dice()
    {
        // The 6 does not end the rolling, so both dice are in hand. The 3 then kills on 31, and
        // the new roll of 1 joins the unspent 6.
        var game = Rolled(Ludo, [28], [5], [6, 3], later: [1]);

        Assert.Equal(Phase.Rolling, game.Play(game.FindMove(new PawnRef(0, 0), [3])!).After);
        game.AcceptRoll();

        Assert.Equal([6, 1], game.Hand.UnusedValues);
    }

    [Theory]
    [InlineData(1, H)]
    [InlineData(63, 67)]
    public void The_third_double_sends_the_last_pawn_home_unless_it_is_in_its_corridor(int start, int expected)
    {
        // Six dice make three rolls of two. The first two doubles move the pawn 2 each, from 1 to
        // 5 or from 63 to 67.
        var game = Rolled(Vevodiziv, [start], [], [1, 1], later: [1, 1, 1, 1]);
        game.Play(game.FindMove(new PawnRef(0, 0), [1, 1])!);
        game.AcceptRoll();
        game.Play(game.FindMove(new PawnRef(0, 0), [1, 1])!);

        // The third double is punished as it is accepted, before any move is offered.
        var step = game.AcceptRoll();

        Assert.Equal((true, Phase.TurnOver, expected), (step.IsPenalty, step.After, game.Position[new PawnRef(0, 0)]));
    }

    /// <summary>
    /// A roll of 1 takes the pawn on 55 to the goal at 56. The cases show that two pawns there win
    /// in turbo, one wins for a vip and three win in quick mode, while three are not enough without
    /// a modifier.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { 55, 56, H, H }, false)]
    [InlineData(true, false, false, new[] { 55, 56, H, H }, true)]
    [InlineData(false, true, false, new[] { 55, H, H, H }, true)]
    [InlineData(false, false, false, new[] { 55, 56, 56, H }, false)]
    [InlineData(false, false, true, new[] { 55, 56, 56, H }, true)]
    [InlineData(false, false, true, new[] { 55, 56, H, H }, false)]
    public void Turbo_the_vip_and_the_quick_mode_shorten_the_race(bool turbo, bool vip, bool quick, int[] own, bool wins)
    {
        var script = new MatchScript { Pawns = new Dictionary<int, int[]> { [0] = own }, Dice = [1] };
        var game = script.CreateGame(new GameSetup(Ludo, [0, 2], Turbo: turbo, Vip: vip) { Quick = quick }, script.CreateCup(new Random(1)));
        game.Start();
        game.AcceptRoll();

        // Single holds because the pawns at home cannot leave on a 1 and those on 56 have
        // finished.
        game.Play(Assert.Single(game.Moves));

        Assert.Equal(wins ? [0] : [], game.Winners);
    }

    /// <summary>
    /// Enemies stand 26 further on in zone 0's count. The hunter on 1 is thus at 27, three squares
    /// behind the pawn or block on 30 that it threatens.
    /// </summary>
    [Theory]
    [InlineData("kills", new[] { 28, 2 }, new[] { 5 }, 3, 0)]
    [InlineData("runs from a hunter", new[] { 2, 30 }, new[] { 1 }, 5, 1)]
    [InlineData("shelters", new[] { 15, 31 }, new[] { 1 }, 3, 1)]
    [InlineData("keeps its block in front of a hunter", new[] { 30, 30, 2 }, new[] { 1 }, 2, 2)]
    public void The_bot_plays_sensibly(string habit, int[] own, int[] enemy, int die, int expectedPawn)
    {
        var chosen = Bot.Choose(Rolled(Ludo, own, enemy, [die]));

        Assert.True(chosen.Pawn.Id == expectedPawn, $"The bot never {habit}.");
    }

    private static Game Rolled(BoardGame kind, int[] own, int[] enemy, int[] dice, int[]? later = null)
    {
        // The later dice follow those rolled here, so the test's next AcceptRoll draws them.
        var script = new MatchScript { Pawns = new Dictionary<int, int[]> { [0] = own, [2] = enemy }, Dice = [.. dice, .. later ?? []] };
        var game = script.CreateGame(new GameSetup(kind, [0, 2]), script.CreateCup(new Random(1)));
        game.Start();
        // Two dice are one roll in Vevodiziv and two rolls in Ludo.
        for (var rolls = dice.Length / game.Rules.DicePerRoll; rolls > 0; rolls--)
        {
            game.AcceptRoll();
        }

        return game;
    }
}
