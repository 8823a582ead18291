namespace Quorrel.Chat;

public sealed record ZrChatUser(long IdUser, string? Nickname)
{
    public ZrChatUser(UserChatRoomDto user)
        : this(user.IdUser, user.Nickname)
    {
    }
}

/// <summary>The answer of every room operation: a refusal or a time-out is an error here, never a thrown failure.</summary>
public readonly record struct ZrChatOperationResult(bool Success, ErrorMessage? Error)
{
    public ZrChatOperationResult(ErrorMessage? error)
        : this(error is null, error)
    {
    }

    public static ZrChatOperationResult CreateSuccess() => new(true, null);

    public static ZrChatOperationResult CreateError(ErrorMessage? error) => new(error);
}
