/*
 * Describes a failed request or login step as a code with an optional message. Errors come from a
 * code, from an HTTP status that CodeOf translates, or from the shared static instances. Callers
 * receive them as IRequestError, which can be read but not changed.
 */
namespace Quorrel.Account;

public enum RequestErrorCode
{
    /// <summary>
    /// Numbering goes on from -1, so None is 0, the enum's default, and BadRequest is 13. A member
    /// put in between shifts those after it.
    /// </summary>
    Native = -1,
    None,
    SpecifiedInMessage,
    InitializationError,
    ConnectionLost,
    Maintenance,
    LoginError,
    GameServerConnectError,
    GameServerDisconnectError,
    MergeError,
    Unauthorized,
    Forbidden,
    DeleteAccountError,
    CancelDeleteAccountError,
    BadRequest,
}

public interface IRequestError
{
    string? ErrorMessage { get; }

    RequestErrorCode ErrorCode { get; }
}

/// <summary>Why a step of connecting or logging in failed.</summary>
public sealed class RequestError(string? message, RequestErrorCode code) : IRequestError
{
    public RequestError(RequestErrorCode code) : this(null, code)
    {
    }

    /// <summary>
    /// A status of 503 with a message gives Maintenance and keeps the message.
    /// </summary>
    public RequestError(long httpStatus, string? message) : this(message, CodeOf(httpStatus))
    {
    }

    /// <summary>
    /// This and the static errors below are single objects, handed out again at each use.
    /// </summary>
    public static IRequestError InitializationError { get; } = new RequestError(RequestErrorCode.InitializationError);

    public static IRequestError MaintenanceError { get; } = new RequestError(RequestErrorCode.Maintenance);

    public static IRequestError ConnectionLostError { get; } = new RequestError(RequestErrorCode.ConnectionLost);

    public static IRequestError MergeError { get; } = new RequestError(RequestErrorCode.MergeError);

    public static IRequestError FacebookLoginError { get; } = new RequestError("Facebook Login Error", RequestErrorCode.LoginError);

    public static IRequestError HuaweiLoginError { get; } = new RequestError("Huawei Login Error", RequestErrorCode.LoginError);

    public static IRequestError GooglePlayLoginError { get; } = new RequestError("Google Play Login Error", RequestErrorCode.LoginError);

    public static IRequestError TwitterLoginError { get; } = new RequestError("Twitter Login Error", RequestErrorCode.LoginError);

    public string? ErrorMessage { get; private set; } = message;

    public RequestErrorCode ErrorCode { get; private set; } = code;

    /// <summary>
    /// Changes this object in place and returns it for chaining, so whoever already holds it sees
    /// the new values.
    /// </summary>
    public RequestError SetError(string? message, RequestErrorCode code)
    {
        ErrorMessage = message;
        ErrorCode = code;
        return this;
    }

    public override string ToString() => $"Request Error. Code: {ErrorCode} Message: {ErrorMessage}";

    /// <summary>
    /// Statuses without a case of their own, such as 404 or 502, become Native.
    /// </summary>
    private static RequestErrorCode CodeOf(long httpStatus) => httpStatus switch
    {
        400 => RequestErrorCode.BadRequest,
        401 => RequestErrorCode.Unauthorized,
        403 => RequestErrorCode.Forbidden,
        500 => RequestErrorCode.ConnectionLost,
        503 => RequestErrorCode.Maintenance,
        _ => RequestErrorCode.Native,
    };
}
