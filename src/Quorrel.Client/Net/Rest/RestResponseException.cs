namespace Quorrel.Net;

/// <summary>A failed REST call. The backend's code, type and message are in its <see cref="Response"/>.</summary>
public class RestResponseException(IRESTClientResponse? response, string? reason = null) : Exception(reason)
{
    public IRESTClientResponse? Response { get; } = response;
}

public class RestResponseNotFoundException(IRESTClientResponse response) : RestResponseException(response);

public class RestResponseInsufficientCurrencyException(IRESTClientResponse response) : RestResponseException(response);

public class NullResponseException() : RestResponseException(
    null, "Result's Success has no value. It should always return a bool. Check with backend for a possible exception");
