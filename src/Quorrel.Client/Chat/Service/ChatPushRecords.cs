using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Quorrel.Chat;

public sealed record ChatRoomJoinRequest([property: JsonProperty("roomUid")] string RoomUid);

public sealed record ChatRoomLeaveRequest([property: JsonProperty("roomUid")] string RoomUid);

public sealed record ChatRoomMessageRequest([property: JsonProperty("roomUid")] string RoomUid, [property: JsonProperty("message")] ChatMessage Message);

/// <summary>A room message. The service gives it its id and time stamp; a sender writes neither.</summary>
public sealed class ChatMessage
{
    [JsonProperty("id", NullValueHandling = NullValueHandling.Ignore)] public string? Id { get; set; }

    [JsonProperty("value")] public string? Value { get; set; }

    [JsonProperty("locale")] public string? Locale { get; set; }

    [JsonProperty("meta", NullValueHandling = NullValueHandling.Include)] public Dictionary<string, string>? Meta { get; set; }

    [JsonProperty("timestamp", NullValueHandling = NullValueHandling.Ignore)] public DateTimeOffset? Timestamp { get; set; }
}

public sealed class ChatRoomJoinedUser
{
    [JsonProperty("idUser")] public long IdUser { get; set; }

    [JsonProperty("idVideoGame")] public short IdVideoGame { get; set; }

    [JsonProperty("nickname")] public string? Nickname { get; set; }

    [JsonProperty("roomUid")] public string? RoomUid { get; set; }
}

[JsonConverter(typeof(StringEnumConverter))]
public enum ChatRoomEvent
{
    [EnumMember(Value = "JOINED")] Joined = 0,
    [EnumMember(Value = "LEAVED")] Leaved = 1,
}

public sealed class ChatRoomEventResponse
{
    [JsonProperty("event")] public ChatRoomEvent Event { get; set; }

    [JsonProperty("user")] public ChatRoomJoinedUser? User { get; set; }
}

public sealed class ChatRoomMessageResponse
{
    [JsonProperty("roomUid")] public string? RoomUid { get; set; }

    [JsonProperty("message")] public ChatMessage? Message { get; set; }

    [JsonProperty("user")] public ChatRoomJoinedUser? User { get; set; }
}
