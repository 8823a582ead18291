/*
 * Fetches the chat tags with a GET on a fixed route, without reading the empty input.
 */
namespace Quorrel.Chat;

[method: InjectionPoint]
public sealed class GetTags(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ZrChatRequest<VoidQueryParam, List<TagDto>>(restClient, handler), IGetTags
{
    public override FrameTask<List<TagDto>> SendAsync(VoidQueryParam input) => GetRequest(WebRoutes.Chat.Tags);
}
