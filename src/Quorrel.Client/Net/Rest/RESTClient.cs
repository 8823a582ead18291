/*
 * Starts REST calls from static code and sorts their answers into callbacks or tasks. The verb
 * methods pass their arguments to RESTClientRequest.CreateRequest, which builds the request and
 * sends it at once; the answer comes later through onCompleted. There, a caller can use a
 * LegacyResponse overload, which picks a success or an error callback through Route, or
 * OnServerResponseReceived, which completes a task source.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Quorrel.Net;

/// <summary>The REST client for code outside the container; see <see cref="IRestClient"/>.</summary>
public static class RESTClient
{
    public static void Get(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClientRequest.CreateRequest(HTTPMethod.GET, path, extraParams, null, headers, webService, onCompleted);

    /// <summary>
    /// Of the verbs here, this one alone takes a body. With null data the request sends its
    /// placeholder body instead, and extraParams still travel separately from the body.
    /// </summary>
    public static void Post(
        string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClientRequest.CreateRequest(HTTPMethod.POST, path, extraParams, data, headers, webService, onCompleted);

    /// <summary>
    /// The form's fields take the place of the extra parameters, which the request sends as form
    /// content for this method.
    /// </summary>
    public static void Form(
        string path, Dictionary<string, object>? formData, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClientRequest.CreateRequest(HTTPMethod.FORM, path, formData, null, headers, webService, onCompleted);

    /// <summary>
    /// Leaves the client through the same posting call as Post, with a header that names PUT as the
    /// real method. Values can go only into the path or extraParams, as no body is passed on.
    /// </summary>
    public static void Put(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClientRequest.CreateRequest(HTTPMethod.PUT, path, extraParams, null, headers, webService, onCompleted);

    public static void Delete(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClientRequest.CreateRequest(HTTPMethod.DELETE, path, extraParams, null, headers, webService, onCompleted);

    public static string? GetKorvaneToken() => ConnectionHelpers.GetAuthTokenString();

    /// <summary>
    /// The body is read inside the lambda, so only for a success. The callback gets null when the
    /// response has no data.
    /// </summary>
    public static void LegacyResponse(IRESTClientResponse response, Action<string?>? onSuccess, Action<string?>? onError) =>
        Route(response, () => onSuccess.SafeInvoke(response.GetResultString()), onError);

    public static void LegacyResponse(IRESTClientResponse response, Action? onSuccess, Action<string?>? onError) =>
        Route(response, () => onSuccess.SafeInvoke(), onError);

    public static void LegacyResponse(IRESTClientResponse response, Action<Hashtable?>? onSuccess, Action<string?>? onError) =>
        Route(response, () => onSuccess.SafeInvoke(response.GetResultHash()), onError);

    /// <summary>Completes the task with the body read as <typeparamref name="T"/>, or with the call's failure.</summary>
    public static void OnServerResponseReceived<T>(FrameTaskSource<T> completionSource, IRESTClientResponse? response)
    {
        // The parser turns a null response into a failure as well, so the branch below can rely on
        // having a response.
        if (RestClientErrorParser.ParseException(response) is { } failure)
        {
            completionSource.TrySetException(failure);
        }
        else
        {
            completionSource.TrySetResult(JsonConvert.DeserializeObject<T>(response!.GetResultString()!)!);
        }
    }

    /// <summary>
    /// Decides by IsSuccess alone, unlike ParseException, which looks for not found and
    /// insufficient currency before it accepts a success. The error callback gets the message,
    /// without the code or type.
    /// </summary>
    private static void Route(IRESTClientResponse response, Action onSuccess, Action<string?>? onError)
    {
        if (response.IsSuccess)
        {
            onSuccess();
        }
        else
        {
            onError.SafeInvoke(response.GetError());
        }
    }
}
