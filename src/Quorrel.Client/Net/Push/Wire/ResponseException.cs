/*
 * Carries a failed reply's error to the caller of SendAndWait, read from the reply's body or, when
 * that gives none, built from its status alone.
 */
using Newtonsoft.Json;

namespace Quorrel.Net;

/// <summary>The body of a failed reply.</summary>
public sealed class ErrorMessage(int status)
{
    [JsonProperty(WebRoutes.Push.RefusalKeys.Message)]
    public string? Message { get; init; }

    [JsonProperty(WebRoutes.Push.RefusalKeys.Status)]
    public int Status { get; init; } = status;
}

public sealed class ResponseException(ErrorMessage errorMessage) : SystemException
{
    public ErrorMessage ErrorMessage { get; } = errorMessage;
}
