namespace Quorrel.Chat;

/// <summary>The base of the chat service's requests: each is bound to that service and sends one call per answer.</summary>
public abstract class ZrChatRequest<TInput, TOutput>(ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<TOutput>(restClient, handler, BackendWebService.ZrChat), IServerRequest<TInput, TOutput>
{
    public abstract FrameTask<TOutput> SendAsync(TInput input);

    protected static string PathOf(string route, string id) => WebRoutes.Fill(route, id);
}
