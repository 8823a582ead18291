/*
 * Messages that each carry one changed part of the room's state, such as the board, the status or
 * the step, as a typed model or plain value.
 */
using Quorrel.Domain.Models;
using Quorrel.Pets;

namespace Quorrel.Domain.Signals.RoomVars;

public sealed class BoardChangeSignal : Signal
{
    public IBoard Board { get; set; } = null!;
}

public sealed class ConfigChangeSignal : Signal
{
    public IGameConfig Config { get; set; } = null!;
}

public sealed class LastMovementUpdatedSignal : Signal
{
    public ILastMovement LastMovement { get; set; } = null!;
}

public sealed class LastTimerChangedSignal : Signal
{
    public float TimerSeconds { get; set; }

    public bool IsReRoll { get; set; }
}

public sealed class PetStatusChangeSignal : Signal
{
    public IPetStatusRoomVariable PetStatusRoomVariable { get; set; } = null!;
}

/// <summary>While this is delivered, the players, pawns and last-movement providers still hold the previous status.</summary>
public sealed class StatusChangeSignal : Signal
{
    /// <summary>
    /// EndTurnState's local run waits for this signal to close the turn, so it can be published
    /// while that state is still active.
    /// </summary>
    public IGameStatus Status { get; set; } = null!;
}

public sealed class StepChangeSignal : Signal
{
    public int Step { get; set; }
}
