/*
 * Sets out the REST calls open to the rest of the client, by HTTP verb and with a separate one for
 * form data. None returns a value: the answer comes through the onCompleted callback, which may be
 * null when the caller has no use for it.
 */
namespace Quorrel.Net;

/// <summary>Calls a path below a backend service. Each operation throws at once when that service has no endpoint.</summary>
public interface IRestClient
{
    void Get(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted);

    void Post(
        string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted);

    void Form(
        string path, Dictionary<string, object>? formData, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted);

    void Put(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted);

    void Delete(
        string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted);
}

/// <summary>
/// Lets the client be obtained through ServiceBridge, while code such as ZrPushClient asks only for
/// the plain IRestClient.
/// </summary>
public interface IRestClientService : IRestClient, IService;
