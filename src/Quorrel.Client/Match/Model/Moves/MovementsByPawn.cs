/*
 * Pairs a pawn with the movements it could make for a roll.
 */
namespace Quorrel.Domain.Models;

public interface IMovementsByPawn : IEquatable<IMovementsByPawn>
{
    IPawn Pawn { get; }

    List<IMovement> Movements { get; }
}

public sealed class MovementsByPawn(object? source = null) : SFSObjectWrapper<MovementsByPawn>(source), IMovementsByPawn
{
    public IPawn Pawn { get; set; } = null!;

    public List<IMovement> Movements { get; } = [];

    /// <summary>
    /// Order matters: movements are compared index by index. The counts are checked first because
    /// Zip stops at the shorter list. Movement.Equals is one-way, and here it is called on the
    /// other's movements. Without a pawn id the result is false.
    /// </summary>
    public bool Equals(IMovementsByPawn? other) => other?.Pawn?.PawnId is { } pawnId
        && pawnId.Equals(Pawn?.PawnId)
        && other.Movements.Count == Movements.Count
        && other.Movements.Zip(Movements).All(pair => pair.First.Equals(pair.Second));

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Pawn = Models.Pawn.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.Pawn), Pawn as Pawn)!;
        Movements.Reread(GetCollection(RoomVariableNames.MatchKeys.Movements), movement => new Movement(movement));
    }
}
