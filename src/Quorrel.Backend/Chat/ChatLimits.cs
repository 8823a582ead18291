namespace Quorrel.Backend.Chat;

/// <summary>
/// How fast one player may talk, the same on every way a line comes in: a player types a few lines in a row and then slows down;
/// beyond these the lines are dropped, as a muted player's are.
/// </summary>
internal static class ChatLimits
{
    /// <summary>Lines to a room: the lobby's rooms over the push socket, and a room or match of the game server.</summary>
    public static RateLimit<long> RoomLines(TimeProvider time) => new(time, burst: 10, every: TimeSpan.FromSeconds(1));

    public static RateLimit<long> PrivateLines(TimeProvider time) => new(time, burst: 10, every: TimeSpan.FromSeconds(2));
}
