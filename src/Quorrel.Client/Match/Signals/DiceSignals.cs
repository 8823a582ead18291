/*
 * Messages that follow the dice from preparation and tap through result, animation and re-roll
 * decision. Each is a plain carrier: the flags start as false, so a publisher has to set only
 * those that hold.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Domain.Signals.Game;

public sealed class PrepareRollDiceSignal : Signal;

public sealed class DiceReadySignal : Signal;

public sealed class DiceClickedSignal : Signal;

public sealed class ChangeDiceActivationStateSignal : Signal
{
    public bool Activate { get; set; }
}

public sealed class RolledDoublesSignal : Signal
{
    public bool RolledDoubles { get; set; }

    public bool IsReRoll { get; set; }
}

public sealed class RolledNonDoublesSignal : Signal;

public sealed class LocalDiceResultFormattedSignal : Signal
{
    public bool IsReRoll { get; set; }
}

public sealed class RolledDiceResultReceivedSignal : Signal
{
    /// <summary>
    /// Has no usable default: the null! only quiets the compiler, so whoever publishes the signal
    /// must set a roll before a handler reads it.
    /// </summary>
    public IDiceRoll DiceRoll { get; set; } = null!;

    /// <summary>The local player's dice roll without a tap.</summary>
    public bool AutoRoll { get; set; }

    public int PlayerZone { get; set; }
}

public sealed class FinishedDiceAnimationSignal : Signal
{
    public bool IsAutoActive { get; set; }

    public bool IsLocal { get; set; }
}

public sealed class CancelDiceAnimationTaskSignal : Signal;

public sealed class ReRollDecisionTakenSignal : Signal
{
    public bool RejectedReRoll { get; set; }
}

public sealed class MarkBothDiceUsedSignal : Signal;
