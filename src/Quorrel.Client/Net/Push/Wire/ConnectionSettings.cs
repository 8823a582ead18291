/*
 * Holds what one push connection needs, and turns the service's web address into the ws or wss
 * address that the socket opens.
 */
namespace Quorrel.Net.Push;

/// <param name="BackendEndpoint">The push service's address without its scheme.</param>
public sealed record ConnectionSettings(bool Ssl, string BackendEndpoint, int KeepAliveSeconds, int MaxRetry)
{
    private const string PROTOCOL_SEPARATOR = "://";
    private const string PROTOCOL_HTTP_SECURE = "https://";
    private const string PROTOCOL_WEBSOCKET = "ws://";
    private const string PROTOCOL_WEBSOCKET_SECURE = "wss://";

    public ConnectionSettings(string endpoint, int keepAliveSeconds, int maxRetry) : this(
        endpoint.StartsWith(PROTOCOL_HTTP_SECURE, StringComparison.OrdinalIgnoreCase), endpoint.Split(PROTOCOL_SEPARATOR, 2)[^1],
        keepAliveSeconds, maxRetry)
    {
    }

    public string GetWebSocketEndpoint() => (Ssl ? PROTOCOL_WEBSOCKET_SECURE : PROTOCOL_WEBSOCKET) + BackendEndpoint;
}
