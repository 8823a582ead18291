/*
 * Runs a game as a state machine in which Enter alone changes Phase. Start opens the first turn,
 * AcceptRoll takes one of the two pending rolls, Play spends dice or a bonus, and EndTurn passes
 * the turn on once it is over. Entering Rolling throws both rolls at once from the current Hand
 * and Position, so these must be up to date before Enter is called.
 */
namespace Quorrel.Backend.Match;

/// <summary>One game from the first roll to the win. It knows nothing of players, clocks or connections.</summary>
public sealed class Game
{
    private readonly IDiceCup cup;
    private readonly IReadOnlyList<int> turnOrder;
    private readonly int[] turnCounts = new int[BoardLayout.Zones];
    /// <summary>
    /// Kept from turn to turn, so a penalty can fall on a pawn moved in an earlier one; null until
    /// the zone first moves.
    /// </summary>
    private readonly PawnRef?[] lastMoved = new PawnRef?[BoardLayout.Zones];

    public Game(GameSetup setup, IDiceCup cup, Position? position = null, int? firstZone = null)
    {
        this.cup = cup;
        turnOrder = setup.TurnOrder;
        Setup = setup;
        Rules = Ruleset.For(setup);
        Position = position ?? setup.StartingPosition();
        TurnZone = firstZone ?? turnOrder[0];
    }

    public GameSetup Setup { get; }

    public Ruleset Rules { get; }

    public Position Position { get; private set; }

    public Phase Phase { get; private set; }

    public int TurnZone { get; private set; }

    public Hand Hand { get; private set; } = Hand.Empty;

    /// <summary>While rolling: the roll of the turn, then the one that a re-roll would give.</summary>
    public IReadOnlyList<PendingRoll> PendingRolls { get; private set; } = [];

    /// <summary>While moving: every legal move.</summary>
    public IReadOnlyList<Move> Moves { get; private set; } = [];

    /// <summary>
    /// The turn does not pass on a win, so TurnZone is still the zone that made the winning move.
    /// </summary>
    public IReadOnlyList<int> Winners => Phase == Phase.Finished ? Setup.TeamOf(TurnZone) : [];

    public int TurnCountOf(int zone) => turnCounts[zone];

    public PawnRef? LastMovedPawnOf(int zone) => lastMoved[zone];

    public TurnStep Start()
    {
        Require(Phase.NotStarted);
        return BeginTurn(TurnAction.Start);
    }

    /// <summary>
    /// Index 0 takes the turn's own roll and 1 the spare; hand and moves were worked out when the
    /// dice were thrown.
    /// </summary>
    public TurnStep AcceptRoll(int index = 0)
    {
        Require(Phase.Rolling);
        (_, Hand, Moves) = PendingRolls[index];
        if (!Hand.IsPenalised)
        {
            return Enter(TurnAction.AcceptRoll, NextPhase());
        }

        // With no pawn moved yet, or the last one off the ring, nothing goes home and the turn
        // merely ends.
        var penalty = lastMoved[TurnZone] is { } pawn ? Rules.PenaltyFor(Position, pawn) : null;
        Position = penalty is null ? Position : Position.After(penalty);
        return Enter(TurnAction.AcceptRoll, Phase.TurnOver) with { IsPenalty = true, Move = penalty };
    }

    /// <summary>The legal move of that pawn with exactly those dice, if there is one.</summary>
    public Move? FindMove(PawnRef pawn, int[] dice) => Moves.FirstOrDefault(move => move.Pawn == pawn && move.Dice.SequenceEqual(dice));

    /// <summary>
    /// Pass an instance taken from Moves, as FindMove returns: record equality compares the Dice
    /// arrays by reference, so a rebuilt move with the same values is refused.
    /// </summary>
    public TurnStep Play(Move move)
    {
        if (!Moves.Contains(move))
        {
            throw new ArgumentException("The move is not on offer.", nameof(move));
        }

        Position = Position.After(move);
        lastMoved[TurnZone] = move.Pawn;
        Hand = Hand.After(move);
        // In pairs a zone can have all its pawns in while its team has not won; its turn then
        // ends, whatever dice are left.
        if (Setup.HasWon(Position, TurnZone) || IsAllIn(TurnZone))
        {
            return Enter(TurnAction.Move, Setup.HasWon(Position, TurnZone) ? Phase.Finished : Phase.TurnOver) with { Move = move };
        }

        // Must come before NextPhase, which reads the Moves refreshed here.
        var lostBonus = OfferBonus(Rules.BonusFor(move));
        return Enter(TurnAction.Move, Rules.EarnsRoll(move) ? Phase.Rolling : NextPhase()) with { Move = move, LostBonus = lostBonus };
    }

    public TurnStep EndTurn()
    {
        Require(Phase.TurnOver);
        // The order is doubled so that the search wraps: in 0, 1, 2, 3 the zone after 3 is 0. The
        // same zone plays again if all others are in.
        TurnZone = turnOrder.Concat(turnOrder).SkipWhile(zone => zone != TurnZone).Skip(1).First(zone => !IsAllIn(zone));
        return BeginTurn(TurnAction.EndTurn);
    }

    private bool IsAllIn(int zone) => Position.CountInGoal(zone) == BoardLayout.PawnsPerZone;

    /// <summary>Works out the moves that follow, and gives the bonus back when nobody can walk it.</summary>
    private int? OfferBonus(int bonus)
    {
        if (bonus > 0 && Rules.MovesFor(Position, TurnZone, Hand with { Bonus = bonus }) is { Count: > 0 } bonusMoves)
        {
            Hand = Hand with { Bonus = bonus };
            Moves = bonusMoves;
            return null;
        }

        Moves = Rules.MovesFor(Position, TurnZone, Hand);
        return bonus > 0 ? bonus : null;
    }

    /// <summary>
    /// Without a move, a running streak rolls again: a first six in Ludo offers no move but leaves
    /// Streak at 1.
    /// </summary>
    private Phase NextPhase() => Moves.Count > 0 ? Phase.Moving : Hand.Streak > 0 ? Phase.Rolling : Phase.TurnOver;

    private TurnStep BeginTurn(TurnAction action)
    {
        turnCounts[TurnZone]++;
        Hand = Hand.Empty;
        return Enter(action, Phase.Rolling);
    }

    private TurnStep Enter(TurnAction action, Phase phase)
    {
        // Built first, while Phase still holds the phase being left.
        var step = new TurnStep(Phase, action, phase);
        Phase = phase;
        Moves = phase == Phase.Moving ? Moves : [];
        PendingRolls = phase == Phase.Rolling ? [Roll(isSpare: false), Roll(isSpare: true)] : [];
        return step;
    }

    private PendingRoll Roll(bool isSpare)
    {
        int[] values = [.. Enumerable.Range(0, Rules.DicePerRoll).Select(_ => cup.Throw(isSpare))];
        // Both rolls start from the same Hand, so the spare replaces the first roll and does not
        // add to it.
        var hand = Rules.Take(Hand, values);
        return new PendingRoll(values, hand, Rules.MovesFor(Position, TurnZone, hand));
    }

    private void Require(Phase phase)
    {
        if (Phase != phase)
        {
            throw new InvalidOperationException($"The game is {Phase}, not {phase}.");
        }
    }
}
