/*
 * Messages that mark the course of a match: its start and end, its turns, auto-move, pauses and
 * connection.
 */
using Quorrel.Chat;

namespace Quorrel.Domain.Signals.Game;

public sealed class StartedGameSignal : Signal;

public sealed class StartMatchSignal : Signal;

public sealed class StartedTurnSignal : Signal
{
    public bool IsLocalTurn { get; set; }

    /// <summary>How many turns the player has had, this one included.</summary>
    public int PlayerTurn { get; set; }
}

public sealed class EndedTurnSignal : Signal
{
    /// <summary>
    /// EndTurnState sets it to true when its local run closes the turn, and to false when it
    /// replays a status.
    /// </summary>
    public bool IsLocalTurn { get; set; }
}

public sealed class FinishedGameSignal : Signal;

public sealed class AvoidEndGamePopupSignal : Signal;

public sealed class ChangeAutoMoveStateSignal : Signal
{
    public bool Activate { get; set; }
}

public sealed class ManualAutoMoveDeactivationSignal : Signal;

/// <summary>
/// GamePauseHandler publishes one instance again and again, changing IsPaused each time, so a
/// handler should read the value on delivery and not keep the signal.
/// </summary>
public sealed class GamePauseChangeSignal : Signal
{
    public bool IsPaused { get; set; }
}

public sealed class LostConnectionSignal : Signal;

public sealed class RecoveredFromBackgroundSignal : Signal;

public sealed class GameplayLogicMessageReceivedSignal : Signal
{
    public IChatMessageItem MessageItem { get; set; } = null!;
}

public sealed class ProtectorShownSignal : Signal
{
    public enum Owner
    {
        Self,
        Enemy,
        Partner,
    }

    public Owner ProtectorOwner { get; set; }
}
