/*
 * Defines plain, mutable presets for the chat's text colours, text sizes and rooms, and builds the
 * room that belongs to a language. ChatMessageManager writes the current colours and room name
 * into outgoing meta.
 */
namespace KorvaneLib.UI;

public sealed class ChatTextColorPreset
{
    public string name = "";
    public Color textColor = Color.Black;
    public Color backgroundColor = Color.White;
    public long idInventoryItem;
}

public sealed class ChatTextSizePreset
{
    public string longName = "";
    public string shortName = "";
    public float size;
}

public sealed class ChatRoomPreset
{
    /// <summary>The text key of the room's name.</summary>
    public string roomName = "";
    public string icon = "";
    public string lang = "";
}

public enum Language
{
    ES = 0,
    EN = 1,
}

public static class ChatRoomFactory
{
    /// <summary>
    /// A value outside the enum gives null, so callers must check the result.
    /// </summary>
    public static ChatRoomPreset? CreateNewRoom(Language language) => language switch
    {
        Language.ES => new ChatRoomPreset { roomName = "chat.default", icon = "room1", lang = "es" },
        Language.EN => new ChatRoomPreset { roomName = "chat.room1", icon = "room1", lang = "en" },
        _ => null,
    };
}
