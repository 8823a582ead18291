namespace Quorrel.Backend.Match;

public enum Phase
{
    NotStarted,
    Rolling,
    Moving,
    TurnOver,
    Finished,
}

public enum TurnAction
{
    Seat,
    Start,
    AcceptRoll,
    Move,
    EndTurn,
}

/// <summary>What has just happened in a game, and where it has led.</summary>
public sealed record TurnStep(Phase Before, TurnAction Action, Phase After)
{
    /// <summary>The move made, or the trip home of a penalised pawn.</summary>
    public Move? Move { get; init; }

    public bool IsPenalty { get; init; }

    /// <summary>The length of a bonus that was earned but that no pawn could walk.</summary>
    public int? LostBonus { get; init; }
}

/// <summary>A roll that has been thrown but not yet accepted, with the moves that it would allow.</summary>
public sealed record PendingRoll(int[] Values, Hand Hand, IReadOnlyList<Move> Moves);
