/*
 * Describes one possible or applied move: the rolls it uses, the squares it joins and its side
 * effects. Server data enters through UpdateObject, while Update and Clone copy another movement.
 * The comparisons serve different needs: AreOriginAndDestinationEquals looks at the squares,
 * HasSameSideEffects at the effects, and Equals at these and the remaining values.
 */
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Domain.Models;

public interface IMovement : IEquatable<IMovement>
{
    bool ValidMove { get; }

    /// <summary>False for a bonus move.</summary>
    bool DoesConsumeDice { get; }

    int[] RollValues { get; }

    ISquare FromSquare { get; }

    ISquare ToSquare { get; }

    /// <summary>The pawns change this list as they play it: a kill's second phase finds it emptied.</summary>
    List<MovementSideEffect>? SideEffects { get; }

    bool HasSideEffects();

    bool HasSideEffect(MovementSideEffect effect);

    /// <summary>Whether every side effect of this movement is among the others.</summary>
    bool HasSameSideEffects(List<MovementSideEffect>? others);

    bool AreOriginAndDestinationEquals(IMovement other);

    bool HasKill();

    void Update(IMovement? other);

    IMovement Clone();
}

public sealed class Movement(object? source = null) : SFSObjectWrapper<Movement>(source), IMovement
{
    /// <summary>
    /// Chosen over the primary constructor when the argument's static type is a movement; an
    /// argument typed as object is taken as server data instead.
    /// </summary>
    public Movement(IMovement? other)
        : this() => Update(other);

    public bool ValidMove { get; set; }

    public bool DoesConsumeDice { get; set; }

    public int[] RollValues { get; set; } = [];

    /// <summary>
    /// Null until an update fills it, which is why ToString and AreSame allow for null.
    /// </summary>
    public ISquare FromSquare { get; set; } = null!;

    public ISquare ToSquare { get; set; } = null!;

    public List<MovementSideEffect>? SideEffects { get; set; }

    public bool HasSideEffects() => SideEffects is { Count: > 0 };

    public bool HasSideEffect(MovementSideEffect effect) => SideEffects?.Contains(effect) ?? false;

    /// <summary>
    /// A kill can be reported by any of three effects, so testing for KILL alone would miss some.
    /// </summary>
    public bool HasKill() =>
        HasSideEffect(MovementSideEffect.KILL) || HasSideEffect(MovementSideEffect.KILL_ENEMY) || HasSideEffect(MovementSideEffect.KILL_FRIEND);

    /// <summary>
    /// Null and empty both count as no effects when either list is null. Otherwise the test runs
    /// one way: [KILL] against [KILL, BRIDGE] is true, but [KILL, BRIDGE] against [KILL] is false.
    /// </summary>
    public bool HasSameSideEffects(List<MovementSideEffect>? others) => SideEffects is null || others is null
        ? !HasSideEffects() && others is not { Count: > 0 }
        : SideEffects.TrueForAll(others.Contains);

    public bool AreOriginAndDestinationEquals(IMovement other) =>
        AreSame(FromSquare, other.FromSquare) && AreSame(ToSquare, other.ToSquare);

    /// <summary>Not symmetric: this movement may have side effects that the other lacks.</summary>
    public bool Equals(IMovement? other) => other is not null
        && ValidMove == other.ValidMove
        && DoesConsumeDice == other.DoesConsumeDice
        && RollValues.SequenceEqual(other.RollValues)
        && AreOriginAndDestinationEquals(other)
        && (SideEffects is null ? other.SideEffects is null : other.SideEffects?.TrueForAll(SideEffects.Contains) ?? false);

    /// <summary>
    /// Copies the squares and side effects into this movement's own records but shares the
    /// RollValues array, so replace that array rather than write into it. A null square in the
    /// other leaves this one's square unchanged.
    /// </summary>
    public void Update(IMovement? other)
    {
        if (other is null)
        {
            return;
        }

        (ValidMove, DoesConsumeDice, RollValues) = (other.ValidMove, other.DoesConsumeDice, other.RollValues);
        (FromSquare ??= new Square()).Update(other.FromSquare);
        (ToSquare ??= new Square()).Update(other.ToSquare);
        if (other.HasSideEffects())
        {
            // A new list is needed because playing a movement removes effects from its list;
            // sharing it would empty the other's too.
            SideEffects = [.. other.SideEffects!];
        }
        else
        {
            // Drops effects left from earlier values; a null list stays null.
            SideEffects?.Clear();
        }
    }

    /// <summary>
    /// The copy has its own squares and side effects, so playing one does not use up the other's.
    /// </summary>
    public IMovement Clone() => new Movement(this);

    public override string ToString()
    {
        var effects = HasSideEffects() ? "- Side effects: \n" + string.Concat(SideEffects!.Select(effect => $"  -{effect}\n")) : "";
        return "============= Movement Info =============\n"
            + $"- Valid Move: {ValidMove}\n"
            + $"- Roll Values: [{string.Join(", ", RollValues)}]\n"
            + $"- From: {FromSquare?.SquareId?.ToString() ?? "null"}\n"
            + $"- To: {ToSquare?.SquareId?.ToString() ?? "null"}\n"
            + $"{effects}=========================================";
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        ValidMove = GetBool(RoomVariableNames.MatchKeys.ValidMove);
        // A movement that says nothing about dice counts as one that uses them, not as a bonus
        // move.
        DoesConsumeDice = GetBool(RoomVariableNames.MatchKeys.DoesConsumeDice, true);
        RollValues = GetIntArray(RoomVariableNames.MatchKeys.RollValues) ?? [];
        FromSquare = Square.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.SquareFrom), FromSquare as Square)!;
        ToSquare = Square.CreateOrNull(GetObject(RoomVariableNames.MatchKeys.SquareTo), ToSquare as Square)!;
        // The older key is read only when the first gives null; an empty list under the first key
        // is kept as it is.
        SideEffects = GetEnumListFromStrArray<MovementSideEffect>(RoomVariableNames.MatchKeys.SideEffects) ?? GetEnumListFromStrArray<MovementSideEffect>(RoomVariableNames.MatchKeys.OlderSideEffects);
    }

    /// <summary>
    /// Two missing squares are the same, and a missing one differs from a present one. Two present
    /// squares are compared by id.
    /// </summary>
    private static bool AreSame(ISquare? square, ISquare? other) => square?.Equals(other) ?? other is null;
}
