using Quorrel.Domain.Models.Enums;

namespace Quorrel.Domain.Models;

/// <summary>What each pawn could do with one roll.</summary>
public interface IDiceRollToMovement
{
    IDiceRoll? DiceRoll { get; }

    List<IMovementsByPawn> MovementsByPawns { get; }

    /// <summary>Whether the roll leaves exactly one distinct movement, whichever pawn makes it.</summary>
    bool HasMandatoryMovement();

    /// <summary>The same list every time, refilled.</summary>
    List<IPawn> GetSelectablePawns();

    bool CanMoveWithExtraMove();

    /// <summary>Whether no valid movement leaves every bridge standing.</summary>
    bool HasToRemoveBridge();

    /// <summary>The pawn's own list, from which its invalid movements are removed for good; null when it has none.</summary>
    List<IMovement>? GetPossibleMovementsForPawn(IPawnId? pawnId);

    /// <summary>Whether there are valid movements, and all start from the square that holds this pawn.</summary>
    bool HasOnlyOneValidMoveForPawn(IPawnId? pawnId);
}

public sealed class DiceRollToMovement(object? source = null) : SFSObjectWrapper<DiceRollToMovement>(source), IDiceRollToMovement
{
    private readonly List<IPawn> selectablePawns = [];

    public IDiceRoll? DiceRoll { get; set; }

    public List<IMovementsByPawn> MovementsByPawns { get; } = [];

    private IEnumerable<IMovement> ValidMoves => MovementsByPawns.SelectMany(entry => entry.Movements).Where(movement => movement.ValidMove);

    public bool HasMandatoryMovement() => ValidMoves.FirstOrDefault() is { } first
        && ValidMoves.All(movement => first.AreOriginAndDestinationEquals(movement) && first.HasSameSideEffects(movement.SideEffects));

    public List<IPawn> GetSelectablePawns()
    {
        selectablePawns.Clear();
        selectablePawns.AddRange(MovementsByPawns.Where(HasValidMovement).Select(entry => entry.Pawn));
        return selectablePawns;
    }

    public bool CanMoveWithExtraMove() => ValidMoves.Any(movement => !movement.DoesConsumeDice);

    public bool HasToRemoveBridge() => ValidMoves.All(movement => movement.HasSideEffect(MovementSideEffect.REMOVE_BRIDGE));

    public List<IMovement>? GetPossibleMovementsForPawn(IPawnId? pawnId)
    {
        if (MovementsByPawns.Find(entry => entry.Pawn.PawnId.Equals(pawnId)) is not { Movements: { Count: > 0 } movements })
        {
            return null;
        }

        movements.RemoveAll(movement => !movement.ValidMove);
        return movements;
    }

    public bool HasOnlyOneValidMoveForPawn(IPawnId? pawnId) => ValidMoves.FirstOrDefault() is { } first
        && ValidMoves.All(movement =>
            movement.FromSquare.Equals(first.FromSquare) && movement.FromSquare.Pawns.Exists(pawn => pawn.PawnId.Equals(pawnId)));

    protected override void UpdateObject()
    {
        base.UpdateObject();
        DiceRoll = Models.DiceRoll.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.DiceRoll), DiceRoll as DiceRoll);
        MovementsByPawns.Reread(GetCollection(RoomVariableNames.MatchKeys.MovementsByPawns), entry => new MovementsByPawn(entry));
    }

    private static bool HasValidMovement(IMovementsByPawn entry) => entry.Movements.Exists(movement => movement.ValidMove);
}
