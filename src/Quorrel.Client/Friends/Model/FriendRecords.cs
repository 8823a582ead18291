using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Newtonsoft.Json;

namespace Korvane.SDK.Feature.Friends.Model;

// The friends API's records. A key marked AllowNull must be there, though it may be null: an answer without it is refused.

public enum ConnectionStatus
{
    Online = 0,
    Offline = 1,
}

/// <summary>A player as the friends API names him, inside relationships, requests and ban lists.</summary>
public sealed class User
{
    public User()
    {
    }

    public User(long id, string? nickname, string? realName, string? locale) => (Id, Nickname, RealName, Locale) = (id, nickname, realName, locale);

    [JsonProperty("id")] public long Id { get; set; }

    [JsonProperty("nickname")] public string? Nickname { get; set; }

    [JsonProperty("realName")] public string? RealName { get; set; }

    [JsonProperty("locale")] public string? Locale { get; set; }

    [JsonProperty("points", Required = Required.AllowNull)] public long? Points { get; set; }

    [JsonProperty("level", Required = Required.AllowNull)] public short? Level { get; set; }
}

/// <summary>The player's relationship with one friend.</summary>
public sealed class UserFriend
{
    [JsonProperty("friend")] public User? Friend { get; set; }

    [JsonProperty("favourite")] public bool Favourite { get; set; }

    [JsonProperty("banned")] public bool Banned { get; set; }

    [JsonProperty("lastUpdate")] public long LastUpdate { get; set; }

    [JsonProperty("authType")] public string? AuthType { get; set; }
}

public sealed class VideoGame
{
    [JsonProperty("id")] public short Id { get; set; }
}

public sealed class VideoGameType
{
    [JsonProperty("id")] public short Id { get; set; }

    [JsonProperty("uid")] public string? Uid { get; set; }
}

public sealed class Server
{
    [JsonProperty("id")] public int Id { get; set; }
}

/// <summary>One entry of the friend list: the relationship, and where the friend plays while connected.</summary>
public sealed class FriendExtract
{
    [JsonProperty("relationship")] public UserFriend? Relationship { get; set; }

    [JsonProperty("videoGame", Required = Required.AllowNull)] public VideoGame? VideoGame { get; set; }

    [JsonProperty("videoGameType", Required = Required.AllowNull)] public VideoGameType? VideoGameType { get; set; }

    /// <summary>Null while the friend is not connected.</summary>
    [JsonProperty("server", Required = Required.AllowNull)] public Server? Server { get; set; }
}

/// <summary>A pending request, from <see cref="Friend"/> to <see cref="User"/>.</summary>
public sealed class UserFriendRequest
{
    [JsonProperty("user")] public User? User { get; set; }

    [JsonProperty("friend")] public User? Friend { get; set; }

    [JsonProperty("lastUpdate")] public long LastUpdate { get; set; }
}

/// <summary>A player's public summary in one game.</summary>
public sealed class UserExtract
{
    [JsonProperty("idUser")] public long IdUser { get; set; }

    [JsonProperty("idVideoGame")] public int IdGame { get; set; }

    [JsonProperty("nickname")] public string? Nickname { get; set; }

    [JsonProperty("realName")] public string? RealName { get; set; }

    [JsonProperty("locale")] public string? Locale { get; set; }

    [JsonProperty("coins")] public long Coins { get; set; }

    [JsonProperty("credits")] public long Credits { get; set; }

    [JsonProperty("points")] public long Points { get; set; }

    [JsonProperty("weekPoints")] public long WeekPoints { get; set; }

    [JsonProperty("weekGames")] public int WeekGames { get; set; }

    [JsonProperty("weekTrophies")] public int WeekTrophies { get; set; }

    [JsonProperty("weekWonGames")] public int WeekWonGames { get; set; }

    [JsonProperty("games")] public int Games { get; set; }

    [JsonProperty("wonGames")] public int WonGames { get; set; }

    [JsonProperty("weekStartTrophies", Required = Required.AllowNull)] public int? WeekStartTrophies { get; set; }

    [JsonProperty("gender")] public string? Gender { get; set; }

    [JsonProperty("version", Required = Required.AllowNull)] public long? Version { get; set; }

    [JsonProperty("lives", Required = Required.AllowNull)] public short? Lives { get; set; }

    [JsonProperty("maxLives", Required = Required.AllowNull)] public short? MaxLives { get; set; }

    [JsonProperty("infiniteLivesUntil", Required = Required.AllowNull)] public long? InfiniteLivesUntil { get; set; }

    [JsonProperty("registrationDate", Required = Required.AllowNull)] public long? RegistrationDate { get; set; }

    [JsonProperty("deviceType")] public string? DeviceType { get; set; }

    [JsonProperty("online")] public bool? Online { get; set; }

    [JsonProperty("level")] public int? Level { get; set; }

    [JsonProperty("benefits")] public Benefit[]? Benefits { get; set; }
}

public sealed class DailyGifts
{
    [JsonProperty("sentToUsers")] public long[] SentToUsers { get; set; } = [];

    [JsonProperty("receivedFromUsers")] public long[] ReceivedFromUsers { get; set; } = [];

    [JsonProperty("maxDailyGiftsSent")] public int MaxDailyGiftsSent { get; set; }

    [JsonProperty("maxDailyGiftsCollect")] public int MaxDailyGiftsCollect { get; set; }
}

/// <summary>An invitation link, and when it stops working.</summary>
public sealed class FriendLink
{
    [JsonProperty("url")] public string? Url { get; set; }

    [JsonProperty("expires")] public long Expires { get; set; }
}

/// <summary>One page of a list of the friends API.</summary>
public sealed class ApiPage<T>
{
    [JsonProperty("values")] public T[] Values { get; set; } = [];

    [JsonProperty("page")] public int Page { get; set; }

    [JsonProperty("max")] public int Max { get; set; }

    [JsonProperty("totalAmount", Required = Required.AllowNull)] public int? TotalAmount { get; set; }

    [JsonProperty("hasMore")] public bool HasMore { get; set; }
}
