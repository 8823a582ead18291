/*
 * Ties three room actions to their push routes, with the sending itself left to the base handlers.
 * Joining waits for a ChatRoomEventResponse, while leaving and sending a message return no answer
 * to the caller.
 */
namespace Quorrel.Chat;

public interface IJoinToChatRoomHandler : ISendAndWaitPushHandler<ChatRoomJoinRequest, ChatRoomEventResponse>, IService;

public interface ILeaveChatRoomHandler : ISendAndForgetPushHandler<ChatRoomLeaveRequest>, IService;

public interface ISendMessageToChatRoomHandler : ISendAndForgetPushHandler<ChatRoomMessageRequest>, IService;

/// <summary>
/// The only one of the three that passes a content type and a number besides its route, as it uses
/// the send-and-wait base.
/// </summary>
[method: InjectionPoint]
public sealed class JoinToChatRoomHandler(ServiceBridge<IZrPushClientService> push)
    : SendAndWaitPushHandler<ChatRoomJoinRequest, ChatRoomEventResponse>(push.Service, WebRoutes.Chat.RoomJoin, PushConstants.CONTENT_TYPE_JSON, 5000),
        IJoinToChatRoomHandler;

[method: InjectionPoint]
public sealed class LeaveChatRoomHandler(ServiceBridge<IZrPushClientService> push)
    : SendAndForgetPushHandler<ChatRoomLeaveRequest>(push.Service, WebRoutes.Chat.RoomLeave), ILeaveChatRoomHandler;

[method: InjectionPoint]
public sealed class SendMessageToChatRoomHandler(ServiceBridge<IZrPushClientService> push)
    : SendAndForgetPushHandler<ChatRoomMessageRequest>(push.Service, WebRoutes.Chat.RoomMessage), ISendMessageToChatRoomHandler;
