/*
 * Joins a web response with a verdict on it, and answers questions about both. CreateResponse gets
 * the verdict from CreateResult, which reads the backend's error code, type and message out of a
 * failed response's body. The status properties combine that code with the HTTP status, and the
 * body getters return null when there is no data.
 */
using System.Collections;

namespace Quorrel.Net;

public sealed class RestClientResponse(IRESTClientRequest? request, IWebResponse response, ResultCode result) : IRESTClientResponse
{
    private const long SuccessCode = -1;
    private const long NotFoundCode = 0;
    private const long UnknownCode = 2;
    private const long InsufficientCurrencyCode = 4;

    public IRESTClientRequest? Request { get; } = request;

    public IWebResponse Response { get; } = response;

    public ResultCode Result { get; } = result;

    public bool IsSuccess => CheckResult(SuccessCode);

    /// <summary>
    /// Either sign is enough: HTTP status 404, or error code 0 in the body of a failed response.
    /// </summary>
    public bool IsNotFound => CheckResponseCode(404) || CheckResult(NotFoundCode);

    public bool IsInsufficientCurrency => CheckResponseCode(402) || CheckResult(InsufficientCurrencyCode);

    public static RestClientResponse CreateResponse(IRESTClientRequest? request, IWebResponse webResponse) =>
        new(request, webResponse, CreateResult(webResponse));

    public static ResultCode CreateResult(IWebResponse webResponse)
    {
        if (!webResponse.HasError)
        {
            return new ResultCode(SuccessCode, null, null);
        }

        var body = webResponse.GetResultHash();
        var code = body.GetLong("errorCode", UnknownCode);
        // A failed response whose body claims code -1 gets 2 instead, as -1 would make IsSuccess
        // true. Without a message in the body, the transport's error text is used.
        return new ResultCode(
            code == SuccessCode ? UnknownCode : code, body.GetString("errorType", "UNKNOWN"), body.GetString("message", webResponse.Error));
    }

    public bool CheckResult(long code) => Result.Code == code;

    public bool CheckResponseCode(long code) => Response.ResponseCode == code;

    public string? GetError() => IsSuccess ? null : Result.Message;

    public string? GetErrorType() => IsSuccess ? null : Result.Type;

    public Hashtable? GetResultHash() => Response.HasData ? Response.GetResultHash() : null;

    public ArrayList? GetResultArray() => Response.HasData ? Response.GetResultArray() : null;

    public string? GetResultString() => Response.HasData ? Response.GetResultString() : null;

    /// <summary>
    /// Cuts off the first and last characters, so a quoted "abc" gives abc. It does not check that
    /// they are quotes or resolve escapes, and a text shorter than two characters gives an empty
    /// one.
    /// </summary>
    public string? GetResultJsonString() => GetResultString() switch
    {
        null => null,
        [_, .. var inner, _] => inner,
        _ => "",
    };

    /// <summary>
    /// Sends the same request again, whose callback then receives a new response; this one keeps
    /// its values. Without a request nothing happens.
    /// </summary>
    public void Retry() => Request?.Send();
}
