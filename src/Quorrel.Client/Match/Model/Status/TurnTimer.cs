/*
 * Reads the turn timer's fields from the wrapped server object on each access, so no value is
 * cached here and a missing field yields the fallback given.
 */
namespace Quorrel.Domain.Models;

public interface ITurnTimer
{
    /// <summary>When the timer started, in the server's Unix milliseconds.</summary>
    long LastTurnTimer { get; }

    /// <summary>In milliseconds.</summary>
    int TimerDuration { get; }

    bool IsReRoll { get; }
}

public sealed class TurnTimer(object? source = null) : SFSObjectWrapper<TurnTimer>(source), ITurnTimer
{
    /// <summary>
    /// -1 stands for a start time that is missing.
    /// </summary>
    public long LastTurnTimer => GetLong(RoomVariableNames.LastTurnTimerKeys.StartedAt, -1);

    public int TimerDuration => GetInt(RoomVariableNames.LastTurnTimerKeys.Duration, 10);

    public bool IsReRoll => GetBool(RoomVariableNames.LastTurnTimerKeys.IsReroll);
}
