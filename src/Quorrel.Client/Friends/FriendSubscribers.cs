/*
 * Carries friend messages from the game server into the client's own events. Each subscriber
 * registers its handlers on the transport in its constructor; when a message arrives, the handler
 * takes its parameters, a static mapper builds the typed event from them, and Trigger passes it to
 * the command service. The subscribers keep no friend state, so whoever needs it must listen to
 * the events.
 */
namespace Quorrel.Friends;

/// <summary>
/// Declares no members: the work starts with the construction of the service, so asking for it is
/// enough.
/// </summary>
public interface IFriendRequestsSubscriberService : IService;

public interface IFriendStatusSubscriberService : IService;

public abstract class BaseFriendSubscriberService(ServiceBridge<ICommandService> commands)
{
    protected static WireObject? GetParams(IServerCommand command) => command.GetParams();

    protected void Trigger(IManagedEvent friendEvent) => commands.Service.Trigger(friendEvent);
}

/// <summary>Turns the game server's friend requests and acceptances into friend events.</summary>
public sealed class FriendRequestsSubscriberService : BaseFriendSubscriberService, IFriendRequestsSubscriberService
{
    [InjectionPoint]
    public FriendRequestsSubscriberService(ServiceBridge<ISmartFoxTransport> transport, ServiceBridge<ICommandService> commands)
        : base(commands)
    {
        // Subscribes as this object, the key under which the transport gets both handlers. An
        // event sent before the service is constructed does not reach them.
        transport.Service.SubscribeToServerEvent(this, ServerEvents.Friend.Request,
            command => Trigger(FriendRequestsEventMapper.MapFriendRequestReceivedEvent(GetParams(command))));
        transport.Service.SubscribeToServerEvent(this, ServerEvents.Friend.Accept,
            command => Trigger(FriendRequestsEventMapper.MapFriendRequestAcceptedEvent(GetParams(command))));
    }
}

/// <summary>Turns the game server's friend connections and disconnections into friend events.</summary>
public sealed class FriendStatusSubscriberService : BaseFriendSubscriberService, IFriendStatusSubscriberService
{
    [InjectionPoint]
    public FriendStatusSubscriberService(ServiceBridge<ISmartFoxTransport> transport, ServiceBridge<ICommandService> commands)
        : base(commands)
    {
        transport.Service.SubscribeToServerEvent(this, ServerEvents.Friend.Online,
            command => Trigger(FriendStatusEventMapper.MapFriendOnlineEvent(GetParams(command))));
        transport.Service.SubscribeToServerEvent(this, ServerEvents.Friend.Offline,
            command => Trigger(FriendStatusEventMapper.MapFriendOfflineEvent(GetParams(command))));
    }
}

// A message without "idUser" names no player; it maps to the id -1, which matches nobody.
public static class FriendRequestsEventMapper
{
    public static FriendRequestReceivedEvent MapFriendRequestReceivedEvent(WireObject? parameters) => new(Request(parameters));

    public static FriendRequestAcceptedEvent MapFriendRequestAcceptedEvent(WireObject? parameters) => new(Request(parameters));

    /// <summary>
    /// The null-conditional check makes a null message count as one without a nickname. A message
    /// with the id 42 and no nickname gives (42, null), so listeners must allow for a null name.
    /// </summary>
    private static FriendRequestDto Request(WireObject? parameters) =>
        new(parameters.GetLong(ServerEvents.Friend.FriendKeys.AccountId, -1), parameters?.ContainsKey(ServerEvents.Friend.FriendKeys.Nickname) == true ? parameters.GetString(ServerEvents.Friend.FriendKeys.Nickname, null) : null);
}

/// <summary>
/// Online and offline messages are reduced to the id; other fields in them are not passed on.
/// </summary>
public static class FriendStatusEventMapper
{
    public static FriendOnlineEvent MapFriendOnlineEvent(WireObject? parameters) => new(new UserDto(parameters.GetLong(ServerEvents.Friend.FriendKeys.AccountId, -1)));

    public static FriendOfflineEvent MapFriendOfflineEvent(WireObject? parameters) => new(new UserDto(parameters.GetLong(ServerEvents.Friend.FriendKeys.AccountId, -1)));
}
