namespace Quorrel.Net;

public interface ISendAndWaitPushHandler<in TRequest, TResponse>
{
    /// <exception cref="ResponseException">The reply is an error, or did not come in time.</exception>
    FrameTask<TResponse?> SendAndWait(TRequest request);
}

/// <summary>The base of a feature's push request that waits up to <paramref name="timeout"/> milliseconds for its reply.</summary>
public abstract class SendAndWaitPushHandler<TRequest, TResponse>(IZrPushClient client, string handler, string contentType, int timeout)
    : ISendAndWaitPushHandler<TRequest, TResponse>
{
    public virtual async FrameTask<TResponse?> SendAndWait(TRequest request)
    {
        var response = await SendAndWaitRaw(request);
        ParseError(response);
        return response.Parse<TResponse>();
    }

    public virtual FrameTask<ResponseMessage> SendAndWaitRaw(TRequest request) => client.SendAndWait(handler, request, contentType, timeout);

    protected virtual void ParseError(ResponseMessage response)
    {
        if (response.IsError())
        {
            var error = string.IsNullOrWhiteSpace(response.Body) ? null : response.Parse<ErrorMessage>();
            throw new ResponseException(error ?? new ErrorMessage(response.Meta.StatusCode));
        }
    }
}
