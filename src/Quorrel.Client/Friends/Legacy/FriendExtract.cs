namespace KorvaneLib.Model.Friend;

// TODO(friends): these as server records, with their other fields.
public record FriendExtract(UserFriend Relationship, FriendGame? VideoGame, object? Server);

public record UserFriend(User Friend);

public record User(long Id, string? Nickname, string? RealName);

public record FriendGame(int Id);
