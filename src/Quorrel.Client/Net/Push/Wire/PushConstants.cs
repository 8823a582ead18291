/*
 * Fixes the timings, limits and codes that the push client's connection, frames and replies share.
 */
namespace Quorrel.Net;

public static class PushConstants
{
    /// <summary>
    /// Parts a frame's JSON meta from its body. The reader cuts at the first one, so the meta has
    /// to stay on a single line.
    /// </summary>
    public const char META_SEPARATOR = '\n';
    public const string CONTENT_TYPE_JSON = "application/json";
    public const int KEEP_ALIVE_SECONDS = 10;
    public const int MAX_RETRIES = 10;
    public const int BACKOFF_MIN_MS = 1000;
    public const int BACKOFF_MAX_MS = 30000;
    public const float BACKOFF_FACTOR = 2;
    public const int DEFAULT_TIMEOUT_MS = 5000;
    /// <summary>
    /// A status of 299 still counts as a success, 300 as an error.
    /// </summary>
    public const int HIGHEST_OK_RESPONSE_CODE = 299;

    /// <summary>The HTTP statuses and close codes after which the client does not reconnect.</summary>
    public static IReadOnlySet<int> NotRetryCodes { get; } = new HashSet<int>
    {
        (int)WebSocketResponseCode.Unauthorized,
        (int)WebSocketResponseCode.TooManyRequests,
        (int)WebSocketResponseCode.Normal,
        (int)WebSocketResponseCode.DuplicatedSession,
    };
}
