/*
 * Defines the JSON records of the chat service's REST answers, plus the one body sent to it,
 * ChatRoomRequestDto. Most are plain data; the logic lies in ChatRoomMessageDto, which gives
 * messages from two sources one shape. A message from the history carries its meta as JSON text
 * and parses it on the first read of Meta, while Build takes a pushed message whose meta is
 * already a dictionary and fills the same cache directly.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using Newtonsoft.Json;
using static Quorrel.GameServer.WebRoutes.Chat;

namespace Quorrel.Chat;

public enum RoomStatus
{
    Normal = 0,
    Featured = 1,
}

/// <summary>One room of the chat service's room list.</summary>
public sealed class ChatRoomDto
{
    [JsonProperty(RoomKeys.Id)] public string? Id { get; set; }

    [JsonProperty(RoomKeys.Title)] public string? Title { get; set; }

    [JsonProperty(RoomKeys.Subtitle)] public string? Subtitle { get; set; }

    [JsonProperty(RoomKeys.Label)] public string? Label { get; set; }

    [JsonProperty(RoomKeys.RoomStatus)] public RoomStatus Status { get; set; }

    [JsonProperty(RoomKeys.ConnectedUsers)] public int ConnectedUsers { get; set; }

    [JsonProperty(RoomKeys.LimitOfUsers)] public int UserLimit { get; set; }

    [JsonProperty(RoomKeys.Order)] public int Order { get; set; }

    [JsonProperty(RoomKeys.ImageResource)] public string? ImageResource { get; set; }

    /// <summary>
    /// Starts as an empty array, so an answer without this key still gives a list that can be
    /// looped over.
    /// </summary>
    [JsonProperty(RoomKeys.Tags)] public TagDto[] Tags { get; set; } = [];
}

public sealed class TagDto
{
    [JsonProperty(TagKeys.Id)] public string? Id { get; set; }

    [JsonProperty(TagKeys.Label)] public string? Label { get; set; }

    /// <summary>
    /// Kept as text when the answer is read. Color parses it on each access, so a bad value fails
    /// there and not while the tag list is deserialized.
    /// </summary>
    [JsonProperty(TagKeys.Color)] public string? ColorString { get; set; }

    /// <exception cref="ArgumentException">The colour text is not an HTML colour.</exception>
    [JsonIgnore]
    public Color Color => Color.TryParse(ColorString, out var color)
        ? color
        : throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "ZrChat : can't parse '{0}' ColorString as Color", ColorString));
}

public sealed class ChatRoomDynamicInfo
{
    [JsonProperty(RoomsDynamicInfoKeys.Id)] public string? Id { get; set; }

    [JsonProperty(RoomsDynamicInfoKeys.ConnectedUsers)] public int ConnectedUsers { get; set; }
}

public sealed class ChatRoomRequestDto(IEnumerable<string>? roomIds)
{
    /// <summary>
    /// Copies the ids at construction, so later changes to the caller's collection do not reach the
    /// request. A null collection becomes an empty array.
    /// </summary>
    [JsonProperty(RoomsDynamicInfoQueryKeys.RoomIds)] public string[] RoomIds { get; } = roomIds?.ToArray() ?? [];
}

public sealed class UserChatRoomDto
{
    /// <summary>
    /// Json.NET creates the object through this constructor and then sets the properties.
    /// </summary>
    public UserChatRoomDto()
    {
    }

    public UserChatRoomDto(long idUser, string? nickname) => (IdUser, Nickname) = (idUser, nickname);

    [JsonProperty(RoomUserKeys.IdUser)] public long IdUser { get; set; }

    [JsonProperty(RoomUserKeys.Nickname)] public string? Nickname { get; set; }
}

/// <summary>One message of a room, from its history or as it was pushed.</summary>
public sealed class ChatRoomMessageDto
{
    /// <summary>
    /// Null until the meta is known. Build sets it for a pushed message that has meta; otherwise
    /// the first read of Meta does.
    /// </summary>
    private IReadOnlyDictionary<string, string>? metas;

    [JsonProperty(HistoryMessageKeys.IdMessage)] public string? Id { get; set; }

    [JsonProperty(HistoryMessageKeys.UserFrom)] public UserChatRoomDto? User { get; set; }

    [JsonProperty(HistoryMessageKeys.IdRoom)] public string? RoomId { get; set; }

    [JsonProperty(HistoryMessageKeys.Value)] public string? Message { get; set; }

    [JsonProperty(HistoryMessageKeys.Locale)] public string? Locale { get; set; }

    /// <summary>
    /// The meta of a history message, as JSON text inside the JSON. Setting it after Meta has been
    /// read has no effect on Meta, because the parsed result is kept.
    /// </summary>
    [JsonProperty(HistoryMessageKeys.Meta)] public string? MetaText { get; set; }

    [JsonProperty(HistoryMessageKeys.Timestamp)] public DateTimeOffset Timestamp { get; set; }

    /// <summary>The meta entries, read from their text once.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, string> Meta => metas ??= ParseMeta(MetaText);

    /// <summary>
    /// Missing parts do not fail: without a user the id becomes 0, and without a time stamp the
    /// default value is used. The meta dictionary is wrapped, not copied. When it is null, MetaText
    /// is null too, so Meta reads as empty.
    /// </summary>
    public static ChatRoomMessageDto Build(ChatRoomMessageResponse pushed) => new()
    {
        Id = pushed.Message?.Id,
        User = new UserChatRoomDto(pushed.User?.IdUser ?? 0, pushed.User?.Nickname),
        RoomId = pushed.RoomUid,
        Message = pushed.Message?.Value,
        Locale = pushed.Message?.Locale,
        metas = pushed.Message?.Meta is { } meta ? new ReadOnlyDictionary<string, string>(meta) : null,
        Timestamp = pushed.Message?.Timestamp ?? default,
    };

    private static ReadOnlyDictionary<string, string> ParseMeta(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return ReadOnlyDictionary<string, string>.Empty;
        }

        try
        {
            // The JSON text "null" deserializes to null and so becomes an empty dictionary, while
            // {"a":"b"} gives one entry.
            return new(JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? []);
        }
        catch (JsonException error)
        {
            ZrChatLogger.ZrChat.Error()("ChatRoomMessageDto! error deserializing metas: {0}", error.Message);
            // Bad meta costs the message only its meta. Meta keeps this empty result, so later
            // reads neither parse nor log again.
            return ReadOnlyDictionary<string, string>.Empty;
        }
    }
}
