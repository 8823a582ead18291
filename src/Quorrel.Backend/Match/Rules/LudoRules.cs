/*
 * Supplies Ludo's answers to the questions that Ruleset.TryMove asks, and turns a hand into moves
 * of one die each.
 */
namespace Quorrel.Backend.Match;

public sealed class LudoRules(GameSetup setup) : Ruleset(setup)
{
    private const int Six = 6;

    public override int DicePerRoll => 1;

    public override bool HasBridges => false;

    /// <summary>
    /// Another number resets the streak and frees the pile: 6, 6, 3 leaves all three dice to play,
    /// while a third six makes the hand penalised.
    /// </summary>
    public override Hand Take(Hand hand, int[] roll) => new([.. hand.Dice, new Die(roll[0])], roll[0] == Six ? hand.Streak + 1 : 0);

    public override bool EarnsRoll(Move move) => move.Has(SideEffect.KillEnemy) || move.Has(SideEffect.ArrivedToEnd);

    /// <summary>Sixes pile up: nothing moves until another number has been rolled.</summary>
    public override IReadOnlyList<Move> MovesFor(Position position, int zone, Hand hand)
    {
        // Equal dice give the same move, so two sixes offer each pawn one move, not two.
        var dice = hand.Streak > 0 ? [] : hand.UnusedValues.Distinct().ToArray();
        return [.. Position.PawnsOf(zone).SelectMany(pawn => dice.Select(die => TryMove(position, pawn, [die]))).OfType<Move>()];
    }

    protected override bool LeavesHome(int[] dice) => dice is [Six];

    protected override bool CanLand(PawnRef pawn, bool fromHome, Square square, PawnRef[] occupants, out PawnRef? victim)
    {
        // On a safe square nobody is in the way or killed. Elsewhere one pawn of another zone, a
        // partner's included, is the victim, and two bar the landing.
        var others = Layout.IsSafe(square) ? [] : Array.FindAll(occupants, other => other.Zone != pawn.Zone);
        victim = others is [var lone] ? lone : null;
        return others.Length < 2;
    }
}
