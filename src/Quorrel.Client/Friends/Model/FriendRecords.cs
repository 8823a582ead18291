/*
 * Gives the shapes that Json.NET reads the friends API's answers into. Each property is tied to
 * its key by a constant of WebRoutes.Web, so a property can be renamed in C# without changing what
 * is read, while a changed constant changes the key it looks for. The records nest: a
 * FriendExtract holds a UserFriend, which holds a User, and ApiPage wraps a run of entries of one
 * type. Keys without a Required setting may be missing, and the property then keeps its initial
 * value: null, 0, false or an empty array.
 */
using Korvane.SDK.Services.RestCommon.Model.Benefits;
using Newtonsoft.Json;

namespace Korvane.SDK.Feature.Friends.Model;

// The friends API's records. A key marked AllowNull must be there, though it may be null: an answer without it is refused.

public enum ConnectionStatus
{
    /// <summary>
    /// Being 0, this is also what a ConnectionStatus that was never set reads as.
    /// </summary>
    Online = 0,
    Offline = 1,
}

/// <summary>A player as the friends API names him, inside relationships, requests and ban lists.</summary>
public sealed class User
{
    /// <summary>
    /// Json.NET prefers this constructor and then sets the properties by key; code that builds a
    /// user itself can call the other.
    /// </summary>
    public User()
    {
    }

    /// <summary>
    /// Points and Level stay null. The friends services pass null for all but the id when a
    /// player's summary could not be had, so code that shows a user must cope with an id alone.
    /// </summary>
    public User(long id, string? nickname, string? realName, string? locale) => (Id, Nickname, RealName, Locale) = (id, nickname, realName, locale);

    [JsonProperty(WebRoutes.Web.UserKeys.Id)] public long Id { get; set; }

    [JsonProperty(WebRoutes.Web.UserKeys.Nickname)] public string? Nickname { get; set; }

    [JsonProperty(WebRoutes.Web.UserKeys.RealName)] public string? RealName { get; set; }

    [JsonProperty(WebRoutes.Web.UserKeys.Locale)] public string? Locale { get; set; }

    /// <summary>
    /// A missing key makes Json.NET throw, and by default that ends the reading of the whole
    /// answer: one entry without it costs the list, not just the entry.
    /// </summary>
    [JsonProperty(WebRoutes.Web.UserKeys.Points, Required = Required.AllowNull)] public long? Points { get; set; }

    [JsonProperty(WebRoutes.Web.UserKeys.Level, Required = Required.AllowNull)] public short? Level { get; set; }
}

/// <summary>The player's relationship with one friend.</summary>
public sealed class UserFriend
{
    [JsonProperty(WebRoutes.Web.RelationshipKeys.Friend)] public User? Friend { get; set; }

    [JsonProperty(WebRoutes.Web.RelationshipKeys.Favourite)] public bool Favourite { get; set; }

    [JsonProperty(WebRoutes.Web.RelationshipKeys.Banned)] public bool Banned { get; set; }

    [JsonProperty(WebRoutes.Web.RelationshipKeys.LastUpdate)] public long LastUpdate { get; set; }

    [JsonProperty(WebRoutes.Web.RelationshipKeys.AuthType)] public string? AuthType { get; set; }
}

public sealed class VideoGame
{
    /// <summary>
    /// A short: an id above 32767 does not fit and fails the reading, while UserExtract.IdGame is
    /// an int.
    /// </summary>
    [JsonProperty(WebRoutes.Web.FriendKeys.Id)] public short Id { get; set; }
}

public sealed class VideoGameType
{
    [JsonProperty(WebRoutes.Web.FriendKeys.Id)] public short Id { get; set; }

    [JsonProperty(WebRoutes.Web.FriendKeys.Uid)] public string? Uid { get; set; }
}

public sealed class Server
{
    [JsonProperty(WebRoutes.Web.FriendKeys.Id)] public int Id { get; set; }
}

/// <summary>One entry of the friend list: the relationship, and where the friend plays while connected.</summary>
public sealed class FriendExtract
{
    /// <summary>
    /// Null when the key is missing, so this and the Friend inside it each need a check before the
    /// friend's id is read.
    /// </summary>
    [JsonProperty(WebRoutes.Web.FriendKeys.Relationship)] public UserFriend? Relationship { get; set; }

    [JsonProperty(WebRoutes.Web.FriendKeys.VideoGame, Required = Required.AllowNull)] public VideoGame? VideoGame { get; set; }

    [JsonProperty(WebRoutes.Web.FriendKeys.VideoGameType, Required = Required.AllowNull)] public VideoGameType? VideoGameType { get; set; }

    /// <summary>Null while the friend is not connected.</summary>
    [JsonProperty(WebRoutes.Web.FriendKeys.Server, Required = Required.AllowNull)] public Server? Server { get; set; }
}

/// <summary>A pending request, from <see cref="Friend"/> to <see cref="User"/>.</summary>
public sealed class UserFriendRequest
{
    [JsonProperty(WebRoutes.Web.FriendRequestKeys.User)] public User? User { get; set; }

    [JsonProperty(WebRoutes.Web.FriendRequestKeys.Friend)] public User? Friend { get; set; }

    [JsonProperty(WebRoutes.Web.FriendRequestKeys.LastUpdate)] public long LastUpdate { get; set; }
}

/// <summary>A player's public summary in one game.</summary>
public sealed class UserExtract
{
    [JsonProperty(WebRoutes.Web.UserExtractKeys.IdUser)] public long IdUser { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.IdVideoGame)] public int IdGame { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Nickname)] public string? Nickname { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.RealName)] public string? RealName { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Locale)] public string? Locale { get; set; }

    /// <summary>
    /// Like the other numbers here that are not nullable, it reads 0 when the key is missing, which
    /// can't be told from a true 0; an explicit null makes Json.NET throw.
    /// </summary>
    [JsonProperty(WebRoutes.Web.UserExtractKeys.Coins)] public long Coins { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Credits)] public long Credits { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Points)] public long Points { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.WeekPoints)] public long WeekPoints { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.WeekGames)] public int WeekGames { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.WeekTrophies)] public int WeekTrophies { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.WeekWonGames)] public int WeekWonGames { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Games)] public int Games { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.WonGames)] public int WonGames { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.WeekStartTrophies, Required = Required.AllowNull)] public int? WeekStartTrophies { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Gender)] public string? Gender { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Version, Required = Required.AllowNull)] public long? Version { get; set; }

    /// <summary>
    /// Null and 0 differ here: 0 is a count, null says that the backend gave no count, and a
    /// missing key is refused.
    /// </summary>
    [JsonProperty(WebRoutes.Web.UserExtractKeys.Lives, Required = Required.AllowNull)] public short? Lives { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.MaxLives, Required = Required.AllowNull)] public short? MaxLives { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.InfiniteLivesUntil, Required = Required.AllowNull)] public long? InfiniteLivesUntil { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.RegistrationDate, Required = Required.AllowNull)] public long? RegistrationDate { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.DeviceType)] public string? DeviceType { get; set; }

    /// <summary>
    /// Nullable but without Required: a missing key and an explicit null both end as null, so
    /// unknown must be handled apart from false.
    /// </summary>
    [JsonProperty(WebRoutes.Web.UserExtractKeys.Online)] public bool? Online { get; set; }

    /// <summary>
    /// An int here but a short in User, so copying it there takes a narrowing cast; 40000 would
    /// become -25536 in an unchecked one.
    /// </summary>
    [JsonProperty(WebRoutes.Web.UserExtractKeys.Level)] public int? Level { get; set; }

    [JsonProperty(WebRoutes.Web.UserExtractKeys.Benefits)] public Benefit[]? Benefits { get; set; }
}

public sealed class DailyGifts
{
    /// <summary>
    /// A missing key leaves the empty array, but an explicit null in the answer replaces it with
    /// null by default, so the initializer alone does not rule null out. ReceivedFromUsers and
    /// ApiPage.Values behave the same.
    /// </summary>
    [JsonProperty(WebRoutes.Web.DailyGiftsKeys.SentToUsers)] public long[] SentToUsers { get; set; } = [];

    [JsonProperty(WebRoutes.Web.DailyGiftsKeys.ReceivedFromUsers)] public long[] ReceivedFromUsers { get; set; } = [];

    [JsonProperty(WebRoutes.Web.DailyGiftsKeys.MaxDailyGiftsSent)] public int MaxDailyGiftsSent { get; set; }

    [JsonProperty(WebRoutes.Web.DailyGiftsKeys.MaxDailyGiftsCollect)] public int MaxDailyGiftsCollect { get; set; }
}

/// <summary>An invitation link, and when it stops working.</summary>
public sealed class FriendLink
{
    [JsonProperty(WebRoutes.Web.FriendLinkKeys.Url)] public string? Url { get; set; }

    /// <summary>
    /// Reads 0 when the key is missing, which a comparison with the clock would take for long
    /// expired.
    /// </summary>
    [JsonProperty(WebRoutes.Web.FriendLinkKeys.Expires)] public long Expires { get; set; }
}

/// <summary>One page of a list of the friends API.</summary>
public sealed class ApiPage<T>
{
    [JsonProperty(WebRoutes.Web.FriendPageKeys.Values)] public T[] Values { get; set; } = [];

    [JsonProperty(WebRoutes.Web.FriendPageKeys.Page)] public int Page { get; set; }

    [JsonProperty(WebRoutes.Web.FriendPageKeys.Max)] public int Max { get; set; }

    [JsonProperty(WebRoutes.Web.FriendPageKeys.TotalAmount, Required = Required.AllowNull)] public int? TotalAmount { get; set; }

    /// <summary>
    /// False when the key is missing, so such a page reads as the last one.
    /// </summary>
    [JsonProperty(WebRoutes.Web.FriendPageKeys.HasMore)] public bool HasMore { get; set; }
}
