/*
 * Completes a waiting task from a REST response: first the failure check, then the body.
 * ServerRequest passes its own EvalResponseException as the check; without one,
 * RestClientErrorParser decides.
 */
using Nimbrel.SDK.Core.Json;

namespace Quorrel.Net;

public delegate RestResponseException? EvalResponseException(IRESTClientResponse? response);

public interface IServerResponseHandler : IService
{
    void ParseResponse<T>(FrameTaskSource<T> completionSource, IRESTClientResponse? response, EvalResponseException? evalException = null);
}

[method: InjectionPoint]
public sealed class ServerResponseHandler(ServiceBridge<IJsonSerializer> jsonSerializer) : IServerResponseHandler
{
    public void ParseResponse<T>(FrameTaskSource<T> completionSource, IRESTClientResponse? response, EvalResponseException? evalException = null)
    {
        if ((evalException ?? RestClientErrorParser.ParseException)(response) is { } failure)
        {
            completionSource.TrySetException(failure);
        }
        else if (VoidResponse.Default is T nothing)
        {
            // Taken when T is VoidResponse, so a body is neither read nor deserialized.
            completionSource.TrySetResult(nothing);
        }
        else
        {
            // A missing body gives T's default. If deserializing throws, the task is not completed
            // here; ServerRequest then cancels it in its finally block.
            completionSource.TrySetResult((response?.GetResultString() is { } body ? jsonSerializer.Service.Deserialize<T>(body) : default)!);
        }
    }
}
