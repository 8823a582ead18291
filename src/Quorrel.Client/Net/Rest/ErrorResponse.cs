/*
 * Reads an error code from a server object and casts it to a type by position: 0 gives NotFound
 * and 3 InvalidArguments, while the fallback of -1 matches no named member.
 */
namespace Quorrel.Net;

public enum ErrorResponseType
{
    NotFound,
    Unauthorized,
    Unknown,
    InvalidArguments,
}

public sealed class ErrorResponse(object? source = null) : SFSObjectWrapper<ErrorResponse>(source)
{
    public int ErrorCode => GetInt("errorCode", -1);

    public ErrorResponseType Type { get; private set; }

    public static ErrorResponseType ParseErrorResponseType(int code) => (ErrorResponseType)code;

    protected override void UpdateObject() => Type = ParseErrorResponseType(ErrorCode);
}
