using Korvane.SDK.StateMachine;
using Quorrel.Domain.Models;

namespace Quorrel.Match;

/// <summary>What the match, its requests and its views share while the server plays for the local player.</summary>
public interface IAutoMoveDataTransport : IService
{
    bool IsInAutoMove { get; set; }

    bool IsDeactivatedManually { get; set; }

    /// <summary>The last replayed movement killed a pawn.</summary>
    bool MovementHasKill { get; set; }

    /// <summary>The status at the start of auto-move, and afterwards the last one received during it.</summary>
    IGameStatus? GameStatus { get; set; }

    /// <summary>The state at the start of auto-move, and afterwards the last one replayed.</summary>
    IStateAsync? LastState { get; set; }
}

public sealed class AutoMoveDataTransport : IAutoMoveDataTransport
{
    public bool IsInAutoMove { get; set; }

    public bool IsDeactivatedManually { get; set; }

    public bool MovementHasKill { get; set; }

    public IGameStatus? GameStatus { get; set; }

    public IStateAsync? LastState { get; set; }
}
