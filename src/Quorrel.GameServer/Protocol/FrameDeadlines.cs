namespace Quorrel.GameServer.Protocol;

/// <summary>
/// How long the server waits for a client: for its login, counted from the moment it connected; for the rest of a frame once its
/// first byte has come; and, once it has logged in or said its first word, for its next frame.
/// </summary>
public sealed record FrameDeadlines(TimeSpan Login, TimeSpan Frame, TimeSpan Idle);
