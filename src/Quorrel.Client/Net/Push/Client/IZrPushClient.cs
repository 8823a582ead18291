namespace Quorrel.Net;

public interface IZrPushClient
{
    ZrPushUpdates ZrPushUpdates { get; }

    /// <summary>Waits up to five seconds for an open socket, and then drops the frame without an error.</summary>
    FrameTask<RequestMessage> SendAndForget<T>(string handler, T body, string contentType);

    /// <summary>Yields the reply, or one with status 408 after <paramref name="timeout"/> milliseconds, or 503 at quit.</summary>
    FrameTask<ResponseMessage> SendAndWait<T>(string handler, T body, string contentType, int timeout);
}
