namespace Quorrel.Backend.Hosting;

/// <summary>A refusal. Thrown from a route, a command or a push handler, it reaches the client in that channel's error form.</summary>
public sealed class ApiException(int status, string type, string message, int code = ApiException.GeneralCode) : Exception(Refusals.Say(message))
{
    // The client gives these codes a meaning whatever the status.
    public const int NotFoundCode = 0;
    public const int UnauthorizedCode = 1;
    public const int GeneralCode = 2;
    public const int InvalidArgumentsCode = 3;
    public const int InsufficientCurrencyCode = 4;

    public int Status { get; } = status;

    public string Type { get; } = type;

    public int Code { get; } = code;

    public static ApiException BadRequest(string message) => new(400, "INVALID_ARGUMENTS", message, InvalidArgumentsCode);

    public static ApiException Unauthorized() => new(401, "UNAUTHORIZED", "A valid login token is required.", UnauthorizedCode);

    public static ApiException InsufficientCurrency(string message) => new(402, "INSUFFICIENT_CURRENCY", message, InsufficientCurrencyCode);

    public static ApiException Forbidden(string message) => new(403, "FORBIDDEN", message, UnauthorizedCode);

    public static ApiException NotFound(string message) => new(404, "NOT_FOUND", message, NotFoundCode);

    public static ApiException Conflict(string message) => new(409, "CONFLICT", message);

    public static ApiException TooManyRequests(string message) => new(429, "TOO_MANY_REQUESTS", message);

    internal static ApiException Internal() => new(500, "INTERNAL_ERROR", "The server failed to answer.");
}
