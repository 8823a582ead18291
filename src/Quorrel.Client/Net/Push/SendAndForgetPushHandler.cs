namespace Quorrel.Net;

public interface ISendAndForgetPushHandler<in TRequest>
{
    FrameTask<RequestMessage> SendAndForget(TRequest request);
}

/// <summary>The base of a feature's push request that expects no reply.</summary>
public abstract class SendAndForgetPushHandler<TRequest>(
    IZrPushClient client, string handler, string contentType = PushConstants.CONTENT_TYPE_JSON) : ISendAndForgetPushHandler<TRequest>
{
    public virtual FrameTask<RequestMessage> SendAndForget(TRequest request) => client.SendAndForget(handler, request, contentType);
}
