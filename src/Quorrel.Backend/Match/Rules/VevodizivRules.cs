/*
 * Works out which moves a hand allows under these rules, and what a finished move earns. MovesFor
 * chooses between no moves, bonus moves and dice moves; MovesOf tries one pawn's dice singly and
 * then together through the inherited TryMove. LeavesHome and CanLand answer the base class's
 * questions about single steps.
 */
namespace Quorrel.Backend.Match;

public sealed class VevodizivRules(GameSetup setup) : Ruleset(setup)
{
    private const int ExitValue = 5;
    private const int KillBonus = 20;
    private const int GoalBonus = 10;
    private const int SquareCapacity = 2;

    public override int DicePerRoll => 2;

    public override bool HasBridges => true;

    /// <summary>
    /// A double adds one to the streak and other rolls reset it: after a streak of 1, 4-4 gives 2
    /// and 4-3 gives 0.
    /// </summary>
    public override Hand Take(Hand hand, int[] roll) => new([new Die(roll[0]), new Die(roll[1])], roll[0] == roll[1] ? hand.Streak + 1 : 0);

    /// <summary>
    /// The bonuses don't add up: a move that both kills and arrives earns 20, not 30.
    /// </summary>
    public override int BonusFor(Move move) => move.Has(SideEffect.KillEnemy) ? KillBonus : move.Has(SideEffect.ArrivedToEnd) ? GoalBonus : 0;

    public override IReadOnlyList<Move> MovesFor(Position position, int zone, Hand hand)
    {
        if (hand.IsPenalised)
        {
            return [];
        }

        // A waiting bonus comes before the dice, and one pawn must walk it whole.
        if (hand.Bonus > 0)
        {
            return [.. Position.PawnsOf(zone).Select(pawn => TryMove(position, pawn, [hand.Bonus], isBonus: true)).OfType<Move>()];
        }

        var dice = hand.UnusedValues;
        var moves = Position.PawnsOf(zone).SelectMany(pawn => MovesOf(position, pawn, dice)).ToList();
        // The pattern needs two unused dice, so once one die of a double is spent, breaking a
        // bridge is no longer compulsory.
        var isFreshDouble = dice is [var first, var second] && first == second;
        return isFreshDouble && moves.FindAll(move => move.Has(SideEffect.RemoveBridge)) is { Count: > 0 } breaking ? breaking : moves;
    }

    /// <summary>
    /// Holds for a single five, or for both dice together as 1+4 or 2+3.
    /// </summary>
    protected override bool LeavesHome(int[] dice) => dice.Sum() == ExitValue;

    protected override bool CanLand(PawnRef pawn, bool fromHome, Square square, PawnRef[] occupants, out PawnRef? victim)
    {
        // Below capacity a pawn can land anyway, killing only on an unsafe square. On a full
        // square only a pawn leaving home may land, and only if another zone's pawn is there to
        // kill, even where the square is safe.
        var isFull = occupants.Length >= SquareCapacity;
        var kills = isFull ? fromHome : !Layout.IsSafe(square);

        // On a full hall an enemy goes before a partner.
        victim = !kills ? null : occupants
            .Where(other => other.Zone != pawn.Zone)
            .OrderBy(other => Setup.AreAllies(pawn.Zone, other.Zone))
            .Cast<PawnRef?>()
            .FirstOrDefault();
        return !isFull || victim is not null;
    }

    private List<Move> MovesOf(Position position, PawnRef pawn, int[] dice)
    {
        // Distinct keeps a double from listing the same single-die move twice.
        var moves = dice.Distinct().Select(die => TryMove(position, pawn, [die])).OfType<Move>().ToList();

        // Both dice at once need a square to rest on in between, except to leave home.
        var mayCombine = dice.Length == 2 && (moves.Count > 0 || position[pawn] == BoardLayout.Home);
        if (mayCombine && TryMove(position, pawn, dice) is { } combined)
        {
            moves.Add(combined);
        }

        return moves;
    }
}
