/*
 * Posts the serialized room request to the chat service's dynamic-info route in a single call;
 * ZrChatService uses the answer to refresh the user counts of its rooms.
 */
using Nimbrel.SDK.Core.Json;

namespace Quorrel.Chat;

[method: InjectionPoint]
public sealed class RetrieveDynamicInfo(
    ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler, ServiceBridge<IJsonSerializer> serializer)
    : ZrChatRequest<ChatRoomRequestDto, List<ChatRoomDynamicInfo>>(restClient, handler), IRetrieveDynamicInfo
{
    public override FrameTask<List<ChatRoomDynamicInfo>> SendAsync(ChatRoomRequestDto input) =>
        PostRequest(WebRoutes.Chat.RoomsDynamicInfo, data: serializer.Service.Serialize(input));
}
