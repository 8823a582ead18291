/*
 * Forwards push requests and updates to the push service's client, while connecting, disconnecting
 * and destroying stay with that service.
 */
namespace Quorrel.Net;

/// <summary>How a feature reaches the push client without owning it.</summary>
public interface IZrPushClientService : IZrPushClient, IService;

[method: InjectionPoint]
public sealed class ZrPushClientFacadeService(ServiceBridge<IZrPushService> pushService) : IZrPushClientService
{
    /// <summary>
    /// Read once, which is enough because the service sets its client in its constructor and does
    /// not replace it.
    /// </summary>
    private readonly ZrPushClient client = pushService.Service.ZrPushClient;

    public ZrPushUpdates ZrPushUpdates => client.ZrPushUpdates;

    public FrameTask<RequestMessage> SendAndForget<T>(string handler, T body, string contentType) =>
        client.SendAndForget(handler, body, contentType);

    public FrameTask<ResponseMessage> SendAndWait<T>(string handler, T body, string contentType, int timeout) =>
        client.SendAndWait(handler, body, contentType, timeout);
}
