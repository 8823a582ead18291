using Quorrel.Chat;
using Quorrel.Domain.Models;

namespace Quorrel.Domain.StateMachines.Game.Signals;

/// <summary>A replay has played a status to its end.</summary>
public sealed class ActivityDetectedSignal : Signal;

public sealed class AutoMoveStateStartedSignal : Signal;

/// <summary>The roll still offers movements after a move.</summary>
public sealed class ChangeToOtherMovementSelectionSignal : Signal
{
    public IDiceRollToMovement? DiceRollToMovement { get; set; }

    /// <summary>False when the turn has to be started over to show its roll, as after a reconnection.</summary>
    public bool ToSelectingPawnState { get; set; }

    public IPawnId? LastSelectedPawn { get; set; }
}

public sealed class InstantChatMessageReceivedSignal : Signal
{
    public IChatMessageItem MessageItem { get; set; } = null!;
}

public sealed class NoMoreMovementsAfterMoveSignal : Signal;

/// <summary>The statuses are out of order, and the match has to be reloaded.</summary>
public sealed class RecoveredGameSignal : Signal;

/// <summary>The local player has bought a re-roll.</summary>
public sealed class RejectedDiceSignal : Signal;

/// <summary>The server has answered the local player's move; <see cref="IsRefused"/> when it would not make it.</summary>
public sealed class SelectedDiceRequestMoveCompletedFinishSignal : Signal
{
    public bool IsRefused { get; init; }
}

/// <summary>Asks the match to choose its state from the latest status.</summary>
public sealed class SyncServerSignal : Signal;
