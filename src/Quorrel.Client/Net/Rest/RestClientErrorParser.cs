namespace Quorrel.Net;

public static class RestClientErrorParser
{
    /// <summary>The failure that a response stands for; null for a success.</summary>
    public static RestResponseException? ParseException(IRESTClientResponse? response) => response switch
    {
        null => new NullResponseException(),
        { IsNotFound: true } => new RestResponseNotFoundException(response),
        { IsInsufficientCurrency: true } => new RestResponseInsufficientCurrencyException(response),
        { IsSuccess: true } => null,
        _ => new RestResponseException(response, WhyFailed(response)),
    };

    /// <summary>The backend's own message, or without one what went wrong on the way, so that a logged failure says why.</summary>
    private static string? WhyFailed(IRESTClientResponse response) =>
        response.GetError() is { Length: > 0 } message ? message : response.Response.Error is { Length: > 0 } error ? error : null;
}
