namespace Quorrel.Net;

public enum WebSocketResponseCode
{
    Ok = 200,
    Unauthorized = 401,
    TooManyRequests = 429,
    Normal = 1000,
    DuplicatedSession = 4500,
}

/// <param name="Code">The socket's close code, or the HTTP status of a failed token request.</param>
public sealed record DisconnectReason(string? Reason, int Code)
{
    public static DisconnectReason Normal { get; } = new("Manual Disconnect", (int)WebSocketResponseCode.Normal);

    public static DisconnectReason TooManyRetries { get; } = new("Retry Connection Exceeded", (int)WebSocketResponseCode.TooManyRequests);
}
