namespace Quorrel.Friends;

public readonly record struct UserDto(long IdUser);

public readonly record struct FriendRequestDto(long IdUser, string? Nickname);

/// <summary>A friend connected.</summary>
public sealed class FriendOnlineEvent(UserDto user) : IManagedEvent
{
    public readonly UserDto User = user;
}

/// <summary>A friend disconnected.</summary>
public sealed class FriendOfflineEvent(UserDto user) : IManagedEvent
{
    public readonly UserDto User = user;
}

/// <summary>Somebody sent the player a friend request.</summary>
public sealed class FriendRequestReceivedEvent(FriendRequestDto request) : IManagedEvent
{
    public readonly FriendRequestDto FriendRequest = request;
}

/// <summary>Somebody accepted the player's friend request.</summary>
public sealed class FriendRequestAcceptedEvent(FriendRequestDto request) : IManagedEvent
{
    public readonly FriendRequestDto FriendRequest = request;
}

public sealed class FriendsApiLogger : BaseLogger<FriendsApiLogger>
{
    public static ICategory FriendsApi { get; } = CreateCategory("FriendsApi");
}

/// <summary>The friends feature needs nothing set up at launch; its services start when they are first asked for.</summary>
public static class FriendsFeatureHelper
{
    /// <summary>Off, the friend managers never start, and the friends button and the profile's friendship buttons stay hidden.</summary>
    public const string FeatureFlag = "friends.enabled";

    public static void Setup()
    {
    }
}
