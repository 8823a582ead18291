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
        _ => new RestResponseException(response),
    };
}
