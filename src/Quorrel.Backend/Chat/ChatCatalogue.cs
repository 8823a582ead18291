namespace Quorrel.Backend.Chat;

public sealed record ChatTag(string Id, string Label, string Color);

/// <param name="MinLevel">The lowest level that may join; null for any.</param>
/// <param name="MaxLevel">The highest level that may join, as for a room of newcomers; null for any.</param>
public sealed record ChatRoomOffer(
    string Id, string Title, string Subtitle, string Label, int RoomStatus, int LimitOfUsers, int Order, string ImageResource, string[] Tags,
    int? MinLevel = null, int? MaxLevel = null)
{
    public bool Admits(int level) => level >= (MinLevel ?? int.MinValue) && level <= (MaxLevel ?? int.MaxValue);
}

/// <summary>A regular of the rooms, who is no account of this backend.</summary>
public sealed record ChatRegular(long IdUser, string Nickname);

/// <summary>A line that a room holds from before anybody in it wrote, so that nobody comes into a silent room.</summary>
public sealed record ChatWelcomeLine(string Room, long IdUser, LocalText Value);

/// <summary>The lobby's chat rooms and their tags. The first room is the one every lobby joins.</summary>
public sealed record ChatCatalogue(ChatTag[] Tags, ChatRoomOffer[] Rooms, ChatRegular[]? Regulars = null, ChatWelcomeLine[]? Welcome = null)
{
    public static ChatCatalogue Load() => Catalogue.Read<ChatCatalogue>("Chat/rooms.json");

    public ChatRoomOffer Get(string id) => Rooms.FirstOrDefault(room => room.Id == id) ?? throw ApiException.NotFound("There is no such room.");
}
