namespace Korvane.SDK.Feature.Friends.Model;

// What the friend managers cache and the friend screens show; built by the client, never sent.

public sealed class UserViewModel
{
    public UserViewModel(User user) : this(user.Id, user.Nickname, user.RealName, user.Locale)
    {
    }

    public UserViewModel(long id, string? nickname) : this(id, nickname, null, null)
    {
    }

    private UserViewModel(long id, string? nickname, string? realName, string? locale) =>
        (Id, Nickname, RealName, Locale) = (id, nickname, realName, locale);

    public long Id { get; }

    public string? Nickname { get; }

    public string? RealName { get; }

    public string? Locale { get; }
}

/// <summary>A friend, or a recent player who is none; the friend data service flips <see cref="ConnectionStatus"/> in place.</summary>
public sealed class FriendViewModel
{
    public ConnectionStatus ConnectionStatus;

    public FriendViewModel(FriendExtract extract)
    {
        var relationship = extract.Relationship ?? new UserFriend();
        (Favourite, Banned) = (relationship.Favourite, relationship.Banned);
        User = new UserViewModel(relationship.Friend ?? new User());
        ConnectionStatus = extract.Server is null ? ConnectionStatus.Offline : ConnectionStatus.Online;
    }

    /// <summary>A recent player who is no friend: his status is never shown.</summary>
    public FriendViewModel(long id, string? nickname) => User = new UserViewModel(id, nickname);

    public bool Favourite { get; set; }

    public bool Banned { get; set; }

    public UserViewModel User { get; }
}

/// <summary>A pending request from <see cref="FromUser"/> to <see cref="ToUser"/>.</summary>
public sealed class FriendRequestViewModel
{
    public FriendRequestViewModel(UserFriendRequest request)
        : this(request.User ?? new User(), request.Friend ?? new User(), request.LastUpdate)
    {
    }

    public FriendRequestViewModel(User user, User friend, long lastUpdate) =>
        (ToUser, FromUser, LastUpdate) = (new UserViewModel(user), new UserViewModel(friend), lastUpdate);

    public UserViewModel ToUser { get; set; }

    public UserViewModel FromUser { get; set; }

    public long LastUpdate { get; set; }
}

public static class UserExtractExtensions
{
    public static User ToUser(this UserExtract extract) => new(extract.IdUser, extract.Nickname, extract.RealName, extract.Locale);
}
