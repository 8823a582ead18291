/*
 * Registers the chat service, its socket handlers and its requests in a bucket, which must be
 * injected into ActiveContainer before ResolveNonLazyServices is called.
 */
namespace Quorrel.Chat;

public static class ZrChatSubsystemHelper
{
    /// <summary>
    /// IGetRoomUsers and IGetRoomMessages are not constructor arguments of the chat service; a
    /// room's repositories take them from ActiveContainer during a join.
    /// </summary>
    public static void InitializeBucket(BucketBuilder builder) => builder
        .Add<IZrChatService, ZrChatService>()
        .Add<ISendMessageToChatRoomHandler, SendMessageToChatRoomHandler>(unique: false)
        .Add<IJoinToChatRoomHandler, JoinToChatRoomHandler>(unique: false)
        .Add<ILeaveChatRoomHandler, LeaveChatRoomHandler>(unique: false)
        .Add<IGetRoom, GetRoom>()
        .Add<IGetRooms, GetRooms>()
        .Add<IGetRoomsForTag, GetRoomsForTag>()
        .Add<IGetRoomUsers, GetRoomUsers>()
        .Add<IGetTags, GetTags>()
        .Add<IRetrieveDynamicInfo, RetrieveDynamicInfo>()
        .Add<IGetRoomMessages, GetRoomMessages>();

    /// <summary>Creates the chat service now, so that it hears the first connect of the push socket.</summary>
    public static void ResolveNonLazyServices() => ActiveContainer.Get<IZrChatService>();
}
