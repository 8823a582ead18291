namespace Quorrel.Backend.Match;

/// <summary>Which moves a hand allows. It holds no state of the match.</summary>
public abstract class Ruleset(GameSetup setup)
{
    public GameSetup Setup { get; } = setup;

    public BoardLayout Layout { get; } = setup.Layout;

    public abstract int DicePerRoll { get; }

    /// <summary>Whether a pair of pawns closes its square to everybody.</summary>
    public abstract bool HasBridges { get; }

    private SideEffect PairFormed => HasBridges ? SideEffect.Bridge : SideEffect.BlockSquare;

    private SideEffect PairSplit => HasBridges ? SideEffect.RemoveBridge : SideEffect.RemoveBlockSquare;

    public static Ruleset For(GameSetup setup) => setup.Game == BoardGame.Ludo ? new LudoRules(setup) : new VevodizivRules(setup);

    /// <summary>The hand once a new roll has been accepted.</summary>
    public abstract Hand Take(Hand hand, int[] roll);

    public abstract IReadOnlyList<Move> MovesFor(Position position, int zone, Hand hand);

    /// <summary>The squares to walk as a reward for the move; 0 for none.</summary>
    public virtual int BonusFor(Move move) => 0;

    /// <summary>Whether the move is rewarded with a roll before anything else is played.</summary>
    public virtual bool EarnsRoll(Move move) => false;

    /// <summary>The trip home of a penalised pawn; null for one that is not on the ring.</summary>
    public Move? PenaltyFor(Position position, PawnRef pawn)
    {
        if (!Layout.IsOnRing(position[pawn]))
        {
            return null;
        }

        SideEffect[] effects = SplitsPair(position, pawn) ? [SideEffect.Suicide, PairSplit] : [SideEffect.Suicide];
        return new Move(pawn, position[pawn], BoardLayout.Home, Dice: [], IsBonus: false, Victim: pawn, effects);
    }

    protected abstract bool LeavesHome(int[] dice);

    /// <summary>Whether the pawn may end its move among these pawns, and whom it then kills.</summary>
    protected abstract bool CanLand(PawnRef pawn, bool fromHome, Square square, PawnRef[] occupants, out PawnRef? victim);

    protected Move? TryMove(Position position, PawnRef pawn, int[] dice, bool isBonus = false)
    {
        var from = position[pawn];
        var fromHome = from == BoardLayout.Home;
        var to = fromHome ? 0 : from + dice.Sum();
        if (fromHome ? isBonus || !LeavesHome(dice) : to > Layout.Goal)
        {
            return null;
        }

        var passed = fromHome ? [] : PawnsBetween(position, pawn.Zone, from, to);
        var square = Layout.SquareAt(pawn.Zone, to);
        PawnRef? victim = null;
        if ((HasBridges && passed.Any(position.IsPaired))
            || (to != Layout.Goal && !CanLand(pawn, fromHome, square, position.PawnsOn(square), out victim)))
        {
            return null;
        }

        var move = new Move(pawn, from, to, dice, isBonus, victim, Effects: []);
        return move with { Effects = [.. EffectsOf(position, move, passed)] };
    }

    private PawnRef[] PawnsBetween(Position position, int zone, int from, int to) =>
        [.. position.Pawns.Where(other => Layout.ProgressAt(zone, position.SquareOf(other)) is { } at && at > from && at < to)];

    private static bool SplitsPair(Position position, PawnRef pawn) =>
        position.IsPaired(pawn) && position.CountOn(position.SquareOf(pawn), pawn.Zone) == 2;

    private IEnumerable<SideEffect> EffectsOf(Position position, Move move, PawnRef[] passed)
    {
        var zone = move.Pawn.Zone;
        var target = Layout.SquareAt(zone, move.To);
        if (move.From == BoardLayout.Home)
        {
            yield return SideEffect.Hall;
        }

        if (move.Victim is { } victim)
        {
            yield return Setup.AreAllies(zone, victim.Zone) ? SideEffect.KillFriend : SideEffect.KillEnemy;
        }

        if (SplitsPair(position, move.Pawn))
        {
            yield return PairSplit;
        }

        if (Layout.IsSafe(target))
        {
            yield return Layout.IsSafe(position.SquareOf(move.Pawn)) ? SideEffect.SafeToSafe : SideEffect.MoveToSafe;
        }

        if (move.To == Layout.Goal)
        {
            yield return SideEffect.ArrivedToEnd;
        }
        else if (move.To > Layout.LastOnRing && move.From <= Layout.LastOnRing)
        {
            yield return SideEffect.EnterCorridor;
        }

        if (move.To != Layout.Goal && position.CountOn(target, zone) == 1)
        {
            yield return PairFormed;
        }

        foreach (var die in move.IsBonus ? [] : move.Dice)
        {
            yield return SideEffect.ConsumeDice1 + (die - 1);
        }

        if (passed.Any(other => !Setup.AreAllies(zone, other.Zone)))
        {
            yield return SideEffect.Overtake;
        }
    }
}
