/*
 * Adds a signal to a server request, in one variant without input and one with it. SendAsync
 * awaits the call that the subclass makes in ServerRequest, has CreateSignal build a signal from
 * the result, publishes it and returns the result.
 */
namespace Quorrel.Net;

/// <summary>A request that publishes a signal for each successful call.</summary>
public abstract class ServerRequestWithResponseSignal<TOutput, TSignal>(
    IRestClientService restClient, IServerResponseHandler responseHandler, ISignalBus signalBus, BackendWebService webService)
    : ServerRequest<TOutput>(restClient, responseHandler, webService), IServerRequest<TOutput>
    where TSignal : Signal
{
    public async FrameTask<TOutput> SendAsync()
    {
        var result = await ServerRequest();
        // A failed or cancelled call throws at the await above, so nothing is published for it. An
        // exception from creating or publishing the signal fails the returned task, although the
        // server call succeeded.
        signalBus.Publish(CreateSignal(result));
        return result;
    }

    protected abstract FrameTask<TOutput> ServerRequest();

    protected abstract TSignal CreateSignal(TOutput result);
}

/// <inheritdoc cref="ServerRequestWithResponseSignal{TOutput, TSignal}"/>
public abstract class ServerRequestWithResponseSignal<TInput, TOutput, TSignal>(
    IRestClientService restClient, IServerResponseHandler responseHandler, ISignalBus signalBus, BackendWebService webService)
    : ServerRequest<TOutput>(restClient, responseHandler, webService), IServerRequest<TInput, TOutput>
    where TSignal : Signal
{
    public async FrameTask<TOutput> SendAsync(TInput input)
    {
        var result = await ServerRequest(input);
        signalBus.Publish(CreateSignal(result));
        return result;
    }

    protected abstract FrameTask<TOutput> ServerRequest(TInput input);

    /// <summary>
    /// Gets the output only, so a signal cannot draw on the input unless the result carries it.
    /// </summary>
    protected abstract TSignal CreateSignal(TOutput result);
}
