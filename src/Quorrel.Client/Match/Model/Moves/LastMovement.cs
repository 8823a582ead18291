/*
 * Holds what the server last applied: the pawn, its movements and the kill, if there was one.
 * UpdateObject refills all three together, passing on the current records, so the objects held
 * here may change under a reader when new data arrives.
 */
namespace Quorrel.Domain.Models;

/// <summary>The movement that the server applied last.</summary>
public interface ILastMovement
{
    IPawn? Pawn { get; }

    List<IMovement> Movements { get; }

    IKilledPawn? KilledPawn { get; }

    IMovement? GetLastMovementByPawn();
}

public sealed class LastMovement(object? source = null) : SFSObjectWrapper<LastMovement>(source), ILastMovement
{
    public IPawn? Pawn { get; set; }

    public List<IMovement> Movements { get; } = [];

    public IKilledPawn? KilledPawn { get; set; }

    /// <summary>
    /// Takes the entry at index 0, and gives null when the list is empty.
    /// </summary>
    public IMovement? GetLastMovementByPawn() => Movements.FirstOrDefault();

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Pawn = Models.Pawn.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.Pawn), Pawn as Pawn);
        Movements.Reread(GetCollection(RoomVariableNames.MatchKeys.Movements), movement => new Movement(movement));
        KilledPawn = Models.KilledPawn.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.KilledPawn), KilledPawn as KilledPawn);
    }
}
