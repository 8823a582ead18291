/*
 * Offers the static RESTClient as an injectable IRestClientService, so that classes such as
 * ServerRequest can take it as a dependency. Each method forwards its arguments unchanged and
 * keeps no state, so behaviour shared by both ways in belongs in RESTClient or RESTClientRequest.
 */
namespace Quorrel.Net;

public sealed class RestClientServiceProxy : IRestClientService
{
    /// <summary>
    /// The outcome arrives through onCompleted, but a failure to build the request, such as a
    /// missing endpoint, is thrown from the call itself. ServerRequest relies on that to release
    /// its waiting task.
    /// </summary>
    public void Get(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClient.Get(path, extraParams, headers, webService, onCompleted);

    public void Post(
        string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClient.Post(path, extraParams, data, headers, webService, onCompleted);

    public void Form(
        string path, Dictionary<string, object>? formData, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClient.Form(path, formData, headers, webService, onCompleted);

    public void Put(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClient.Put(path, extraParams, headers, webService, onCompleted);

    public void Delete(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        RESTClient.Delete(path, extraParams, headers, webService, onCompleted);
}
