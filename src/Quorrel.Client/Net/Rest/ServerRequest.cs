namespace Quorrel.Net;

/// <summary>
/// The base of one endpoint's request class. A call yields the body read as <typeparamref name="T"/> (the default for an empty one),
/// fails with a <see cref="RestResponseException"/>, or ends cancelled when the body cannot be read.
/// </summary>
public abstract class ServerRequest<T>(
    IRestClientService restClientService, IServerResponseHandler serverResponseHandler, BackendWebService webService) : IDisposable
{
    private readonly List<FrameTaskSource<T>> requestCompletionSource = [];

    protected ServerRequest(
        ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> responseHandler, BackendWebService webService)
        : this(restClient.Service, responseHandler.Service, webService)
    {
    }

    public void CancelAllPending()
    {
        // A waiter runs inside the cancellation, and may send again.
        var pending = requestCompletionSource.ToArray();
        requestCompletionSource.Clear();
        foreach (var source in pending)
        {
            source.TrySetCanceled();
        }
    }

    public virtual void Dispose() => CancelAllPending();

    /// <summary>Override it to give an answer a failure of its own, and leave the rest to the base.</summary>
    protected virtual RestResponseException? EvalResponseException(IRESTClientResponse? response) =>
        RestClientErrorParser.ParseException(response);

    protected FrameTask<T> GetRequest(string urlPath, Dictionary<string, object>? extraParams = null) =>
        Call(onCompleted => restClientService.Get(urlPath, extraParams, null, webService, onCompleted));

    protected FrameTask<T> PostRequest(string urlPath, Dictionary<string, object>? extraParams = null, string? data = null) =>
        Call(onCompleted => restClientService.Post(urlPath, extraParams, data, null, webService, onCompleted));

    protected FrameTask<T> PutRequest(string urlPath, Dictionary<string, object>? extraParams = null) =>
        Call(onCompleted => restClientService.Put(urlPath, extraParams, null, webService, onCompleted));

    protected FrameTask<T> DeleteRequest(string urlPath, Dictionary<string, object>? extraParams = null) =>
        Call(onCompleted => restClientService.Delete(urlPath, extraParams, null, webService, onCompleted));

    private FrameTask<T> Call(Action<OnRESTRequestCompleted> send)
    {
        var source = new FrameTaskSource<T>();
        requestCompletionSource.Add(source);
        try
        {
            send(response => Complete(source, response));
        }
        catch
        {
            Release(source);
            throw;
        }

        return source.Task;
    }

    private void Complete(FrameTaskSource<T> source, IRESTClientResponse response)
    {
        try
        {
            serverResponseHandler.ParseResponse(source, response, EvalResponseException);
        }
        finally
        {
            Release(source);
        }
    }

    private void Release(FrameTaskSource<T> source)
    {
        requestCompletionSource.Remove(source);
        source.TrySetCanceled();
    }
}
