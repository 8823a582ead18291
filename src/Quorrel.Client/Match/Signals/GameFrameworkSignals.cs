/*
 * Messages that carry a room's or user's variables, or a user entering or leaving, to the rest of
 * the match.
 */
using KorvaneLib.Services.SmartFoxService.User;
using Quorrel.Match;

namespace Korvane.SDK.GameFramework.Signals;

public sealed class RoomVariablesSignal : Signal
{
    /// <summary>Null after a forced re-read.</summary>
    public IRoomVariables? RoomVariables { get; set; }
}

public sealed class UserVariablesSignal : Signal
{
    public IUserVariables? UserVariables { get; set; }
}

public sealed class UserEnterSignal : Signal
{
    public int Id { get; set; }

    /// <summary>
    /// Null until the publisher sets it, despite the non-nullable type; the same goes for
    /// UserExitSignal.
    /// </summary>
    public IUser User { get; set; } = null!;
}

public sealed class UserExitSignal : Signal
{
    public int Id { get; set; }

    public IUser User { get; set; } = null!;
}
