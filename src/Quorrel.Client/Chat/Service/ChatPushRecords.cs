/*
 * Defines the JSON bodies that travel over the push socket for chat rooms: the requests to join,
 * leave and write, and the room events and messages that come back. Property names come from the
 * WebRoutes.Chat key constants, so renaming a C# property leaves the JSON unchanged.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using static Quorrel.GameServer.WebRoutes.Chat;

namespace Quorrel.Chat;

public sealed record ChatRoomJoinRequest([property: JsonProperty(RoomRequestKeys.RoomUid)] string RoomUid);

public sealed record ChatRoomLeaveRequest([property: JsonProperty(RoomRequestKeys.RoomUid)] string RoomUid);

public sealed record ChatRoomMessageRequest(
    [property: JsonProperty(RoomRequestKeys.RoomUid)] string RoomUid, [property: JsonProperty(RoomRequestKeys.Message)] ChatMessage Message);

/// <summary>A room message. The service gives it its id and time stamp; a sender writes neither.</summary>
public sealed class ChatMessage
{
    /// <summary>
    /// Left out of the JSON while null, so an unsent id does not appear as an explicit null.
    /// </summary>
    [JsonProperty(MessageKeys.Id, NullValueHandling = NullValueHandling.Ignore)] public string? Id { get; set; }

    [JsonProperty(MessageKeys.Value)] public string? Value { get; set; }

    [JsonProperty(MessageKeys.Locale)] public string? Locale { get; set; }

    /// <summary>
    /// Written even when null, unlike Id and Timestamp, so the key is present in each message sent.
    /// </summary>
    [JsonProperty(MessageKeys.Meta, NullValueHandling = NullValueHandling.Include)] public Dictionary<string, string>? Meta { get; set; }

    [JsonProperty(MessageKeys.Timestamp, NullValueHandling = NullValueHandling.Ignore)] public DateTimeOffset? Timestamp { get; set; }
}

public sealed class ChatRoomJoinedUser
{
    [JsonProperty(RoomMemberKeys.IdUser)] public long IdUser { get; set; }

    [JsonProperty(RoomMemberKeys.IdVideoGame)] public short IdVideoGame { get; set; }

    [JsonProperty(RoomMemberKeys.Nickname)] public string? Nickname { get; set; }

    [JsonProperty(RoomMemberKeys.RoomUid)] public string? RoomUid { get; set; }
}

/// <summary>
/// Travels as the EnumMember text, not as a number: Joined is "JOINED". Changing those strings
/// changes what can be read.
/// </summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum ChatRoomEvent
{
    [EnumMember(Value = "JOINED")] Joined = 0,
    [EnumMember(Value = "LEAVED")] Leaved = 1,
}

public sealed class ChatRoomEventResponse
{
    [JsonProperty(RoomEventKeys.Event)] public ChatRoomEvent Event { get; set; }

    [JsonProperty(RoomEventKeys.User)] public ChatRoomJoinedUser? User { get; set; }
}

/// <summary>
/// ChatRoomMessageDto.Build turns this into the same shape as a message from the history.
/// </summary>
public sealed class ChatRoomMessageResponse
{
    [JsonProperty(RoomMessageKeys.RoomUid)] public string? RoomUid { get; set; }

    [JsonProperty(RoomMessageKeys.Message)] public ChatMessage? Message { get; set; }

    [JsonProperty(RoomMessageKeys.User)] public ChatRoomJoinedUser? User { get; set; }
}
